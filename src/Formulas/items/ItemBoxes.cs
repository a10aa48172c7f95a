namespace Fivefold.Formulas;

/// <summary>The four kinds of item box, numbered from 1, and the odds that are printed on them.</summary>
public static class ItemBoxes
{
    public const int Kinds = 4;

    private const int FirstPriceRow = 1501, FirstOpeningCode = 11;

    private static readonly (int Grade, int Percent)[][] OddsByKind =
    [
        [(1, 30), (2, 30), (3, 39), (4, 1)],
        [(2, 50), (3, 35), (4, 14), (5, 1)],
        [(3, 50), (4, 37), (5, 12), (6, 1)],
        [(4, 55), (5, 33), (6, 12)],
    ];

    public static IReadOnlyList<(int Grade, int Percent)> Odds(int kind) => OddsByKind[kind - 1];

    /// <summary>The grade whose name and colour the box bears.</summary>
    public static int Grade(int kind) => kind + 2;

    public static Resource Resource(int kind) => ResourceCodes.ItemBoxes[kind - 1];

    public static int PriceRow(int kind) => FirstPriceRow + kind - 1;

    /// <summary>The "itemCode" that buys one.</summary>
    public static string ShopCode(int kind) => $"box{kind.ToText()}";

    /// <summary>The "box" that opens one.</summary>
    public static int OpeningCode(int kind) => FirstOpeningCode + kind - 1;

    public static int KindOpenedBy(int openingCode) => openingCode - FirstOpeningCode + 1;
}
