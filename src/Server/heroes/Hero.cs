namespace Fivefold.Server;

/// <summary>A hero as it is stored.</summary>
/// <param name="Teams">Four flags, "1" for each team that it is in.</param>
public sealed record Hero(int Id, int Type, string Name, string Teams, int OpenSkills)
{
    public const string AllTeams = "1111";

    private const int TypesPerRank = 10;

    private static readonly Dictionary<int, string> GivenNames = DataFile.Load<Dictionary<int, string>>("heroNames.json",
        names => HeroTypes.All.All(type => Names.Check(names.GetValueOrDefault(type, "")) == ErrorCode.None));

    public static List<Hero> AllOf(Player player) =>
        player.Db.List<Hero>($"SELECT * FROM heroes WHERE player_id = {player} ORDER BY id");

    /// <summary>Refuses the request unless the hero is the player's.</summary>
    public static Hero Of(Player player, int id) =>
        player.Db.Find<Hero>($"SELECT * FROM heroes WHERE id = {id} AND player_id = {player}")
        ?? throw new Refusal(ErrorCode.NotFound);

    public static Hero Add(Player player, int type, string teams = Roster.NoTeams) => player.Db.One<Hero>($"""
        INSERT INTO heroes (player_id, type, name, teams) VALUES ({player}, {type}, {GivenNames[type]}, {teams}) RETURNING *
        """);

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

    public HeroSkillInfo SkillsToWire(Db db)
    {
        var levels = db.List<(int, int)>($"SELECT slot, level FROM hero_skills WHERE hero_id = {Id}").ToDictionary();
        return new()
        {
            charSeq = Id.ToText(),
            skillOpenCount = OpenSkills.ToText(),
            skill_1 = Level(1),
            skill_2 = Level(2),
            skill_3 = Level(3),
            skill_4 = Level(4),
            skill_5 = Level(5),
            skill_6 = Level(6),
        };

        string Level(int slot) => levels.GetValueOrDefault(slot).ToText();
    }
}
