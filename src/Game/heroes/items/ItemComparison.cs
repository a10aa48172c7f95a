namespace Fivefold.Game;

/// <summary>How an item differs from the one that it would replace.</summary>
public static class ItemComparison
{
    /// <summary>A mark for each of the item's options. An ability is compared once, by its sums, on its first line.</summary>
    public static List<string> Marks(GameManager gm, ItemInfoList item, ItemInfoList? worn)
    {
        var compared = new HashSet<int>();
        return Option.ParseAll(item.itemOption).ConvertAll(option => worn is not null && compared.Add(option.Code)
            ? ItemLines.Difference(Sum(item, option.Code) - Sum(worn, option.Code), gm.UnitOf(option))
            : "");
    }

    private static int Sum(ItemInfoList item, int code) => Option.ParseAll(item.itemOption).Index()
        .Where(line => line.Item.Code == code)
        .Sum(line => line.Index == 0 ? ItemValues.Main(item) : line.Item.Whole);
}
