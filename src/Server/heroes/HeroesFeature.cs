namespace Fivefold.Server;

/// <summary>A player's heroes and their skills.</summary>
public sealed class HeroesFeature() : Feature(300)
{
    private const int ChooseFirst = 6;
    private const int LevelsPerTeamSlot = 10;

    public static int TeamSlots(int level) => Math.Min(1 + level / LevelsPerTeamSlot, HeroTypes.PartySize);

    public override void Register(Routes routes)
    {
        routes.On(Api.SetCharacter, ChooseFirst, ChooseFirstHero);
        routes.On(Api.GetCharacterSkill, ListSkills);
    }

    public override void Outfit(Player player)
    {
        foreach (var heroClass in HeroTypes.Classes.Take(TeamSlots(player.Level)))
            Hero.Add(player, (int)heroClass, Hero.AllTeams);
    }

    public override void Describe(Player player, UserResource block)
    {
        block.charCount = player.Db.One<int>($"SELECT count(*) FROM heroes WHERE player_id = {player}");
        block.skillCount = Levels.SkillPoints(player.Level);
    }

    public override void Describe(Player player, UserInfoClass info) =>
        info.characterInfoList.AddRange(Hero.AllOf(player).Select(hero => hero.ToWire()));

    // The client asks again when it never saw the reply; the first choice stands.
    private static Reply ChooseFirstHero(Player player, Fields request)
    {
        var type = request.Int("charType", (int)HeroClass.Warrior, (int)HeroClass.Priest);
        if (Hero.AllOf(player) is [var first, ..]) return first.ToReply();

        player.Portrait = type;
        return Hero.Add(player, type, Hero.AllTeams).ToReply();
    }

    private static Reply ListSkills(Player player, Fields request)
    {
        var heroId = request.Int("charSeq");
        var heroes = heroId == 0 ? Hero.AllOf(player) : [Hero.Of(player, heroId)];
        return new SkillInfoReturn { skillInfoList = [.. heroes.Select(hero => hero.SkillsToWire(player.Db))] };
    }
}
