/*
 * Plays the shop tab of the heroes page as a new Priest who starts with 50 gems and one rare box:
 * buying and wearing an offer, buying and opening boxes, and refreshing the offers by gems, by an
 * ad or for free. Failures are arranged through Session before the tap that meets them, as a
 * refused request or a lost reply. Box openings run an animation, so tests that need the result
 * let the session run until it has ended. Values to compare against, such as an item code or a
 * request count, are read before the taps.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public class ShopTabTests() : HeroPageTest(GameSession.NewPlayer(HeroClass.Priest))
{
    private const string ShopTab = "TobMenu/Btn_5", FirstOffer = "Panel_5/Shop/List_1", Refresh = "Panel_5/Shop/RefreshBtn";

    [Fact]
    public void A_new_player_can_buy_and_wear_the_first_offer()
    {
        // Both values are taken before the purchase. The same object must later be found in the
        // hero's first gear slot, having passed from the shop through the bag.
        var offer = gm.storeItemInfo.itemInfoList[0];
        var attack = gm.GetAbilHero(Side.Own, FirstHero).Attack;
        // The bag starts with four items, so the bought one is in its fifth cell.
        Tap(ShopTab, FirstOffer, "PopupItemUp/Btns/Btn2", "TobMenu/Btn_1", "Panel_1/MyBox/List_5", "PopupItemDown/Btns/Btn4");

        Assert.Same(offer, gm.GearOf(FirstHero)[0]);
        Assert.True(gm.GetAbilHero(Side.Own, FirstHero).Attack > attack);
        Assert.Equal(15, gm.storeItemInfo.itemInfoList.Count);
        AssertSurvivesARestart();
    }

    [Fact]
    public void Boxes_are_bought_and_opened_one_after_another_until_none_is_left()
    {
        Tap(ShopTab, "Panel_5/Shop/Box3/List_1", "PopBoxPurchase/BtnOpen");
        // One box owned at the start plus one bought makes 2, and 50 gems less the price of 10
        // leaves 40.
        Assert.Equal(("2", 40), (Session.TextOf("Panel_5/MyBox/List_1/TextUpgrade"), gm.GetResourceNum(Resource.Gems)));

        Tap("Panel_5/MyBox/List_1", "PopOpenBox/BtnOpen");
        Session.RunUntil(() => !Session.IsShown("PopOpenBoxAni"));
        // The second box is opened from the result popup itself, without going back to the bag.
        Tap("PopOpenBoxResult/BtnOpen");

        Assert.Equal("Rare boxes left: 0", Session.TextOf("PopOpenBoxResult/TxtBoxNum"));
        Assert.True(Session.IsShown("PopOpenBoxResult/BtnOpen/Dis"));
        // Four items at the start and one from each of the two boxes.
        Assert.Equal("Bag\n(6/72)", Session.TextOf("Panel_5/MyBox/TitleTxt"));
        AssertSurvivesARestart();
    }

    // An offer cannot be upgraded, but its button names what an upgrade would cost, also at the top enhancement.
    [Theory]
    [InlineData("0")]
    [InlineData("20")]
    public void An_offers_upgrade_button_is_off_and_names_the_upgrade_price(string enhancement)
    {
        var offer = gm.storeItemInfo.itemInfoList[0];
        offer.itemEnhance = enhancement;
        Tap(ShopTab, FirstOffer);

        var price = gm.itemInfo.GetItemUpgradPrice(offer.itemLevel.ToInt(), offer.Grade());
        // Without this check, a price of zero on both sides would let the comparison below pass.
        Assert.True(price > 0);
        Assert.Equal((true, price.Grouped()),
            (Session.IsShown("PopupItemUp/Btns/Btn1/OffImg"), Session.TextOf("PopupItemUp/Btns/Btn1/Price/PriceNum")));
    }

    // Korean puts the box's name first; the other languages open the line with words of their own.
    [Theory]
    [InlineData(Language.Korean, "희귀 상자 0개 남음")]
    [InlineData(Language.English, "Rare boxes left: 0")]
    [InlineData(Language.Spanish, "Cofres de grado Raro: 0")]
    public void The_boxes_left_line_names_the_box_and_the_count_in_each_language(int language, string line)
    {
        // Opens the one box that a new player owns, which leaves the count at 0.
        Tap(ShopTab, "Panel_5/MyBox/List_1", "PopOpenBox/BtnOpen");
        Session.RunUntil(() => !Session.IsShown("PopOpenBoxAni"));

        gm.LanguageIndexRefresh(language);
        var result = Session.World.Get<PopOpenBoxResult>();
        // The popup was filled before the language changed, so it is filled again with the item it
        // already shows.
        result.BoxOpenResult(new SetOpenBoxReturn(), result.Find<ItemCell>("Item").Item!);
        Assert.Equal(line, Session.TextOf("PopOpenBoxResult/TxtBoxNum"));
    }

    [Fact]
    public void A_refused_opening_closes_the_box_says_why_and_fetches_no_item()
    {
        Session.Refuse(Api.SetOpenBox, ErrorCode.BoxFull);
        // Items may have been fetched before this point, so the test compares counts and does not
        // expect zero.
        var fetches = Session.Sent(Api.GetCharacterItem).Count;
        Tap(ShopTab, "Panel_5/MyBox/List_1", "PopOpenBox/BtnOpen");

        Assert.Equal(gm.dicPopupErrorMsg[(int)ErrorCode.BoxFull], Session.Alert);
        Assert.False(Session.IsShown("PopOpenBox") || Session.IsShown("PopOpenBoxAni"));
        Assert.Equal(fetches, Session.Sent(Api.GetCharacterItem).Count);
    }

    [Fact]
    public void A_boxs_item_reaches_the_bag_although_its_fetch_failed()
    {
        // Two fetches are refused and a later one is answered. The ten seconds below leave time
        // for that, and the animation must not hang meanwhile.
        Session.Refuse(Api.GetCharacterItem, ErrorCode.Failed, times: 2);
        Tap(ShopTab, "Panel_5/MyBox/List_1", "PopOpenBox/BtnOpen");
        Assert.NotNull(Session.Alert);

        Session.Run(seconds: 10);

        Assert.False(Session.IsShown("PopOpenBoxAni"));
        AssertSurvivesARestart();
    }

    [Fact]
    public void A_request_resent_after_a_lost_reply_buys_and_opens_only_once()
    {
        // The server carries out the purchase though its reply is lost, and the client sends it
        // again. A second charge would leave 30 gems, not 40.
        Session.LoseReply(Api.SetUserItemAction);
        Tap(ShopTab, "Panel_5/Shop/Box3/List_1", "PopBoxPurchase/BtnOpen");
        Session.RunUntil(() => !Session.IsSpinning);
        Assert.Equal(40, gm.GetResourceNum(Resource.Gems));

        Session.LoseReply(Api.SetOpenBox);
        Tap("Panel_5/MyBox/List_1", "PopOpenBox/BtnOpen");
        Session.RunUntil(() => Session.IsShown("PopOpenBoxResult"));
        // Two requests were sent, yet of the two boxes just one is gone.
        Assert.Equal((2, 1), (Session.Sent(Api.SetOpenBox).Count, gm.GetResourceNum(Resource.ItemBox1)));
        AssertSurvivesARestart();
    }

    [Fact]
    public void A_watched_ad_brings_new_offers_for_nothing()
    {
        var stale = gm.storeItemInfo.itemInfoList[0].itemCode;
        Tap(ShopTab, Refresh, "PopSelMovieJewel/ResetBtnMovie");
        // Waits on the cell and not on the shop's data, so the new offer must also have been
        // drawn.
        Session.RunUntil(() => Session.Find(FirstOffer).Get<ItemCell>().Item!.itemCode != stale);

        Assert.Equal(50, gm.GetResourceNum(Resource.Gems));
        Assert.NotNull(gm.prefs[Pref.ShopAd]);
        AssertSurvivesARestart();
    }

    // The countdown ticks once as it starts, so it shows a second less than is left and is free a second early.
    [Theory]
    [InlineData(10, "0:00:09", 9)]
    [InlineData(1, "0:00:00", 0)]
    [InlineData(-5, "0:00:00", 0)]
    public void The_shop_counts_down_from_the_reset_to_a_free_refresh(int secondsAhead, string shown, int freeAfter)
    {
        // Half a second more than the whole seconds, so that the steps of the tap do not drop one of them.
        gm.storeItemInfo.resetTime = Dates.Write(gm.ServerNow.AddSeconds(secondsAhead + 0.5));
        Tap(ShopTab);
        Assert.Equal(shown, Session.TextOf($"{Refresh}/TextTime"));

        // With 10 seconds ahead the text starts at 0:00:09, so the button is free after 9. A reset
        // time already past is shown as zero and is free at once.
        Session.Run(freeAfter);
        var refreshes = Session.Sent(Api.SetUserItemAction).Count;
        Tap(Refresh);
        // A free refresh sends its request straight from the tap, without the popup that offers an
        // ad or gems.
        Assert.Equal((refreshes + 1, false), (Session.Sent(Api.SetUserItemAction).Count, Session.IsShown("PopSelMovieJewel")));
    }

    [Fact]
    public void A_refresh_costs_gems_until_the_countdown_ends_and_closes_the_open_offer()
    {
        var stale = gm.storeItemInfo.itemInfoList[0].itemCode;
        Tap(ShopTab, Refresh, "PopSelMovieJewel/ResetBtnJewel");
        // Choosing gems merely opens the question: the 50 gems are untouched until OK takes 30.
        Assert.Equal((50, "Refresh the shop for 30 gems?"), (gm.GetResourceNum(Resource.Gems), Session.TextOf("PopConfirmNormal/TxtSubject")));
        Tap("PopConfirmNormal/BtnOk");
        Assert.Equal(20, gm.GetResourceNum(Resource.Gems));
        Assert.NotEqual(stale, gm.storeItemInfo.itemInfoList[0].itemCode);

        // Four hours end the countdown, so the next refresh is free: the gems stay at 20 and a new
        // countdown of four hours begins, already one tick down.
        Session.Host.Clock.Advance(TimeSpan.FromHours(4));
        Tap(FirstOffer);
        Session.World.Get<M2Menu5Manager>().ClickRefreshShop();
        Session.Settle();
        Assert.False(Session.IsShown("PopupItemUp"));
        Assert.Equal(20, gm.GetResourceNum(Resource.Gems));
        Assert.StartsWith("3:59:", Session.TextOf($"{Refresh}/TextTime"));
    }
}
