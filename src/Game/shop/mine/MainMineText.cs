namespace Fivefold.Game;

/// <summary>The mine and its list of boosts, refining and making.</summary>
[TextList("buttonName", "mainMine")]
public enum MainMineText
{
    OreBag = 0,
    Refine = 1,
    DigAmount = 2,
    DigSpeed = 3,
    BagSize = 4,
    FindRate = 5,
    Make = 6,

    /// <summary>Piece 1, marked "x": the resource's name.</summary>
    NotEnough = 7,

    /// <summary>Piece 1, marked "1": the floor.</summary>
    Floor = 8,

    /// <summary>Piece 1, marked "20": the price, as in the next three.</summary>
    DigAmountQuestion = 10,
    DigSpeedQuestion = 11,
    BagSizeQuestion = 12,
    FindRateQuestion = 13,

    /// <summary>The furnace's three lines: the ore in store, what refining would make of it, and the products in store.</summary>
    StoredOre = 14,
    RefiningYield = 15,
    Products = 16,
}
