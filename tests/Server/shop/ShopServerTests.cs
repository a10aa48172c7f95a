/*
 * Checks the rules behind free offers, the roulette, the mine and the merchant through error codes
 * and balances. Waiting is done by advancing Clock, and states such as a full bag level are
 * written through Edit. Save builds the long mine request that two of the tests share.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

public class ShopServerTests : ServerTest
{
    [Theory]
    [InlineData(Api.SetServerUpdate, """{"actionType":4011,"value1":1904}""", ErrorCode.AdCoolingDown, 1)]
    [InlineData(Api.SetServerUpdate, """{"actionType":3013,"value1":3013}""", ErrorCode.AdCoolingDown, 24)]
    [InlineData(Api.SetMineData, """{"actionType":21}""", ErrorCode.AdCoolingDown, 1)]
    [InlineData(Api.SetMineData, """{"actionType":5}""", ErrorCode.AdCoolingDown, 4)]
    public void A_free_offer_comes_back_only_after_its_hours(string action, string body, ErrorCode tooSoon, int hours)
    {
        var client = Host.NewPlayer();
        Assert.Equal(ErrorCode.None, client.Try(action, body));
        // Tries one minute before the wait ends and again exactly at its end: a 4 hour offer is
        // refused at 239 minutes and granted at 240. This also shows that a refused try does not
        // restart the wait.
        Clock.Advance(TimeSpan.FromMinutes(60 * hours - 1));
        Assert.Equal(tooSoon, client.Try(action, body));
        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(ErrorCode.None, client.Try(action, body));
    }

    [Fact]
    public void Prices_limits_and_order_are_checked()
    {
        var client = Host.RichPlayer(level: 20);
        client.Send<RoulleteInfo>(Api.SetRoulleteAction, new { actionType = 4 });
        client.Send<RoulleteInfo>(Api.SetRoulleteAction, new { actionType = 2 });
        // The same action has just succeeded, so this refusal comes from the limit for the day.
        Assert.Equal(ErrorCode.DailyLimit, client.Try(Api.SetRoulleteAction, new { actionType = 2 }));
        Assert.Equal(ErrorCode.Locked, client.Try(Api.SetServerUpdate, new { actionType = 4011, value1 = 1938 }));
        // A negative count is refused, not subtracted from what the player holds.
        Assert.Equal(ErrorCode.InvalidRequest, client.Try(Api.SetMineData, Save(1, -5, "")));

        // Level 50 is the bag's last, so the upgrade that follows is refused.
        client.Edit(player => (Mine.Of(player) with { BagLevel = 50 }).Save(player));
        Assert.Equal(ErrorCode.AtMaximum, client.Try(Api.SetMineData, new { actionType = 4 }));

        // One medal is too few for action 31. The same request reports one piece of copper, and
        // the refusal must drop that as well, so the amount is compared before and after.
        client.Edit(player => player.SetAmount(Resource.HonorMedal, 1));
        var copper = client.Amount(Resource.MineProduct1);
        Assert.Equal(ErrorCode.NotEnoughMedals, client.Try(Api.SetMineData, Save(31, 1, "")));
        Assert.Equal(copper, client.Amount(Resource.MineProduct1));
    }

    [Fact]
    public void A_resent_floor_counts_once_and_a_stale_echo_is_paid_the_stored_bonus()
    {
        var client = Host.NewPlayer();
        var gold = client.Amount(Resource.Gold);
        // The bonus code sent here is not the stored one. The server pays by its own record, so
        // the 99999 never reaches the balance.
        var first = client.Send<SetMineDataInfo>(Api.SetMineData, Save(2, 40, "5_99999"));
        var again = client.Send<SetMineDataInfo>(Api.SetMineData, Save(2, 40, "5_99999"));
        // An equal code shows that the resend did not draw a new bonus.
        Assert.Equal(first.bonusCode, again.bonusCode);
        Assert.Equal((gold + 100, 50), (again.userResource.goldPoint, again.userResource.gemPoint));

        // The largest possible count must neither overflow nor be taken as sent; it ends up as
        // 1000.
        client.Send<SetMineDataInfo>(Api.SetMineData, Save(1, int.MaxValue, "5_99999"));
        var mine = client.Send<MineInfo>(Api.GetMineData);
        Assert.Equal(("3", "1000"), (mine.mineCurLevel, mine.mineItem11));
    }

    [Fact]
    public void The_merchant_sells_an_offer_once_shows_it_to_the_chat_and_restocks_for_his_next_visit()
    {
        var client = Host.RichPlayer(level: 20);
        var offers = Offers();
        Assert.Equal(12, offers.DistinctBy(offer => offer.itemCode).Count());
        // The first offer is shared with action 10 and the last with 11, and each is then bought.
        foreach (var (offer, share) in new[] { (offers[0], 10), (offers[^1], 11) })
        {
            Clock.Advance(TimeSpan.FromSeconds(10));
            client.Send<SetBoardAct>(Api.SetBoardAction, new { actionType = share, boardType = 3, title = $"x|{offer.itemSeq}" });
            // Price type 2 is paid in gold, and any other is taken as gems. The balance is read
            // before buying so that the exact price can be checked.
            var currency = offer.itemPriceType == "2" ? Resource.Gold : Resource.Gems;
            var held = client.Amount(currency);
            client.Send<SetItemChangeInfo>(Api.SetUserItemAction, new { actionType = 9, offer.itemCode });
            Assert.Equal(ErrorCode.SoldOut, client.Try(Api.SetUserItemAction, new { actionType = 9, offer.itemCode }));
            // Checked after the refused second purchase, so it also proves that the refusal cost
            // nothing.
            Assert.Equal(held - offer.itemPrice.ToInt(), client.Amount(currency));
        }

        // Two offers are sold by now, and the store must still show 12 at the next visit.
        Clock.Advance(TimeSpan.FromHours(6));
        Assert.Equal(12, Offers().Count);

        // The stock was laid out in one language; a player who changes it reads every offer in the new one.
        client.Edit(player => player.Locale = Locale.Ko);
        Assert.All(Offers(), offer => Assert.Matches("[가-힣]", offer.itemName));

        // Asks the server on every call, so the later checks see the new stock and language.
        List<ItemInfoList> Offers() => client.Send<StoreItemList>(Api.GetStoreItem, new { type = Merchant.Store }).itemInfoList;
    }

    /// <summary>
    /// Only opt1 varies between the tests; the other counts are sent as zero.
    /// </summary>
    private static object Save(int actionType, int opt1, string bonusCode) =>
        new { actionType, opt1, opt2 = 0, opt3 = 0, opt4 = 0, opt5 = 0, opt6 = 0, bonusCode };
}
