namespace Fivefold.Formulas;

/// <summary>The action types of "SetMineData".</summary>
[ActionKinds(Api.SetMineData)]
public enum MineAction
{
    /// <summary>A floor's time has run out, or the miner has caught up with an absence.</summary>
    FloorEnded = 1,
    BonusFound = 2,
    BagByAd = 3,
    BagForGems = 4,
    FindRateByAd = 5,
    FindRateForGems = 6,
    AskBonus = 10,
    Refine = 11,
    AmountByAd = 21,
    AmountForGems = 22,
    SpeedByAd = 23,
    SpeedForGems = 24,
    Make = 31,
}

/// <summary>The mine's two boosts and two upgrades, in the order of their rows.</summary>
public enum MinePerk { Amount = 1, Speed, Bag, FindRate }

/// <summary>The two ways to pay for a perk.</summary>
public sealed record MinePerkTerms(MinePerk Perk, MineAction ByAd, MineAction ForGems, int PriceRow, int AdCoolDownSeconds);

/// <summary>The mine's arithmetic. Ore and levels reach the client only at log-in, so both sides must count alike.</summary>
public static class MineRules
{
    public const int OreKinds = 6, MaxLevel = 50;
    public const int ProductsPerMake = 100, MedalsPerMake = 2;

    /// <summary>The price row whose resource pays for every boost and upgrade; each keeps the amount of its own row.</summary>
    public const int CurrencyRow = 1701;

    /// <summary>Price rows with a number for each kind: the ore in one product, and what one make yields.</summary>
    public const int RefiningRow = 1705, YieldRow = 1706;

    private const int BagSizePerLevel = 1000, FindPercentPerLevel = 2;
    private const int BoostAdCoolDown = 3600, UpgradeAdCoolDown = 14400;

    public static IReadOnlyList<MinePerkTerms> Perks { get; } =
    [
        new(MinePerk.Amount, MineAction.AmountByAd, MineAction.AmountForGems, PriceRow: 1701, BoostAdCoolDown),
        new(MinePerk.Speed, MineAction.SpeedByAd, MineAction.SpeedForGems, PriceRow: 1702, BoostAdCoolDown),
        new(MinePerk.Bag, MineAction.BagByAd, MineAction.BagForGems, PriceRow: 1703, UpgradeAdCoolDown),
        new(MinePerk.FindRate, MineAction.FindRateByAd, MineAction.FindRateForGems, PriceRow: 1704, UpgradeAdCoolDown),
    ];

    /// <summary>By kind: the product and the medal that a make takes, and what comes of them.</summary>
    public static IReadOnlyList<(Resource Product, Resource Medal, Resource Yield)> Recipes { get; } =
    [
        (Resource.MineProduct1, Resource.HonorMedal, Resource.RevivePotion),
        (Resource.MineProduct2, Resource.HonorMedal, Resource.Meat),
        (Resource.MineProduct3, Resource.HonorMedal, Resource.ItemPiece),
        (Resource.MineProduct4, Resource.GloryMedal, Resource.Gold),
        (Resource.MineProduct5, Resource.GloryMedal, Resource.DungeonKey),
        (Resource.MineProduct6, Resource.GloryMedal, Resource.RouletteTicket),
    ];

    public static MinePerkTerms Terms(this MinePerk perk) => Perks[(int)perk - 1];

    public static bool IsUpgrade(this MinePerk perk) => perk is MinePerk.Bag or MinePerk.FindRate;

    public static int BagSize(int level) => (level + 1) * BagSizePerLevel;

    public static int FindPercent(int level) => level * FindPercentPerLevel;

    /// <summary>The products that so much ore is refined into. The rest stays in the bag.</summary>
    public static int Refined(int ore, int orePerProduct) => orePerProduct == 0 ? 0 : ore / orePerProduct;
}
