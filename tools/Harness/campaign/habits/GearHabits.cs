/*
 * Plays the gear side of a simulated player: opening boxes, dressing heroes, selling leftovers,
 * enhancing, shopping and crafting. The extension methods turn an item or hero into the button
 * that stands for it, and BestWearer decides by computed strength whether an item is worth
 * wearing, which steers both dressing and shopping. A habit first goes to its page, because its
 * later taps name buttons found there. It then keeps reading the game state between taps, since
 * every purchase, swap or craft changes what the next step may do.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>Finds items on the hero page, and judges them.</summary>
internal static class GearMoves
{
    private const int CellsPerPage = 24;

    /// <summary>A hero's strength is worth a change of gear from this gain on.</summary>
    private const double WorthwhileGain = 1.02;

    public static void OpenWornItem(this Gamer me, CharInfoData hero, ItemInfoList item)
    {
        // The rows must show this hero's gear before the search, as First throws when no row holds
        // the itemSeq.
        me.ShowGearOf(hero);
        me.Tap(me.Rows<ItemCell>("Panel_1/SetItem").First(cell => cell.Item?.itemSeq == item.itemSeq).Node);
    }

    public static void OpenBagItem(this Gamer me, ItemInfoList item)
    {
        // One cell per box kind comes first, then the items by falling grade, with equal grades in
        // list order. The item must be in the bag: IndexOf would otherwise give -1 and the tap
        // would hit the last box cell.
        var entry = ItemBoxes.Kinds + me.gm.heroBoxItemList.OrderByDescending(Gear.Grade).ToList().IndexOf(item);
        me.TapBagCell(entry);
    }

    public static void TapBagCell(this Gamer me, int entry)
    {
        // Entries count from zero and buttons from one: entry 30 is page 1, cell 6, so Btn_2 and
        // then List_7 are tapped.
        var (page, cell) = Math.DivRem(entry, CellsPerPage);
        me.Select($"Panel_1/MyBox/Btn_{page + 1}");
        me.Tap($"Panel_1/MyBox/List_{cell + 1}");
    }

    public static void ShowGearOf(this Gamer me, CharInfoData hero)
    {
        me.Select($"TobMenu/Btn_{PageTab.Gear}");
        // The hero must be in the party, since his place there gives the button number.
        if (me.Game.World.Get<MainHero>().Hero != hero) me.Tap($"Panel_1/Team/HeroList/Btn_{me.Party.IndexOf(hero) + 1}");
    }

    /// <summary>The hero whom an item helps most, if any, once it is enhanced nearly as far as the worn one.</summary>
    public static (CharInfoData Hero, double Gain)? BestWearer(this Gamer me, ItemInfoList item)
    {
        var team = me.gm.LoadoutOf(Team.Stages);
        var wearers = me.Party.Where(hero => item.Role().Suits(hero.Class()) && item.itemLevel.ToInt() <= me.Level)
            .Select(hero => (Hero: hero, Gain: Gain(hero))).Where(wearer => wearer.Gain >= WorthwhileGain).ToList();
        // MaxBy throws on an empty list of tuples, hence the check for no wearer.
        return wearers.Count == 0 ? null : wearers.MaxBy(wearer => wearer.Gain);

        // Ratio of the hero's strength with the item in its slot to his strength now, so 1 means
        // no change. An empty slot simply gains a piece.
        double Gain(CharInfoData hero)
        {
            var (gear, tried) = (team.WornBy(hero), Wire.Copy(item));
            var worn = gear.Find(other => other.Slot() == item.Slot());
            tried.charSeq = hero.charSeq.ToText();
            // Three quarters of the worn enhancement, rounded down, is granted on trial: against a
            // worn +10 a +2 item counts as +7, while a +9 item stays +9.
            tried.itemEnhance = Math.Max(item.itemEnhance.ToIntOr(0), (worn?.itemEnhance.ToInt() ?? 0) * 3 / 4).ToText();
            return Strength(hero, [.. gear.Where(other => other != worn), tried]) / Strength(hero, gear);
        }

        double Strength(CharInfoData hero, List<ItemInfoList> gear)
        {
            // The hero is rated as a party of one, so that his comrades don't blur the ratio.
            // Attack times defence lets one pay for the other: 10% more attack with 5% less
            // defence gives 1.045, enough for a change.
            var power = PartyPower.Of(team with { Party = [hero], Items = gear });
            return (double)power.Attack * power.Defence;
        }
    }

    private static void Select(this Gamer me, string tab)
    {
        if (!me.Sees($"{tab}/OnImg")) me.Tap(tab);
    }
}

/// <summary>Opens boxes, wears what is better, and gets rid of the rest.</summary>
public sealed class GearHabit : Habit
{
    public override double RestMinutes => 7;

    public override bool IsDue =>
        gm.heroBoxItemList.Count > 0 || ResourceCodes.ItemBoxes.Any(box => Me[box] > 0);

    /// <summary>
    /// Keeps a full set's worth of cells out of reach of the boxes; TeamHabit takes off that many
    /// pieces at most when it undresses a hero.
    /// </summary>
    private bool HasRoom => gm.heroBoxItemList.Count < Gear.BagCapacity - Gear.Slots;

    public override void Do()
    {
        Me.GoTo(Page.Heroes);
        Me.ShowGearOf(Me.Party[0]);
        // Counts down, so that the higher kinds get the room in the bag first.
        for (var kind = ItemBoxes.Kinds; kind > 0; kind--) OpenBoxes(kind);
        WearTheBest();
        ClearOut();
    }

    private void OpenBoxes(int kind)
    {
        if (Me[ItemBoxes.Resource(kind)] == 0 || !HasRoom) return;

        Me.TapBagCell(kind - 1);
        // The first box is opened from its own popup, the following ones from the result popup.
        // Stock and room are checked again before each tap.
        for (var button = "PopOpenBox/BtnOpen"; Me[ItemBoxes.Resource(kind)] > 0 && HasRoom; button = "PopOpenBoxResult/BtnOpen")
        {
            Me.Tap(button);
            Me.WaitOut(nameof(PopOpenBoxAni));
        }
        Me.ClosePopups();
    }

    private void WearTheBest()
    {
        var untried = new Queue<ItemInfoList>(gm.heroBoxItemList.OrderByDescending(ItemValues.Main));
        // Holds whatever has ever been queued. Since an item enters the queue only once, swaps
        // between heroes can't go on forever.
        var retried = untried.ToHashSet();
        while (untried.TryDequeue(out var item))
        {
            // Judged when its turn comes, so the gear put on by earlier turns counts. An item that
            // helps nobody enough stays in the bag.
            if (Me.BestWearer(item) is not var (hero, _)) continue;

            // What comes off may suit somebody else.
            if (gm.GearOf(hero)[item.Slot() - 1] is { } old && retried.Add(old)) untried.Enqueue(old);
            Me.ShowGearOf(hero);
            Me.OpenBagItem(item);
            Me.Tap("PopupItemDown/Btns/Btn4");
        }
    }

    private void ClearOut()
    {
        // The grades are copied to a list first, because each sale changes the bag they are read
        // from.
        foreach (var grade in gm.heroBoxItemList.Select(Gear.Grade).Where(grade => grade < Gear.EpicGrade).Distinct().ToList())
        {
            Me.Tap("Panel_1/MyBox/BtnAllSell", $"PopItemSell/Btn{grade}", "PopSellOk/BtnSell");
            Me.ClosePopups();
        }

        // An item for a class that has yet to join is kept.
        foreach (var item in gm.heroBoxItemList.FindAll(item => Me.Party.Exists(hero => item.Role().Suits(hero.Class()))))
        {
            Me.OpenBagItem(item);
            Me.TapAndConfirm("PopupItemDown/Btns/Btn3");
            Me.WaitOut(nameof(PopUpgradeAni));
        }
    }
}

/// <summary>Puts spare gold into the least enhanced items, weapons first.</summary>
public sealed class UpgradeHabit : Habit
{
    private const int WeaponLead = 4, TriesPerVisit = 45, KeptGoldPerLevel = 1000;

    public override bool IsDue => Choice is not null;

    /// <summary>
    /// At level 40 the first 40,000 gold are left alone. Below that the result is negative.
    /// </summary>
    private int SpareGold => Me[Resource.Gold] - Me.Level * KeptGoldPerLevel;

    /// <summary>
    /// Sorts by enhancement with weapons counted four lower, so a +6 weapon goes before +3 armour;
    /// ties follow party order. The cast to a nullable makes an empty sequence give null instead of
    /// a tuple of nulls.
    /// </summary>
    private (CharInfoData Hero, ItemInfoList Item)? Choice => Me.Party
        .SelectMany(hero => gm.GearOf(hero).OfType<ItemInfoList>().Where(IsAffordable).Select(item => (hero, item)))
        .OrderBy(worn => worn.item.itemEnhance.ToInt() - (worn.item.Slot() == Gear.WeaponSlot ? WeaponLead : 0))
        .Cast<(CharInfoData, ItemInfoList)?>().FirstOrDefault();

    public override void Do()
    {
        Me.GoTo(Page.Heroes);
        // Choice is worked out again for each try, as the last one changed both the gold and
        // perhaps the enhancement.
        for (var tries = 0; tries < TriesPerVisit && Me.HasTime && Choice is var (hero, item); tries++)
        {
            Me.OpenWornItem(hero, item);
            Me.Tap("PopupItemUp/Btns/Btn1");
            Me.WaitOut(nameof(PopUpgradeAni));
            Game.Tap("PopupItemUp/BtnClose");
        }
    }

    /// <summary>
    /// Besides the price, the item's level must reach half the player's, rounded down: 20 at level
    /// 41. Older gear gets no gold.
    /// </summary>
    private bool IsAffordable(ItemInfoList item) => item.itemEnhance.ToInt() < Gear.MaxEnhancement
        && item.itemLevel.ToInt() >= Me.Level / 2
        && gm.itemInfo.GetItemUpgradPrice(item.itemLevel.ToInt(), item.Grade()) <= SpareGold;
}

/// <summary>Buys the item shop's gold offers that somebody would wear, and Legendary boxes with gems that pile up.</summary>
public sealed class ShoppingHabit : Habit
{
    private const int LegendaryBox = 3, GemsToSpare = 900, BoxesPerVisit = 3;

    public override void Do()
    {
        Me.GoTo(Page.Heroes);
        Me.Tap($"TobMenu/Btn_{PageTab.ItemShop}");
        if (Game.World.Find<Countdown>("Panel_5/Shop/RefreshBtn/TextTime").SecondsLeft == 0) Me.Tap("Panel_5/Shop/RefreshBtn");

        var offers = gm.storeItemInfo.itemInfoList;
        // DistinctBy keeps the first offer of each slot, which after the sort is the one with the
        // highest main value. One slot thus gets at most one purchase a visit.
        foreach (var offer in offers.Where(offer => offer.Price().Resource == Resource.Gold && Me.BestWearer(offer) is not null)
            .OrderByDescending(ItemValues.Main).DistinctBy(Gear.Slot).ToList())
        {
            // Earlier purchases may have used up the gold; a cheaper offer further on can still be
            // bought.
            if (offer.Price().Amount > Me[Resource.Gold]) continue;
            Me.Tap($"Panel_5/Shop/List_{offers.IndexOf(offer) + 1}", "PopupItemUp/Btns/Btn2");
            Me.ClosePopups();
        }

        for (var bought = 0; bought < BoxesPerVisit && Me.SpareGems >= GemsToSpare; bought++)
        {
            Me.Tap($"Panel_5/Shop/Box3/List_{LegendaryBox}", "PopBoxPurchase/BtnOpen");
            Me.ClosePopups();
        }
    }
}

/// <summary>Takes finished work, and starts whatever the materials allow.</summary>
public sealed class CraftingHabit : Habit
{
    private const int StaleLevels = 15;

    /// <summary>
    /// Read from the screen at each use, because taking, making and selling change the rows.
    /// </summary>
    private List<ScrollRow> Scrolls => Me.Rows<ScrollRow>("MainItemMake/ListView");

    public override void Do()
    {
        Me.GoTo(Page.Crafting);
        while (Scrolls.Find(row => row.dt.Status() == ScrollStatus.Made) is { } made)
        {
            Me.Tap(made.Node.Find("BtnGet"));
            Me.ClosePopups();
        }

        while (Scrolls.Find(CanMake) is { } row)
        {
            var path = $"MainItemMake/ListView/{ListRows}/{row.Node.Name}";
            Game.PickAll(path);
            Me.Tap($"{path}/BtnMake");
            // A refused scroll would still be ready and be found again without end, so the refusal
            // stops the run.
            if (Game.Alert is { } refusal) throw new HarnessException(refusal);
        }

        // Selling comes last, so that an old scroll is still made if the materials allow. At level
        // 40 those below level 25 go.
        while (Scrolls.Find(row => IsUnused(row) && row.dt.itemLevel.ToInt() < Me.Level - StaleLevels) is { } stale)
        {
            Me.Tap(stale.Node.Find("BtnSell"));
            Me.Tap("PopSellOk/BtnSell");
            Me.ClosePopups();
        }
    }

    private static bool IsUnused(ScrollRow row) => row.dt.Status() == ScrollStatus.Ready;

    private bool CanMake(ScrollRow row) =>
        IsUnused(row) && Reward.Parse(row.dt.requireStuff).All(material => Me[material.Resource] >= material.Amount);
}
