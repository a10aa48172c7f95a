namespace Fivefold.Game;

// The other side of a fight or a profile: a party out of userInfoT, with its runes and passives.
public sealed partial class GameManager
{
    /// <summary>The server never gives a real hero this number.</summary>
    private const int StandByHeroSeq = 1;

    private PassiveSums passivesT = new();

    public List<CharInfoData> partyHeroListT { get; private set; } = [];

    public Dictionary<int, string[]> dicUmulSetT { get; private set; } = [];

    public Loadout OpponentLoadout() => new(Rules, userInfoT.userLevel.ToInt(), partyHeroListT)
    {
        Items = userInfoT.itemInfoList,
        Skills = userInfoT.skillInfoList,
        Relics = userInfoT.relicItemList,
        Runes = RunesOf(Side.Other),
        Passives = passivesT,
    };

    /// <summary>
    /// Loads one team of the other player. An empty team gets a stand-by hero, so that there is somebody to fight.
    /// </summary>
    public void GetPartyHeroListTarget(Team team)
    {
        foreach (var hero in userInfoT.characterInfoList) WriteOutEmptyFlags(hero);
        partyHeroListT = userInfoT.characterInfoList.FindAll(hero => hero.IsIn(team));
        if (partyHeroListT.Count == 0)
        {
            var standBy = RandomHero(StandByHeroSeq, NameOf, World.Random);
            partyHeroListT.Add(standBy);
            userInfoT.skillInfoList.Add(Roster.SkillRecord(standBy.charSeq, new int[Skills.Slots], openSlots: 2));
        }

        dicUmulSetT = RuneLevels.Parse(userInfoT.runeInfo);
        passivesT = SumPassives(PassiveBoard.Learned(userInfoT.pstInfo));
    }

    private static CharInfoData RandomHero(int seq, Func<HeroClass, string> name, Random dice)
    {
        var job = dice.Pick(HeroTypes.Classes);
        return new() { charSeq = seq, charType = (int)job, charChoice = 1, skillOpenCount = Skills.Slots, charName = name(job) };
    }
}
