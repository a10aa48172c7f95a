/*
 * Handles what a player does with owned equipment, and equips new players' heroes through Outfit.
 * An item is worn when its row names a hero, so equipping and taking off only write hero_id, while
 * selling and dismantling delete the row. Handlers load the item through Unworn, Unequip or
 * Item.Of, which refuse items that the player does not own, then check the rules, change the row
 * and answer with Changed. Swap is built from Unequip and Equip.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The equipment that a player owns: wearing, upgrading, selling and dismantling it.</summary>
public sealed partial class ItemsFeature() : Feature(400)
{
    private const int LevelsPerOutfitGrade = 25, SpareItems = 12;

    private sealed record Tuning(int[] UpgradeOdds, int[] Pieces);

    /// <summary>
    /// Upgrade odds are indexed by the enhancement before the attempt, and pieces by the grade's
    /// distance from the epic grade. The length checks keep both lookups in range.
    /// </summary>
    private static readonly Tuning Rules = DataFile.Load<Tuning>("items.json", ItemsJson.Default,
        rules => rules is { UpgradeOdds.Length: Gear.MaxEnhancement, Pieces.Length: Gear.Grades - Gear.EpicGrade + 1 });

    public override void Register(Routes routes)
    {
        routes.On(Api.GetCharacterItem, ListItems);
        routes.On(Api.SetUserItemAction, ItemAction.Equip, Equip);
        routes.On(Api.SetUserItemAction, ItemAction.Swap, Swap);
        routes.On(Api.SetUserItemAction, ItemAction.TakeOff, TakeOff);
        routes.On(Api.SetUserItemAction, ItemAction.Upgrade, Upgrade);
        routes.On(Api.SetUserItemAction, ItemAction.Dismantle, Dismantle);
        routes.On(Api.SetUserItemAction, ItemAction.Sell, Sell);
        routes.On(Api.SetUserItemAction, ItemAction.SellGrade, SellGrade);
    }

    public override void Outfit(Player player)
    {
        // Levels below 25 get grade 2, level 25 gets 3 and level 60 gets 4, up to the highest
        // grade.
        var grade = Math.Min(2 + player.Level / LevelsPerOutfitGrade, Gear.Grades);
        foreach (var hero in Hero.AllOf(player))
        {
            // These rows are stored as already worn and skip the checks in Equip. The rules still
            // hold, because a set has one item for each slot, at the player's level and for the
            // hero's class.
            var set = ItemMaker.MakeSet(player.Random, player.Locale, player.Level, grade, HeroTypes.ClassOf(hero.Type));
            foreach (var item in set) (item with { HeroId = hero.Id }).AddTo(player);
        }

        // The remainder walks through the grades from 1 upwards and starts over, so the spares are
        // spread evenly.
        for (var spare = 0; spare < SpareItems; spare++) player.Give(ItemMaker.MakeFor(player, spare % Gear.Grades + 1));
    }

    /// <summary>The reply to an action on one item. Its amount is the player's gold afterwards.</summary>
    public static SetItemChangeInfo Changed(Player player, Item item) =>
        new() { itemSeq = item.Id, itemEnhance = item.Enhancement, amount = player.Amount(Resource.Gold) };

    private static Reply ListItems(Player player, Fields request)
    {
        // An itemSeq of 0 asks for everything owned; any other value gives a list of that one
        // item.
        var itemId = request.Int("itemSeq");
        var items = itemId == 0 ? Item.AllOf(player) : [Item.Of(player, itemId)];
        return new HeroItemList { itemInfoList = [.. items.Select(item => item.In(player.Locale).ToWire())] };
    }

    private static Reply Equip(Player player, Fields request)
    {
        var (item, hero) = (Unworn(player, request), Hero.Of(player, request.Int("charSeq")));
        Require(item.Role.Suits(HeroTypes.ClassOf(hero.Type)), ErrorCode.CannotEquip);
        Require(item.Level <= player.Level, ErrorCode.LevelTooLow);
        // A hero wears at most one item in a slot. Equip does not replace the old one, so it must
        // come off first.
        Require(!player.Db.Any($"SELECT 1 FROM items WHERE hero_id = {hero.Id} AND slot = {item.Slot}"), ErrorCode.CannotEquip);
        player.Db.Execute($"UPDATE items SET hero_id = {hero.Id} WHERE id = {item.Id}");
        player.Report(Deed.ItemEquipped);
        return Changed(player, item);
    }

    private static Reply Swap(Player player, Fields request)
    {
        // The worn item comes off first, since Equip refuses an occupied slot. The request names
        // it in charItemSeq and its replacement in itemSeq. No room is asked for, as one item
        // comes off and another goes on.
        var worn = Unequip(player, request, "charItemSeq");
        Require(worn.Slot == Unworn(player, request).Slot, ErrorCode.CannotEquip);
        return Equip(player, request);
    }

    private static Reply TakeOff(Player player, Fields request)
    {
        // Room is required before the row changes, because the item joins the unworn ones.
        Bag.RequireRoom(player);
        return Changed(player, Unequip(player, request, "itemSeq"));
    }

    private static Reply Upgrade(Player player, Fields request)
    {
        var item = Item.Of(player, request.Int("itemSeq"));
        Require(item.Enhancement < Gear.MaxEnhancement, ErrorCode.AtMaximum);
        var pricePerLevel = PriceTable.Int(ItemValues.UpgradePriceRow(item.Grade).ToInt(), 1);
        var discount = player.RuneValue(Rune.MasterSmith);
        // The gold goes before the roll, so a failed attempt costs as much as a successful one.
        player.Spend(Resource.Gold, ItemValues.UpgradePrice(item.Level, pricePerLevel, discount));
        // The roll is 0 to 99 and must be below the odds. Odds of 40 with a rune value of 0.25
        // make 50, so 0 to 49 succeed. On failure the stored enhancement stays, and only the reply
        // carries the failure mark.
        if (player.Random.Next(100) >= Rules.UpgradeOdds[item.Enhancement] * (1 + player.RuneValue(Rune.LadyLuck)))
            return Changed(player, item with { Enhancement = SetItemChangeInfo.UpgradeFailed });

        player.Db.Execute($"UPDATE items SET enhancement = enhancement + 1 WHERE id = {item.Id}");
        player.Report(Deed.ItemUpgraded);
        return Changed(player, item with { Enhancement = item.Enhancement + 1 });
    }

    private static Reply Dismantle(Player player, Fields request)
    {
        var item = Unworn(player, request);
        Require(item.Grade >= Gear.EpicGrade);
        item.Delete(player.Db);
        // An item of the epic grade with enhancement 3 brings the first entry of Pieces plus 3.
        player.Grant(Resource.ItemPiece, Rules.Pieces[item.Grade - Gear.EpicGrade] + item.Enhancement);
        return Changed(player, item);
    }

    private static Reply Sell(Player player, Fields request)
    {
        var item = Unworn(player, request);
        CashIn(player, item);
        return Changed(player, item);
    }

    private static Reply SellGrade(Player player, Fields request)
    {
        // Here itemSeq carries a grade, not an id, and the reply returns it in the same field. The
        // range stops below the epic grade, so this action does not sell better items in bulk.
        var grade = request.Int("itemSeq", 1, Gear.EpicGrade - 1);
        var items = Item.AllOf(player).FindAll(item => item.HeroId is null && item.Grade == grade);
        Require(items.Count > 0, ErrorCode.NotFound);
        foreach (var item in items) CashIn(player, item);
        return new SetItemChangeInfo { itemSeq = grade, amount = player.Amount(Resource.Gold) };
    }

    private static void CashIn(Player player, Item item)
    {
        // The price comes from the record in memory, so it can still be worked out once the row is
        // gone.
        item.Delete(player.Db);
        player.Grant(Resource.Gold, item.Worth());
    }

    private static Item Unworn(Player player, Fields request)
    {
        var item = Item.Of(player, request.Int("itemSeq"));
        Require(item.HeroId is null, ErrorCode.InUse);
        return item;
    }

    private static Item Unequip(Player player, Fields request, string itemField)
    {
        var item = Item.Of(player, request.Int(itemField));
        // An unworn item has a null HeroId, which equals no number, so it is refused just like one
        // that another hero wears.
        Require(item.HeroId == request.Int("charSeq"), ErrorCode.NotFound);
        player.Db.Execute($"UPDATE items SET hero_id = NULL WHERE id = {item.Id}");
        return item;
    }

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class ItemsJson : JsonSerializerContext;
}
