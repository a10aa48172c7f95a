using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>A hero as it is stored.</summary>
/// <param name="Teams">Four flags, "1" for each team that it is in.</param>
public sealed partial record Hero(int Id, int Type, string Name, string Teams, int OpenSkills)
{
    public const string AllTeams = "1111";

    private const int TypesPerRank = 10;

    private static readonly Dictionary<int, string> GivenNames = DataFile.Load<Dictionary<int, string>>(
        "heroNames.json", HeroJson.Default,
        names => HeroTypes.All.All(type => Names.Check(names.GetValueOrDefault(type, "")) == ErrorCode.None));

    public static string GivenName(int type) => GivenNames[type];

    public static List<Hero> AllOf(Player player) =>
        player.Db.List<Hero>($"SELECT * FROM heroes WHERE player_id = {player} ORDER BY id");

    /// <summary>Refuses the request unless the hero is the player's.</summary>
    public static Hero Of(Player player, int id) =>
        player.Db.Find<Hero>($"SELECT * FROM heroes WHERE id = {id} AND player_id = {player}")
        ?? throw new Refusal(ErrorCode.NotFound);

    public static Hero Add(Player player, int type, string teams = Roster.NoTeams) => player.Db.One<Hero>($"""
        INSERT INTO heroes (player_id, type, name, teams) VALUES ({player}, {type}, {GivenNames[type]}, {teams}) RETURNING *
        """);

    public bool IsIn(Team team) => ToWire().IsIn(team);

    public Hero WithTeam(Team team, bool isMember) => this with { Teams = Training.WithTeam(Teams, team, isMember) };

    /// <summary>Stores what can change: the name, the teams and the open skill slots.</summary>
    public Hero Save(Db db)
    {
        db.Execute($"UPDATE heroes SET name = {Name}, teams = {Teams}, open_skills = {OpenSkills} WHERE id = {Id}");
        return this;
    }

    /// <summary>The points in the six skill slots.</summary>
    public int[] SkillLevels(Db db)
    {
        var levels = db.List<(int, int)>($"SELECT slot, level FROM hero_skills WHERE hero_id = {Id}").ToDictionary();
        return [.. Enumerable.Range(1, Skills.Slots).Select(slot => levels.GetValueOrDefault(slot))];
    }

    public void SetSkill(Db db, int slot, int level) =>
        db.Execute($"INSERT OR REPLACE INTO hero_skills VALUES ({Id}, {slot}, {level})");

    public CharInfoData ToWire() => new()
    {
        charSeq = Id,
        charType = Type,
        charName = Name,
        charGrade = (Type / TypesPerRank + 1).ToText(),
        charAttackType = Teams,
        skillOpenCount = OpenSkills,
    };

    /// <summary>The reply has the same field names as the hero's record.</summary>
    public SetCharacterReturn ToReply() => Wire.Read<SetCharacterReturn>(Wire.Write(ToWire()));

    public HeroSkillInfo SkillsToWire(Db db) => Roster.SkillRecord(Id, SkillLevels(db), OpenSkills);

    [JsonSerializable(typeof(Dictionary<int, string>))]
    private sealed partial class HeroJson : JsonSerializerContext;
}
