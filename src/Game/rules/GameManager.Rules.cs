namespace Fivefold.Game;

// Doors from the game's state to the formulas that it shares with the server.
public sealed partial class GameManager
{
    public SkillInfo skillInfo { get; } = new();

    public ItemInfo itemInfo => field ??= new(this);

    public Dictionary<HeroClass, List<RuneInfo>> dicRune { get; } = [];

    /// <summary>The master data of the passive tree's base values.</summary>
    public string[] aPassiveBaseAbil = [];

    // What strengthens the player's own teams. The hero page, the relics and the passive tree keep them up to date.
    public HeroItemList heroItemList = new();

    public List<HeroSkillInfo> allHeroSkills = [];

    /// <summary>The relics, best first.</summary>
    public List<UmulListInfo> umulList = [];

    /// <summary>By hero class, the levels of its runes.</summary>
    public Dictionary<int, string[]> dicUmulSet = [];

    /// <summary>The learnt nodes of the passive tree, each "row@column".</summary>
    public List<string> aPassiveNode = [];

    /// <summary>What the player's learned passive nodes add up to.</summary>
    public PassiveSums passives { get; private set; } = new();

    public HeroRules Rules => new(itemInfo.baseAbil, SkillNumbersOf, PassiveFactors.Parse(aPassiveBaseAbil),
        Array.ConvertAll(dicPrice[HeroRules.SeventhSkillRow], Numbers.ToInt));

    public RuneLevels RunesOf(Side side) => new(side == Side.Own ? dicUmulSet : dicUmulSetT);

    /// <summary>One of the player's teams with all that strengthens it.</summary>
    public Loadout LoadoutOf(Team team) => new(Rules, userInfo.userLevel.ToInt(), partyHeroList[team])
    {
        Items = heroItemList.itemInfoList,
        Skills = allHeroSkills,
        Relics = umulList,
        Runes = RunesOf(Side.Own),
        Passives = passives,
        Referrals = recommandMemberCount,
    };

    /// <summary>A hero's statistics. The team, which decides the party skills, matters only for the player's own.</summary>
    public HeroSheet GetAbilHero(Side side, CharInfoData hero, Team team = Team.Stages) =>
        HeroSheet.Of(LoadoutOf(side, team), hero);

    /// <summary>The power of one of the player's teams, or of the other player's loaded party.</summary>
    public PartyPower GetAbsoluteAbil(Side side, Team team = Team.Stages) => PartyPower.Of(LoadoutOf(side, team));

    public List<ItemInfoList> GetHeroWearItem(string sCharSeq) => heroItemList.itemInfoList.WornBy(sCharSeq);

    /// <summary>Sums the learned passive nodes anew.</summary>
    public void GetPassiveInfo() => passives = SumPassives(aPassiveNode);

    /// <summary>How many of a node's neighbours the player has learned.</summary>
    public int GetPassConnectLines(string sNodeName) => PassiveBoard.Neighbours(sNodeName).Count(aPassiveNode.Contains);

    private Loadout LoadoutOf(Side side, Team team) => side == Side.Own ? LoadoutOf(team) : OpponentLoadout();

    private SkillNumbers SkillNumbersOf(Skill skill) => skillInfo.dicSkills[skill];

    private PassiveSums SumPassives(IEnumerable<string> learned) =>
        PassiveSums.Of(learned.Select(name => itemInfo.dicPassive[name]), SkillNumbersOf);
}
