namespace Fivefold.Formulas;

/// <summary>The shop's goods, by the key under which they are bought.</summary>
public enum Good
{
    Attack = 1901,
    Experience = 1902,
    Speed = 1903,
    AttackByAd = 1904,
    ExperienceByAd = 1905,
    StageJumpByAd = 1906,
    StageJump = 1907,
    SpeedByAd = 1908,
    DragonByAd = 1909,
    Dragon = 1910,

    Gold = 1921,
    Keys = 1922,
    Meat = 1923,
    MeatFeast = 1925,
    RevivePotions = 1926,
    Copper = 1931,
    Iron = 1932,
    Silver = 1933,
    Emeralds = 1934,
    Rubies = 1935,
    Diamonds = 1936,
    FirstMeatStore = 1937,
    SecondMeatStore = 1938,

    Scroll = 2010,
    WarriorScroll = 2011,
    HunterScroll = 2012,
    MageScroll = 2013,
    RogueScroll = 2014,
    PriestScroll = 2015,

    // Packs are not on sale and have no terms. The client only knows how to receive them.
    WeekOfBoosts = 2035,
    FirstPack = 2041,
    SecondPack = 2042,
    ThirdPack = 2043,

    MeatByAd = 3013,
}

/// <summary>What a good costs, and the boost time or the gift that it brings. One with a cool-down is paid by an ad.</summary>
public sealed record GoodTerms(int Gems = 0, int AdCoolDownSeconds = 0, int BoostMinutes = 0, Reward Gift = default)
{
    public bool IsPaidByAd => AdCoolDownSeconds > 0;
}

/// <summary>The shop's terms. The client words its rows from them, so a good always does what it says.</summary>
public static class ShopGoods
{
    /// <summary>The action type of "SetServerUpdate" that buys the good in "value1".</summary>
    public const int BuyAction = 4011;

    /// <summary>The same for a pack.</summary>
    public const int PackAction = 4012;

    public const int iShopMovieCoolTime = 3600, iShopMovieCoolTimeMeat = 86400;

    private const int GoldPerLevel = 5000;

    private static readonly GoodTerms AdBoost = new(AdCoolDownSeconds: iShopMovieCoolTime, BoostMinutes: 30);
    private static readonly GoodTerms GemBoost = new(Gems: 30, BoostMinutes: 24 * 60);
    private static readonly GoodTerms ClassScroll = new(Gems: 400);

    public static IReadOnlyDictionary<Good, GoodTerms> All { get; } = new Dictionary<Good, GoodTerms>
    {
        [Good.AttackByAd] = AdBoost,
        [Good.ExperienceByAd] = AdBoost,
        [Good.SpeedByAd] = AdBoost,
        [Good.StageJumpByAd] = AdBoost,
        [Good.DragonByAd] = AdBoost,
        [Good.MeatByAd] = new(AdCoolDownSeconds: iShopMovieCoolTimeMeat, Gift: new(Resource.Meat, 300)),
        [Good.Attack] = GemBoost,
        [Good.Experience] = GemBoost,
        [Good.Speed] = GemBoost,
        [Good.StageJump] = GemBoost,
        [Good.Dragon] = GemBoost with { Gems = 50 },
        [Good.Scroll] = new(Gems: 200),
        [Good.WarriorScroll] = ClassScroll,
        [Good.HunterScroll] = ClassScroll,
        [Good.MageScroll] = ClassScroll,
        [Good.RogueScroll] = ClassScroll,
        [Good.PriestScroll] = ClassScroll,
        [Good.Gold] = new(Gems: 100),
        [Good.Keys] = new(Gems: 100, Gift: new(Resource.DungeonKey, 10)),
        [Good.Meat] = new(Gems: 50, Gift: new(Resource.Meat, 500)),
        [Good.MeatFeast] = new(Gems: 500, Gift: new(Resource.Meat, 6000)),
        [Good.RevivePotions] = new(Gems: 100, Gift: new(Resource.RevivePotion, 5)),
        [Good.Copper] = new(Gems: 20, Gift: new(Resource.MineProduct1, 50)),
        [Good.Iron] = new(Gems: 30, Gift: new(Resource.MineProduct2, 50)),
        [Good.Silver] = new(Gems: 40, Gift: new(Resource.MineProduct3, 50)),
        [Good.Emeralds] = new(Gems: 50, Gift: new(Resource.MineProduct4, 30)),
        [Good.Rubies] = new(Gems: 60, Gift: new(Resource.MineProduct5, 30)),
        [Good.Diamonds] = new(Gems: 70, Gift: new(Resource.MineProduct6, 30)),
        [Good.FirstMeatStore] = new(Gems: 1000),
        [Good.SecondMeatStore] = new(Gems: 2000),
    };

    /// <summary>The crafting scrolls, and the class that each is for.</summary>
    public static IReadOnlyDictionary<Good, HeroClass> Scrolls { get; } = new Dictionary<Good, HeroClass>
    {
        [Good.Scroll] = HeroClass.Any,
        [Good.WarriorScroll] = HeroClass.Warrior,
        [Good.HunterScroll] = HeroClass.Hunter,
        [Good.MageScroll] = HeroClass.Mage,
        [Good.RogueScroll] = HeroClass.Rogue,
        [Good.PriestScroll] = HeroClass.Priest,
    };

    /// <summary>The raises of the meat cap, in the order in which they are bought.</summary>
    public static IReadOnlyList<(Good Good, int From, int To)> MeatStores { get; } =
        [(Good.FirstMeatStore, 1000, 1500), (Good.SecondMeatStore, 1500, 2000)];

    public static GoodTerms Terms(this Good good) => All[good];

    /// <summary>The daily meat is an action type of its own.</summary>
    public static int ActionType(this Good good) => good == Good.MeatByAd ? (int)good : BuyAction;

    /// <returns>An amount of 0 for a good that is not a resource.</returns>
    public static Reward Gift(this Good good, int playerLevel) =>
        good == Good.Gold ? new(Resource.Gold, (playerLevel + 1) * GoldPerLevel) : good.Terms().Gift;
}
