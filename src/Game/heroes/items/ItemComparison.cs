namespace Fivefold.Game;

/// <summary>How an item differs from the one that it would replace.</summary>
public static class ItemComparison
{
    /// <summary>
    /// A mark for the main option and one for each further option. An ability is compared once, by its sums, on its first
    /// line; the main option's mark goes without a unit.
    /// </summary>
    public static (string Main, List<string> Further) Marks(GameManager gm, ItemInfoList item, ItemInfoList? worn)
    {
        var compared = new HashSet<int>();
        var main = Option.First(item.itemOption) is { } first ? Mark(first, isMain: true) : "";
        return (main, [.. Option.Further(item.itemOption).Select(option => Mark(option, isMain: false))]);

        string Mark(Option option, bool isMain) => worn is not null && compared.Add(option.Code)
            ? ItemLines.Difference(Sum(item, option.Code) - Sum(worn, option.Code), isMain ? "" : gm.UnitOf(option))
            : "";
    }

    /// <summary>The main option counts with its enhancement.</summary>
    private static int Sum(ItemInfoList item, int code) =>
        (Option.First(item.itemOption)?.Code == code ? ItemValues.Main(item) : 0)
        + Option.Further(item.itemOption).Where(option => option.Code == code).Sum(option => option.Whole);
}
