namespace Fivefold.Game;

// The player's items and the heroes' skills.
public sealed partial class GameManager
{
    public const int iMaxUpgrade = Gear.MaxEnhancement;

    /// <summary>The "charSeq" of an item that nobody wears.</summary>
    public const string InTheBox = "0";

    private static readonly int[] PercentOptions = [2, 4, 6, 8, 9, 10, 11, 12, 13, 15, 23, 24, 30];

    /// <summary>The items of <see cref="heroItemList"/> that nobody wears.</summary>
    public List<ItemInfoList> heroBoxItemList = [];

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

    /// <summary>Keeps an item that the player has just gained, and redraws the bag if it is showing.</summary>
    public void AddToBag(ItemInfoList item)
    {
        item.charSeq = InTheBox;
        heroItemList.itemInfoList.Add(item);
        heroBoxItemList.Add(item);
        ResetHeroBoxList();
    }

    /// <summary>The skill slots that a hero who has just joined has open.</summary>
    public const int NewHeroOpenSkills = 2;

    /// <summary>
    /// Keeps a new hero, who has learned nothing yet and has two skill slots open whatever the hero's record says, and
    /// redraws the reserve if it is showing.
    /// </summary>
    public void AddHero(CharInfoData hero)
    {
        userInfo.characterInfoList.Add(hero);
        allHeroSkills.Add(Roster.SkillRecord(hero.charSeq, new int[Skills.Slots], NewHeroOpenSkills));
        GetUnPartyHeroList();
        if (Screen<M2Menu3Manager>() is { IsShown: true } teams) teams.GetNewTowerHero();
    }

    public HeroSkillInfo SkillsOf(CharInfoData hero) => allHeroSkills.First(skills => skills.charSeq == hero.charSeq.ToText());

    /// <summary>Six entries, null where the slot is free.</summary>
    public ItemInfoList?[] GearOf(CharInfoData hero)
    {
        var slots = new ItemInfoList?[Gear.Slots];
        foreach (var item in GetHeroWearItem(hero.charSeq.ToText())) slots[item.Slot() - 1] = item;
        return slots;
    }

    /// <summary>Whether the player has any item, worn or in the bag.</summary>
    public bool HasItems => heroItemList.itemInfoList.Count > 0;

    public ItemInfoList? FindItem(string itemSeq) => heroItemList.itemInfoList.Find(item => item.itemSeq == itemSeq);

    /// <summary>Gives an item to a hero to wear, or returns it to the bag with <see cref="InTheBox"/>.</summary>
    public void MoveItem(string itemSeq, string charSeq)
    {
        if (FindItem(itemSeq) is not { } item) return;

        item.charSeq = charSeq;
        heroBoxItemList.Remove(item);
        if (charSeq == InTheBox) heroBoxItemList.Add(item);
        bMyInfoChange = true;
    }

    public void RemoveFromBag(Predicate<ItemInfoList> isGone)
    {
        heroItemList.itemInfoList.RemoveAll(item => item.charSeq == InTheBox && isGone(item));
        heroBoxItemList.RemoveAll(isGone);
    }
}
