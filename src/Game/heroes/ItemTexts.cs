namespace Fivefold.Game;

/// <summary>The item detail popups.</summary>
[TextList("buttonName", "expWords3")]
public enum ExpWords3Text
{
    Upgrade = 0,
    Sell = 1,
    Dismantle = 2,
    Equip = 3,
    TakeOff = 4,
    Buy = 5,
    Description = 6,

    /// <summary>Follows a class name and a space.</summary>
    ClassOnly = 7,
    Maker = 8,
    SellQuestion = 9,
    DismantleQuestion = 10,

    /// <summary>Follows a class name and closes the colour tag opened before it.</summary>
    WrongClass = 11,
    LevelTooLow = 12,
    PerLevel = 13,
}

/// <summary>Buying and opening item boxes.</summary>
[TextList("buttonName", "popupOpenBox")]
public enum PopupOpenBoxText
{
    Contents = 0,
    ContentsHint = 1,
    Open = 2,

    /// <summary>Ends the list of grades and their odds.</summary>
    OddsEnd = 3,

    /// <summary>Follows a grade name and a space.</summary>
    Box = 4,
    ResultTitle = 5,

    /// <summary>
    /// The grade and the count: pieces 0 and 2 in Korean, 1 and 3 otherwise; marked "name" and "0" in all three.
    /// </summary>
    [SlotsVary]
    BoxesLeft = 6,
    OpenAnother = 7,
    Close = 8,
    Price = 9,
    Buy = 10,
}

/// <summary>The equipment tab, the bag and the item shop.</summary>
[TextList("buttonName", "wordHeroSub1")]
public enum WordHeroSub1Text
{
    BattlePower = 0,
    Rename = 1,
    Bag = 2,
    Filter = 3,
    ShowingClass = 4,
    SellByGrade = 5,
    FilterTitle = 6,
    FilterAll = 7,
    FilterClass = 8,
    SellByGradeTitle = 9,
    SellCommon = 10,
    SellMagic = 11,
    SellRare = 12,

    /// <summary>Stands between a statistic's "(" and "%)".</summary>
    Bonus = 13,
    ShowingAll = 14,
    NothingToSell = 15,

    /// <summary>Piece 1: the count, as in the next two.</summary>
    SellCommonQuestion = 16,
    SellMagicQuestion = 17,
    SellRareQuestion = 18,
    ShopItems = 19,
    ShopBoxes = 20,
    RefreshShop = 21,
}
