namespace Fivefold.Game;

// The player's items and the heroes' skills.
public sealed partial class GameManager
{
    public const int iMaxUpgrade = 20;

    /// <summary>The "charSeq" of an item that nobody wears.</summary>
    public const string InTheBox = "0";

    private static readonly int[] PercentOptions = [2, 4, 6, 8, 9, 10, 11, 12, 13, 15, 23, 24, 30];

    public HeroItemList heroItemList = new();

    /// <summary>The items of <see cref="heroItemList"/> that nobody wears.</summary>
    public List<ItemInfoList> heroBoxItemList = [];

    public List<HeroSkillInfo> allHeroSkills = [];

    /// <summary>The goods of the hero page's shop.</summary>
    public StoreItemList storeItemInfo = new();

    /// <summary>The master data of crafting, a row for each grade.</summary>
    public List<GlobalDefineData> itemBaseStat = [], itemStatRange = [];

    /// <summary>The unit written after the value of option code c, at c - 1.</summary>
    public IReadOnlyList<string> umulPerType { get; } =
        [.. Enumerable.Range(1, 31).Select(code => PercentOptions.Contains(code) ? "%" : "")];

    /// <returns>-1 when the list has no such item.</returns>
    public static int GetIndexFromList(List<ItemInfoList> list, string itemSeq) =>
        list.FindIndex(item => item.itemSeq == itemSeq);

    public void KeepItems(HeroItemList items)
    {
        heroItemList = items;
        heroBoxItemList = items.itemInfoList.FindAll(item => item.charSeq == InTheBox);
    }
}
