namespace Fivefold.Game;

/// <summary>The crafting page and its market.</summary>
[TextList("buttonName", "MakeItem")]
public enum MakeItemText
{
    All = 0,
    Epic = 1,
    Legendary = 2,
    Mythic = 3,
    Market = 4,
    StrongestList = 5,
    PopularList = 6,

    /// <summary>Follows a slot name and brings its own space.</summary>
    ScrollSuffix = 7,
    OptionCount = 8,
    SkillCount = 9,
    SellScroll = 10,
    Craft = 11,
    ChooseOptions = 12,
    ChooseSkills = 13,
    BaseStat = 14,
    ItemName = 15,
    ItemDescription = 16,

    /// <summary>Markers: "user" the nickname, "made" the slot name.</summary>
    DefaultDescription = 18,
    DropCount = 19,
    DoubleDrops = 20,
    Materials = 21,

    /// <summary>The row's figure follows piece 0.</summary>
    Score = 22,
    Maker = 23,

    /// <summary>The row's place follows piece 0.</summary>
    Place = 24,
    ConfirmSell = 25,
    SellScrollQuestion = 26,
    SellScrollTitle = 27,
    Done = 28,
    NotEnoughMaterials = 29,
    Take = 30,

    /// <summary>A bracket follows at once.</summary>
    CopiesLeft = 31,
    GoToDevilTower = 32,
    TimeLeft = 33,
    OptionsMissing = 35,
    SkillsMissing = 36,
    ForbiddenWord = 37,
    EnterDescription = 38,
    EnterName = 39,
    TildeInDescription = 40,
    BadNameCharacters = 41,

    /// <summary>Piece 1, marked "10": the price.</summary>
    FinishNowQuestion = 42,

    /// <summary>Piece 1, marked "10": the price, in gems or gold.</summary>
    BuyQuestion = 43,
    FinishNow = 44,
    NoScrolls = 45,
    NoScrollsHint = 46,
    NoOffers = 47,
    DropsHint = 48,
}

/// <summary>The choosers of a crafted item's options and skills.</summary>
[TextList("buttonName", "popMade")]
public enum PopMadeText
{
    OptionsLeft = 0,
    SameOptionOnce = 1,
    SameOptionTwice = 2,
    SameOptionThrice = 3,
    SkillsLeft = 4,
}
