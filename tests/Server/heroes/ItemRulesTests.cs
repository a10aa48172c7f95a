/*
 * Tests how items are made, worn, sold, bought, unboxed and upgraded. Give puts a chosen item
 * straight into a bag, Offers and Buy deal with the shop, and Act sends the other item actions and
 * returns their error code. The test of refusals also compares a snapshot of two players from
 * before and after, so a request that fails halfway shows up.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

public class ItemRulesTests : ServerTest
{
    [Fact]
    public void Rolled_items_keep_the_shape_that_the_client_relies_on()
    {
        // The first and last arrays are indexed by slot - 1 and grade - 1. A grade 5 item in slot
        // 2 thus needs main option 3, four further options and two skills of its class.
        int[] mainBySlot = [1, 3, 3, 3, 5, 5], further = [2, 4, 6, 9, 10, 11, 12, 13], skillsByGrade = [0, 0, 0, 1, 2, 3];
        for (var seed = 0; seed < 200; seed++)
        {
            // The seed drives the random choices and also sets the level, 1 to 200, and the grade,
            // 1 to 6 in turn.
            var item = ItemMaker.Make(new Random(seed), Locale.Es, level: seed + 1, grade: seed % 6 + 1);
            var (options, skills) = (Option.ParseAll(item.Options), Option.ParseAll(item.Skills));

            Assert.Equal(mainBySlot[item.Slot - 1], options[0].Code);
            // Intersect drops repeats, so an option rolled twice would make the count too small.
            Assert.Equal(item.Grade - 1, options.Skip(1).Select(option => option.Code).Intersect(further).Count());
            Assert.All(options, option => Assert.True(option.Value >= 1 && option.Value == option.Whole));
            Assert.Equal(skillsByGrade[item.Grade - 1], skills.Count(skill => skill.Skill.Class() == item.Role));
            // The same seed in another language must give the same item as translating the first
            // one with In.
            Assert.Equal(item.In(Locale.Ko), ItemMaker.Make(new Random(seed), Locale.Ko, item.Level, item.Grade));
        }
    }

    [Fact]
    public void What_is_not_yours_not_allowed_or_not_paid_for_is_refused_and_changes_nothing()
    {
        var (me, other) = (Host.NewPlayer(), Host.NewPlayer());
        var (hero, theirHero) = (me.Info.characterInfoList[0].charSeq, other.Info.characterInfoList[0].charSeq);
        var (theirs, spare, sold, worn) = (Give(other), Give(me), Give(me), Give(me));
        var (forMages, tooHigh, ring) = (Give(me, grade: 4, role: HeroClass.Mage), Give(me, level: 2), Give(me, slot: 6));
        var offer = Offers(me).itemInfoList[0].itemCode;
        Assert.Equal(ErrorCode.None, Act(me, ItemAction.Sell, sold));
        Assert.Equal(ErrorCode.None, Act(me, ItemAction.Equip, worn, hero));
        // All gold goes, so that buying and upgrading fail for want of it. The snapshot comes
        // after this and the sale, so only refused requests lie between the two readings.
        me.Edit(player => player.Spend(new Reward(Resource.Gold, player.Amount(Resource.Gold)), new Reward(Resource.Gems, 50)));
        var before = Snapshot();

        Assert.All([ItemAction.Equip, ItemAction.Sell, ItemAction.Dismantle, ItemAction.Upgrade],
            action => Assert.Equal(ErrorCode.NotFound, Act(me, action, theirs, hero)));
        Assert.Equal(ErrorCode.NotFound, Act(me, ItemAction.Equip, ring, theirHero));
        Assert.Equal(ErrorCode.NotFound, Act(me, ItemAction.Sell, sold));
        Assert.Equal(ErrorCode.InUse, Act(me, ItemAction.Sell, worn));
        Assert.Equal(ErrorCode.InvalidRequest, Act(me, ItemAction.Dismantle, spare));
        Assert.Equal(ErrorCode.InvalidRequest, Act(me, ItemAction.SellGrade, 4));
        // The spare matches the worn item in slot, level and class, so only the filled slot stands
        // in its way.
        Assert.Equal(ErrorCode.CannotEquip, Act(me, ItemAction.Equip, spare, hero));
        Assert.Equal(ErrorCode.CannotEquip, Act(me, ItemAction.Swap, forMages, hero, worn));
        Assert.Equal(ErrorCode.CannotEquip, Act(me, ItemAction.Swap, ring, hero, worn));
        Assert.Equal(ErrorCode.LevelTooLow, Act(me, ItemAction.Swap, tooHigh, hero, worn));
        Assert.Equal(ErrorCode.NotEnoughGold, Act(me, ItemAction.Upgrade, spare));
        Assert.Equal(ErrorCode.NotEnoughGold, Buy(me, offer));
        Assert.Equal(ErrorCode.NotEnoughGems, Buy(me, "box1"));
        Assert.Equal(ErrorCode.NoneLeft, me.Try(Api.SetOpenBox, new { box = 14 }));
        Assert.Equal(before, Snapshot());

        // The other player is read too, which catches a refused request that still changes the
        // owner of the item.
        string Snapshot() => string.Concat(new[] { me, other }.Select(client =>
            client.Read(player => string.Concat(Item.AllOf(player)) + Wire.Write(player.ResourceBlock()))));
    }

    [Fact]
    public void A_full_bag_takes_no_purchase_and_leaves_the_box_shut()
    {
        var me = Host.NewPlayer();
        me.Edit(player =>
        {
            // These 68 items, on top of what a new player has, fill the bag. The box must still be
            // there after the refusal.
            for (var count = 0; count < 68; count++) player.Give(ItemMaker.MakeFor(player, grade: 1));
        });

        Assert.Equal(ErrorCode.BoxFull, Buy(me, Offers(me).itemInfoList[0].itemCode));
        Assert.Equal(ErrorCode.BoxFull, me.Try(Api.SetOpenBox, new { box = 11 }));
        Assert.Equal(1, me.Amount(Resource.ItemBox1));
    }

    [Fact]
    public void An_offer_sells_once_and_each_refresh_keeps_its_own_terms()
    {
        var me = Host.NewPlayer();
        var shop = Offers(me);
        var codes = shop.itemInfoList.ConvertAll(offer => offer.itemCode);
        Assert.Equal(16, codes.Distinct().Count());
        Assert.Equal([ErrorCode.None, ErrorCode.SoldOut], [Buy(me, codes[0]), Buy(me, codes[0])]);

        Assert.Equal(ErrorCode.None, Act(me, ItemAction.RefreshForGems));
        Assert.Equal(20, me.Amount(Resource.Gems));
        // This code is from the list before the refresh, so it counts as sold out although it was
        // not bought.
        Assert.Equal(ErrorCode.SoldOut, Buy(me, codes[1]));
        Assert.Equal(ErrorCode.None, Act(me, ItemAction.RefreshAfterAd));
        Assert.Equal(ErrorCode.AdCoolingDown, Act(me, ItemAction.RefreshAfterAd));

        // The reset time was read before the refresh for gems and the one after an ad, and it
        // still holds, so those two do not move it. Four seconds before it the free refresh is
        // refused; three seconds before it, it is allowed.
        Clock.Advance(Dates.Read(shop.resetTime)!.Value - Clock.Now - TimeSpan.FromSeconds(4));
        Assert.Equal(ErrorCode.CoolingDown, Act(me, ItemAction.RefreshFree));
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal([ErrorCode.None, ErrorCode.CoolingDown], [Act(me, ItemAction.RefreshFree), Act(me, ItemAction.RefreshFree)]);
    }

    [Theory]
    [InlineData(11, Resource.ItemBox1, 1, 4)]
    [InlineData(12, Resource.ItemBox2, 2, 5)]
    [InlineData(13, Resource.ItemBox3, 3, 6)]
    [InlineData(14, Resource.ItemBox4, 4, 6)]
    public void A_box_uses_up_its_own_kind_and_yields_only_the_grades_printed_on_it(
        int box, Resource kind, int lowest, int highest)
    {
        // Forty stays below the 68 items that fill a new player's bag, so no opening is refused
        // for lack of room.
        const int Boxes = 40;
        var me = Host.NewPlayer();
        me.Edit(player => player.SetAmount(kind, Boxes));

        var opened = Enumerable.Range(0, Boxes).Select(_ => me.Send<SetOpenBoxReturn>(Api.SetOpenBox, new { box })).ToList();

        Assert.Equal(0, me.Amount(kind));
        Assert.All(opened, reply => Assert.InRange(me.Read(player => Item.Of(player, reply.itemSeq).Grade), lowest, highest));
    }

    [Fact]
    public void The_rune_of_luck_raises_the_odds_of_an_upgrade()
    {
        var me = Host.RichPlayer(level: 20);
        me.Edit(player => RunesFeature.SetLevel(player, Rune.LadyLuck, 50));

        // A quarter more makes the 80 in a hundred of a +6 item certain.
        for (var tries = 0; tries < 30; tries++)
        {
            // A new +6 item each time keeps the odds the same. Without the rune, 30 successes in a
            // row at 80 in a hundred have a chance of about 0.1 percent, so luck alone hardly
            // passes this test.
            var itemSeq = me.Read(player => (ItemMaker.MakeFor(player, grade: 1) with { Enhancement = 6 }).AddTo(player).Id);
            Assert.Equal(7, me.Send<SetItemChangeInfo>(Api.SetUserItemAction, new { actionType = 8, itemSeq }).itemEnhance);
        }
    }

    [Fact]
    public void The_smiths_rune_takes_its_share_off_the_price_of_an_upgrade()
    {
        var me = Host.RichPlayer(level: 20);
        // The full price is measured before the rune is set and then serves as the base of the
        // expected one.
        var full = GoldForAnUpgrade();
        me.Edit(player => RunesFeature.SetLevel(player, Rune.MasterSmith, 100));
        Assert.Equal(ItemValues.UpgradePrice(1, full, Rune.MasterSmith.Definition().ValueAt(100)), GoldForAnUpgrade());

        // The price is read as the loss of gold over one upgrade of a new item.
        int GoldForAnUpgrade()
        {
            var (gold, itemSeq) = (me.Amount(Resource.Gold), me.Read(player => ItemMaker.MakeFor(player, grade: 1).AddTo(player).Id));
            me.Send<SetItemChangeInfo>(Api.SetUserItemAction, new { actionType = 8, itemSeq });
            return gold - me.Amount(Resource.Gold);
        }
    }

    private static int Give(ApiClient client, int level = 1, int grade = 1, int slot = 1, HeroClass role = HeroClass.Any) =>
        client.Read(player => player.Give(ItemMaker.Make(player.Random, Locale.En, level, grade, slot, role)).Id);

    private static StoreItemList Offers(ApiClient client) => client.Send<StoreItemList>(Api.GetStoreItem, new { type = 1 });

    private static ErrorCode Buy(ApiClient client, string itemCode) =>
        client.Try(Api.SetUserItemAction, new { actionType = 1, itemCode });

    private static ErrorCode Act(ApiClient client, ItemAction action, int itemSeq = 0, int charSeq = 0, int charItemSeq = 0) =>
        client.Try(Api.SetUserItemAction, new { actionType = (int)action, itemSeq, charSeq, charItemSeq });
}
