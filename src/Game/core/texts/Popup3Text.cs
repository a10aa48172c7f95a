namespace Fivefold.Game;

/// <summary>Upgrade results, reviews, purchases, events, and the boards of raids and marathons.</summary>
[TextList("Naming", "popup3")]
public enum Popup3Text
{
    UpgradeSucceeded = 0,
    UpgradeFailed = 1,
    ReviewTitle = 2,
    ReviewOk = 3,
    ReviewQuestion = 4,
    RouletteDayChanged = 5,

    /// <summary>Piece 1, marked "10": the price. Piece 3: the good.</summary>
    BuyForGemsQuestion = 6,
    ScrollPurchaseHint = 7,
    ScrollsObtainedTitle = 12,

    /// <summary>Follows a class name and brings its own space.</summary>
    ClassOnly = 13,

    /// <summary>Follows a slot name and brings its own space.</summary>
    ScrollSuffix = 14,
    EventTitle = 15,
    EventTimeLeft = 16,
    AllClasses = 17,

    /// <summary>Piece 1: the number of rows.</summary>
    DuelForward = 18,

    /// <summary>Piece 1: the number of rows.</summary>
    DuelBack = 19,
    EventName = 20,
    EventDescription = 21,
    QuitQuestion = 22,
    NoDice = 23,
    MarathonOver = 24,
    FirstPlace = 25,
    SecondPlace = 26,
    ThirdPlace = 27,
    FourthPlace = 28,
    MarathonStandings = 29,
    RaiderFallen = 30,
    Revive = 31,
    Damage = 32,
    AttackBonusTitle = 33,
    Spin = 34,
    RaidOver = 35,
    RaidOverHint = 36,
    Raiders = 37,
    MyRank = 39,
    RaidFailed = 40,
    NoRevivePotion = 45,
}
