namespace Fivefold.Protocol;

/// <summary>Everything that a player holds by the number, under the code that rewards and prices use for it.</summary>
public enum Resource
{
    Gold = 1,
    Gems = 5,
    Meat = 11,
    DungeonKey = 10,
    ItemPiece = 51,
    RunePiece = 111,
    RouletteTicket = 121,
    RevivePotion = 131,

    ItemBox1 = 9,
    ItemBox2 = 6,
    ItemBox3 = 7,
    ItemBox4 = 8,

    MineProduct1 = 21,
    MineProduct2 = 31,
    MineProduct3 = 41,
    MineProduct4 = 2,
    MineProduct5 = 3,
    MineProduct6 = 4,

    HonorMedal = 101,
    ConquerorMedal = 102,
    GloryMedal = 103,
    GladiatorMedal = 104,
}

/// <summary>The resources that come in numbered kinds, and the text form of a code.</summary>
public static class ResourceCodes
{
    /// <summary>Box kinds 1 to 4.</summary>
    public static IReadOnlyList<Resource> ItemBoxes { get; } =
        [Resource.ItemBox1, Resource.ItemBox2, Resource.ItemBox3, Resource.ItemBox4];

    /// <summary>What ore kinds 1 to 6 are refined into.</summary>
    public static IReadOnlyList<Resource> MineProducts { get; } =
    [
        Resource.MineProduct1, Resource.MineProduct2, Resource.MineProduct3,
        Resource.MineProduct4, Resource.MineProduct5, Resource.MineProduct6,
    ];

    /// <summary>The code as text: "5" for gems.</summary>
    public static string Code(this Resource resource) => ((int)resource).ToText();
}
