namespace Fivefold.Game;

/// <summary>How an item differs from the one that it would replace.</summary>
public static class ItemComparison
{
    /// <summary>
    /// A mark for each of the item's options. An ability is compared once, by its sums, on its first line; the main
    /// option's mark goes without a unit.
    /// </summary>
    public static List<string> Marks(GameManager gm, ItemInfoList item, ItemInfoList? worn)
    {
        var compared = new HashSet<int>();
        return [.. Option.ParseAll(item.itemOption).Index().Select(line => worn is not null && compared.Add(line.Item.Code)
            ? ItemLines.Difference(Sum(item, line.Item.Code) - Sum(worn, line.Item.Code), UnitOf(line.Index, line.Item))
            : "")];

        string UnitOf(int index, Option option) => index == 0 ? "" : gm.UnitOf(option);
    }

    private static int Sum(ItemInfoList item, int code) => Option.ParseAll(item.itemOption).Index()
        .Where(line => line.Item.Code == code)
        .Sum(line => line.Index == 0 ? ItemValues.Main(item) : line.Item.Whole);
}
