namespace Fivefold.Game;

/// <summary>Runes and relics.</summary>
[TextList("buttonName", "Rune")]
public enum RuneText
{
    Runes = 0,

    /// <summary>Both the page's second tab and the tag before a relic's name.</summary>
    Relic = 1,
    PassiveTree = 2,
    ResetRunes = 3,

    /// <summary>Follows "Lv.1 " or "Lv.10 ".</summary>
    Upgrade = 4,

    /// <summary>Read as "Levels: 3 / 100" and as "[Elephant] 30 Levels".</summary>
    Levels = 5,
    Requirement = 6,
    NoRequirement = 7,
    ConfirmReset = 8,
    NotEnoughPieces = 9,
    RelicBook = 13,
    AddSlot = 14,
    TakeOff = 15,
    Break = 16,
    Wear = 17,
    RelicBox1 = 18,
    RelicBox2 = 19,
    RelicBox3 = 20,
    BuyBox = 21,
    NoRelicsHint = 24,
    RelicBox1Hint = 25,
    RelicBox2Hint = 26,
    RelicBox3Hint = 27,
    ConfirmBuyBox = 28,
    RelicBox1Question = 29,
    RelicBox2Question = 30,
    RelicBox3Question = 31,
    AllClasses = 32,

    /// <summary>Follows a class name and a space.</summary>
    ClassOnly = 33,
    NoRelicWorn = 34,
    NoRelicOwned = 35,
    ConfirmAddSlot = 36,

    /// <summary>Piece 1: the price.</summary>
    AddSlotQuestion = 37,
    ConfirmBreak = 38,
    BreakQuestion = 39,
    SlotsFull = 40,
    AlreadyWorn = 41,
    NoSet = 42,
    SetBonus = 43,

    /// <summary>Follows a set's name and a space.</summary>
    Set = 44,

    /// <summary>Stands where a class would, for bonuses to gold and rest.</summary>
    WholeAccount = 45,

    /// <summary>Markers: "x" the class, "100" the price.</summary>
    ResetQuestion = 46,
}
