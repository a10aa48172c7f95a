namespace Fivefold.Game;

/// <summary>The shop's tabs.</summary>
[TextList("ShopData", "menu")]
public enum ShopMenuText
{
    Boosts = 0,
    Goods = 1,
}

/// <summary>The shop's own words, and a few of the mine's and the merchant's. Piece 1 is a number.</summary>
[TextList("ShopData", "word")]
public enum ShopWordText
{
    Title = 0,
    MeatStore = 1,
    MeatStoreEffect = 3,
    Minutes = 4,
    Hours = 5,
    FindRateHint = 6,
    BoostsApplied = 8,
    PackMailed = 9,
}

/// <summary>The names of the first tab's goods, and beside them what each does (piece 1: how long, or how much).</summary>
[TextList("ShopData", "buff", "buffExp")]
public enum ShopBuffText
{
    AttackByAd = 0,
    ExperienceByAd = 1,
    SpeedByAd = 2,
    StageJumpByAd = 3,
    Attack = 4,
    Experience = 5,
    Speed = 6,
    StageJump = 7,
    DragonByAd = 8,
    Dragon = 9,
    MeatByAd = 10,
}

/// <summary>The names of the second tab's goods, and beside them what each holds (piece 1: how much).</summary>
[TextList("ShopData", "normal", "normalExp")]
public enum ShopNormalText
{
    Scroll = 0,
    WarriorScroll = 1,
    HunterScroll = 2,
    MageScroll = 3,
    RogueScroll = 4,
    PriestScroll = 5,
    Keys = 7,
    Meat = 8,
    MeatFeast = 9,
    RevivePotions = 10,
    Copper = 11,
    Iron = 12,
    Silver = 13,
    Emeralds = 14,
    Rubies = 15,
    Diamonds = 16,
}
