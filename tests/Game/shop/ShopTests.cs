/*
 * Plays the shop, the roulette, the merchant and the event popup by tapping their buttons in a
 * game session at level 27, then compares what is shown with the state held in gm. Row finds the
 * row of a good among the nodes on screen, and Buy and WatchAd press that row's buttons, so the
 * tab with the good has to be open first. Where a test needs a certain reply, it queues one with
 * game.Answer before the request goes out. Some tests send the request themselves under a sender's
 * name, because the shop reacts to replies by sender.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each fact and each theory row, so no test sees another's
    /// purchases. The level comes back in Gift(27), in the hand-written replies and in the gold
    /// good's 140,000; a change here has to be carried there.
    /// </summary>
    private readonly GameSession game = GameSession.AtLevel(27);

    private GameManager gm => game.gm;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_boost_runs_for_as_long_as_its_row_says()
    {
        (Good ByAd, Good ForGems, Func<string> AdEnd, Func<string>? GemEnd)[] boosts =
        [
            (Good.AttackByAd, Good.Attack, () => gm.userInfo.addAttackDate, null),
            (Good.ExperienceByAd, Good.Experience, () => gm.userInfo.addExpDate, null),
            (Good.SpeedByAd, Good.Speed, () => gm.userInfo.addSpeedTwiceDate, null),
            (Good.StageJumpByAd, Good.StageJump, () => gm.userInfo.stageJump2Date, null),
            (Good.DragonByAd, Good.Dragon, () => gm.listBuffDates[0], () => gm.listBuffDates[1]),
        ];
        game.Tap("TopMenu/BtnShop");
        foreach (var (byAd, forGems, adEnd, gemEnd) in boosts)
        {
            Assert.Contains("30 minutes", Row(byAd).Find<Text>("ExpTxt").Literal);
            WatchAd(byAd);
            // The lower bound leaves five seconds for the time that goes by between the grant and
            // this reading.
            Assert.InRange(gm.GetBuffRemainTime(adEnd(), TimeUnit.Seconds), 1795, 1801);

            Assert.Contains("24 hours", Row(forGems).Find<Text>("ExpTxt").Literal);
            Buy(forGems);
            // A null gemEnd means that both boosts extend one date, so the 24 hours land on top of
            // the ad's 30 minutes: 86,400 + 1,800 = 88,200 seconds. This counts on the ad having
            // been watched first. The dragon keeps a date for each, and its gem boost reads 86,400
            // alone.
            var expected = gemEnd is null ? 86400 + 1800 : 86400;
            Assert.InRange(gm.GetBuffRemainTime((gemEnd ?? adEnd)(), TimeUnit.Seconds), expected - 5, expected + 1);
        }

        // The shop has stayed open since the purchases, so the running boosts must have changed
        // the game's speed and the top bar without a page being reopened.
        Assert.True(gm.fGameSpeed >= 2);
        Assert.True(game.IsShown("TopMenu/DraBuff4"));

        var meat = gm.GetResourceNum(Resource.Meat);
        Assert.Contains("300", Row(Good.MeatByAd).Find<Text>("ExpTxt").Literal);
        WatchAd(Good.MeatByAd);
        Assert.Equal(meat + 300, gm.GetResourceNum(Resource.Meat));
        Assert.True(Row(Good.MeatByAd).Find("BtnMovie/BtnMovieOff").IsActive);
    }

    [Fact]
    public void Every_resource_good_gives_the_amount_in_its_row_and_the_meat_store_grows_twice()
    {
        game.World.TimeScale = 0;
        game.Tap("TopMenu/BtnShop");
        game.Tap("ShopPop/Taps/Tap2");
        // The gold good's row gives its amount as title and description alike, both shown.
        var gold = Row(Good.Gold);
        Assert.Equal(
            ("Gold 140,000", "Gold 140,000", true),
            (gold.Find<Text>("TitleTxt").Literal, gold.Find<Text>("ExpTxt").Literal, gold.Find("ExpTxt").IsActiveInTree));
        // Goods paid for by ad have no gem price to check, and those with a gift of 0 have no
        // single resource whose rise could be compared, so both are left out.
        foreach (var (good, terms) in ShopGoods.All.Where(good => !good.Value.IsPaidByAd && good.Key.Gift(27).Amount > 0))
        {
            // Both counts are read anew for each good, since the purchases before it have already
            // spent gems.
            var (gift, gems) = (good.Gift(27), gm.GetResourceNum(Resource.Gems));
            var held = gm.GetResourceNum(gift.Resource);
            Assert.Contains(gift.Amount.Grouped(), Row(good).Find<Text>("ExpTxt").Literal);
            Buy(good);
            Assert.Equal(held + gift.Amount, gm.GetResourceNum(gift.Resource));
            Assert.Equal((gems - terms.Gems).Grouped(), game.TextOf("ShopPop/Taps/GemNum/Text"));
        }

        // Buying the first raise puts the second on offer in the same open tab. The second takes
        // the cap to 2000, after which neither row may be left.
        Buy(Good.FirstMeatStore);
        Assert.Equal("Meat store (1/2)", Row(Good.SecondMeatStore).Find<Text>("TitleTxt").Literal);
        Buy(Good.SecondMeatStore);
        Assert.Equal("2000", gm.userInfo.maxMeatPoint);
        Assert.DoesNotContain(game.ShownTexts, text => text.StartsWith("Meat store"));
    }

    // The server pays the gold good by the level the player has when buying, so the row follows a level-up rather than
    // keep the amount of the level at which the shop was first opened.
    [Fact]
    public void The_gold_good_names_the_amount_of_the_players_level_now()
    {
        game.World.TimeScale = 0;
        game.Tap("TopMenu/BtnShop");
        game.Tap("ShopPop/Taps/Tap2");
        gm.userInfo.userLevel = "28";
        // Going to another tab and back redraws the row from the level held now: 140,000 at level
        // 27 becomes 145,000 at 28.
        game.Tap("ShopPop/Taps/Tap1");
        game.Tap("ShopPop/Taps/Tap2");

        Assert.Equal("Gold 145,000", Row(Good.Gold).Find<Text>("TitleTxt").Literal);
    }

    // A cap from which no raise starts leaves the goods tab offering the raise it offered last; the first at the start.
    [Fact]
    public void The_meat_cap_says_which_raise_of_it_is_on_offer()
    {
        game.Tap("TopMenu/BtnShop");
        var offered = new List<string>();
        // A cap of 1000 offers the first raise, 1500 the second and 2000 none; 1200 and 1300
        // repeat the last offer. So 1200 reads 0/2 at the start but 1/2 after 1500, and 1300
        // brings 1/2 back although 2000 showed no row in between.
        foreach (var cap in (string[])["1200", "1500", "1000", "1500", "1200", "2000", "1300"])
        {
            gm.userInfo.maxMeatPoint = cap;
            game.Tap("ShopPop/Taps/Tap1");
            game.Tap("ShopPop/Taps/Tap2");
            // Gives null when no raise is shown, written as a dash below, and throws when both are
            // shown at once.
            var row = Driver.Shown(game.Find("ShopPop")).Select(node => node.TryGet<ShopRow>())
                .SingleOrDefault(row => row?.Good is Good.FirstMeatStore or Good.SecondMeatStore);
            offered.Add(row is null ? "-" : $"{row.Find<Text>("TitleTxt").Literal} {row.Find<Text>("BtnGet/TxtGem").Literal}");
        }

        Assert.Equal(
            [
                "Meat store (0/2) 1000", "Meat store (1/2) 2000", "Meat store (0/2) 1000", "Meat store (1/2) 2000",
                "Meat store (1/2) 2000", "-", "Meat store (1/2) 2000",
            ],
            offered);
    }

    /// <summary>
    /// The markers _10_ and _name_ are filled wherever they stand, so either may come first.
    /// Wording without markers comes back as it was.
    /// </summary>
    [Theory]
    [InlineData("Spend _10_ gems on _name_?", "Spend 1,000 gems on Meat store (0/2)?")]
    [InlineData("Buy _name_ for _10_ gems?", "Buy Meat store (0/2) for 1,000 gems?")]
    [InlineData("_name_ _10_", "Meat store (0/2) 1,000")]
    [InlineData("Buy it?", "Buy it?")]
    [InlineData("", "")]
    public void A_gem_purchase_names_price_and_good_in_the_order_of_its_wording(string template, string question) =>
        Assert.Equal(question, PopConfirmJewel.Question(template, "1,000", "Meat store (0/2)"));

    // A scroll's question gains a line on where scrolls are used; other goods ask the question alone. Prices are grouped.
    [Theory]
    [InlineData(Good.HunterScroll, "Spend 400 gems on Hunter scroll?\nScrolls are used on the Craft page.", "400")]
    [InlineData(Good.FirstMeatStore, "Spend 1,000 gems on Meat store (0/2)?", "1,000")]
    [InlineData(Good.Gold, "Spend 100 gems on Gold 140,000?", "100")]
    public void A_gem_purchase_asks_first_with_the_goods_name_and_price(Good good, string question, string price)
    {
        game.World.TimeScale = 0;
        // This cap puts the first raise on offer, which the row of FirstMeatStore depends on; Row
        // would throw without it.
        gm.userInfo.maxMeatPoint = "1000";
        game.Tap("TopMenu/BtnShop");
        game.Tap("ShopPop/Taps/Tap2");
        game.Tap(Row(good).Find("BtnGet"));

        Assert.Equal(
            (question, price),
            (game.TextOf("PopConfirmJewel/TxtSubject"), game.TextOf("PopConfirmJewel/JewelBg/Text")));
    }

    [Fact]
    public void The_gem_count_is_redrawn_by_the_shops_own_replies_only()
    {
        game.World.TimeScale = 0;
        game.Tap("TopMenu/BtnShop");
        var shown = game.TextOf("ShopPop/Taps/GemNum/Text");
        var elsewhere = new SetServerUpdate { userResource = { userLevel = 27, gemPoint = 123456 } };
        game.Answer(Api.SetServerUpdate, new(200, Wire.Write(elsewhere)));
        // The reply sets the gems held to 123,456 whoever asked, but the sender's name decides
        // whether the shop draws them: under this one the open shop keeps its old text.
        gm.Send(Requests.SetServerUpdate(ServerUpdate.ReportPower), "Elsewhere");
        game.Settle();
        Assert.Equal(123456, gm.GetResourceNum(Resource.Gems));
        Assert.Equal(shown, game.TextOf("ShopPop/Taps/GemNum/Text"));

        game.Tap("ShopPop/Taps/Tap2");
        Buy(Good.Keys);
        Assert.Equal(gm.GetResourceNum(Resource.Gems).Grouped(), game.TextOf("ShopPop/Taps/GemNum/Text"));
    }

    [Fact]
    public void An_ad_good_cools_down_even_while_another_ad_is_left_unwatched()
    {
        game.Tap("TopMenu/BtnShop");
        WatchAd(Good.AttackByAd);
        game.Tap(Row(Good.AttackByAd).Find("BtnMovie"));
        Assert.False(game.IsShown("PopTipAd"));

        // This ad is opened and dismissed with Back, and the wait of the attack good has to go on
        // counting all the same.
        game.Tap(Row(Good.MeatByAd).Find("BtnMovie"));
        game.Press(Key.Back);
        game.Host.Clock.Advance(TimeSpan.FromMinutes(59));
        // A step is needed after the clock has jumped for the row to write its new countdown.
        game.Step();
        // The wait is an hour, so 59 minutes on there is one minute left, or a few seconds less
        // for the time gone by before the jump.
        Assert.Matches("^0:0(1:00|0:5.)$", Row(Good.AttackByAd).Find<Text>("BtnMovie/TimeTxt").Literal);

        game.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Step();
        WatchAd(Good.AttackByAd);
        Assert.Null(game.Alert);
    }

    // The boosts, from the first to the dragon, and the week of boosts redraw the top bar's buffs; other goods leave them.
    [Theory]
    [InlineData(Good.Attack, true)]
    [InlineData(Good.Dragon, true)]
    [InlineData(Good.WeekOfBoosts, true)]
    [InlineData(Good.Gold, false)]
    [InlineData(Good.MeatByAd, false)]
    public void Only_a_boost_redraws_the_buffs_of_the_top_bar(Good good, bool redraws)
    {
        game.World.TimeScale = 0;
        var speedUntil = Dates.Write(gm.Now.AddHours(1));
        // The reply carries a running speed boost for every good in the rows above. The state
        // therefore changes alike each time, and only the good in the request decides whether the
        // top bar shows it.
        var boosted = new SetServerUpdate { userResource = { userLevel = 27, addSpeedTwiceDate = speedUntil } };
        game.Answer(Api.SetServerUpdate, new(200, Wire.Write(boosted)));
        gm.Send(Requests.SetServerUpdate(good.ActionType(), (int)good), Sender.Shop);
        game.Settle();
        Assert.Equal(redraws, game.IsShown("TopMenu/Buffs/buff1"));
    }

    [Theory]
    [InlineData(Good.WeekOfBoosts, "applied immediately.")]
    [InlineData(Good.FirstPack, "sent to your mailbox.")]
    [InlineData(Good.ThirdPack, null)]
    public void A_pack_is_confirmed_in_its_own_way(Good pack, string? alert)
    {
        game.Tap("BottomMenu/BtnMenu_6");
        // The reply is an update with nothing filled in, so the alert can only follow from the
        // pack named in the request. The third pack raises none.
        game.Answer(Api.SetServerUpdate, new(200, Wire.Write(new SetServerUpdate())));
        gm.Send(Requests.SetServerUpdate(ShopGoods.PackAction, (int)pack), Sender.Shop);
        game.Settle();
        if (alert is null) Assert.Null(game.Alert);
        else Assert.EndsWith(alert, game.Alert);
    }

    [Fact]
    public void The_reel_stops_on_the_prize_that_is_granted_and_spins_free_once_a_day()
    {
        game.Tap("TopMenu/BtnRoullet");
        var reel = game.World.Get<RoulleView>();
        foreach (var button in (int[])[1, 2, 3])
        {
            // While game time stands still the tap is answered and the prize booked, but the reel
            // does not turn. The second count is thus taken before the reel stops, and the mark it
            // stops on is checked against a grant already made.
            game.World.TimeScale = 0;
            var before = Enum.GetValues<Resource>().ToDictionary(resource => (int)resource, gm.GetResourceNum);
            // The main item is a piece of gear rather than a resource, so the size of the hero's
            // box is kept under its code.
            before[RoulettePrize.MainItem] = gm.heroBoxItemList.Count;
            // The third button costs 40 gems. Taking them off beforehand keeps the sum right when
            // the prize is gems too: 100 held and 10 won gives 60 + 10 = 70.
            before[(int)Resource.Gems] -= button == 3 ? 40 : 0;
            game.Tap($"RoulletePop/Info/BtnStart{button}");
            if (button == 3) game.Tap("PopConfirmNormal/BtnOk");
            var after = Enum.GetValues<Resource>().ToDictionary(resource => (int)resource, gm.GetResourceNum);
            after[RoulettePrize.MainItem] = gm.heroBoxItemList.Count;

            game.World.TimeScale = 1;
            game.RunUntil(() => !reel.bRolling);
            Assert.Equal(before[reel.Marked.Code] + reel.Marked.Count, after[reel.Marked.Code]);
            Assert.True(game.IsShown("RoulletePop/Info/BtnStart1/OffImg"));
        }

        // The same day of the next month is another day.
        game.Host.Clock.Advance(gm.Now.AddMonths(1) - gm.Now);
        game.Tap("RoulletePop/Info/BtnStart2");
        game.Tap("PopRoulletRestart/Bg/BtnClose");
        game.Tap("TopMenu/BtnRoullet");
        Assert.False(game.IsShown("RoulletePop/Info/BtnStart1/OffImg"));
    }

    /// <summary>
    /// The cover follows the text "0"; an empty count leaves the button open.
    /// </summary>
    [Theory]
    [InlineData("0", true)]
    [InlineData("1", false)]
    [InlineData("", false)]
    public void The_ticket_button_is_covered_when_the_count_reads_nought(string tickets, bool isCovered)
    {
        game.Tap("TopMenu/BtnRoullet");
        gm.userInfo.rouletteTicket = tickets;
        // Writing the count does not redraw the popup, so its buttons are refreshed by hand.
        game.World.Get<RoulletePop>().ResetBtnStats();
        Assert.Equal(isCovered, game.IsShown("RoulletePop/Info/BtnStart2/OffImg"));
    }

    [Fact]
    public void A_reel_of_eleven_stops_on_its_item_which_goes_into_the_bag()
    {
        // The wheel is opened and closed once so that its data are there to be edited; gm.Open
        // below shows the edited entries.
        game.Tap("TopMenu/BtnRoullet");
        game.Press(Key.Back);
        gm.roulleteData.rouletteInfo += "|5_1_11";
        var entries = gm.roulleteData.rouletteInfo.Split('|');
        // An entry holds a code, a count and a third field, parted by underscores. The first one
        // that is not the main item gets a zero before its count, as 5_1_11 would become 5_01_11,
        // and its label must then read x01: the count is shown as text, not parsed.
        var padded = Array.FindIndex(entries, entry => !entry.StartsWith($"{RoulettePrize.MainItem}_", StringComparison.Ordinal));
        var parts = entries[padded].Split('_');
        entries[padded] = $"{parts[0]}_0{parts[1]}_{parts[2]}";
        gm.roulleteData.rouletteInfo = string.Join('|', entries);
        gm.Open<RoulletePop>();

        // A count reads as the wheel writes it.
        Assert.Contains(
            $"x0{parts[1]}", Enumerable.Range(1, 9).Select(row => game.TextOf($"RoulletePop/Info/RoulleView/RoulletList{row}/txtNum")));
        // The reply points at entry 1, the main item, and gives the piece nothing but its itemSeq.
        // The name checked below therefore has to come from the wheel's own mainItemInfo.
        game.Answer(Api.SetRoulleteAction,
            new(200, Wire.Write(new RoulleteInfo { resultRouletteSeq = 1, mainItemInfo = new() { itemSeq = "777" } })));
        game.Tap("RoulletePop/Info/BtnStart1");
        var reel = game.World.Get<RoulleView>();
        game.RunUntil(() => !reel.bRolling);

        Assert.Equal(RoulettePrize.MainItem, reel.Marked.Code);
        Assert.Equal(gm.roulleteData.mainItemInfo.itemName, gm.heroBoxItemList.Single(item => item.itemSeq == "777").itemName);

        // Laying a finger on the reel takes the marker away, even before the reel moves.
        Assert.True(game.IsShown("RoulletePop/Info/RoulleView/RoulletList5/Line"));
        var grip = game.Find("RoulletePop/Info/RoulleView/Grip").Bounds.Middle();
        game.Drag(grip, grip, steps: 2);
        Assert.False(game.IsShown("RoulletePop/Info/RoulleView/RoulletList5/Line"));
    }

    [Fact]
    public void What_is_bought_from_the_merchant_leaves_his_shelf_and_is_kept()
    {
        game.VisitMerchant();
        // Gear and relics share one list of twelve: the first offer stands in Box1/List_1 and the
        // last, at index 11, in Box2/List_6. Both are picked out before buying, since a bought
        // offer leaves the list.
        var (gear, relic) = (gm.wartItemInfo.itemInfoList[0], gm.wartItemInfo.itemInfoList[^1]);
        game.Tap("PopShopWart/Box2/List_6/Relic");
        game.Tap("PopupUmulWartShop/BtnGet");
        Assert.Equal("The relic is yours.", game.Alert);
        game.Press(Key.Back);
        game.Tap("PopShopWart/Box1/List_1/Item");
        game.Tap("PopupItemWartShop/BtnGet");
        Assert.Contains(gear, gm.heroBoxItemList);
        var left = gm.wartItemInfo.itemInfoList.ConvertAll(offer => offer.itemCode);

        game.Restart().Tap("ShopWart/Btn");
        Assert.Equal(10, left.Count);
        Assert.Equal(left, gm.wartItemInfo.itemInfoList.Select(offer => offer.itemCode));
        // The restart loads the lists again, so the pieces are matched by their fields: gear by
        // itemSeq and option, the relic by code and option.
        Assert.Contains(gm.heroBoxItemList, item => (item.itemSeq, item.itemOption) == (gear.itemSeq, gear.itemOption));
        Assert.Contains(gm.umulList, kept => (kept.itemCode, kept.itemOption) == (relic.itemCode, relic.itemOption));
    }

    // An enhanced offer's main option gains a twentieth of itself, at least 1, a level.
    [Theory]
    [InlineData("1_100", "3", "Attack 115")]
    [InlineData("1_10", "2", "Attack 12")]
    [InlineData("1_100", "0", "Attack 100")]
    public void The_merchant_writes_a_pieces_main_option_with_its_enhancement(string option, string enhance, string shown)
    {
        game.VisitMerchant();
        // The option is a kind and an amount. For 100 at level 3 a twentieth is 5, and 100 + 3 × 5
        // = 115; for 10 at level 2 it would be 0.5, so the least gain of 1 applies and 10 + 2 × 1
        // = 12.
        var gear = gm.wartItemInfo.itemInfoList[0];
        (gear.itemOption, gear.itemEnhance) = (option, enhance);
        game.Tap("PopShopWart/Box1/List_1/Item");

        Assert.Equal(shown, game.TextOf("PopupItemWartShop/txtMainAbil"));
    }

    [Fact]
    public void An_empty_shelf_keeps_the_merchants_greeting()
    {
        game.VisitMerchant();
        game.Press(Key.Back);
        // The first visit filled the shelf. The empty list answers the second opening and must
        // replace those offers, not leave them standing.
        game.Answer(Api.GetStoreItem, new(200, Wire.Write(new StoreItemList())));
        game.Tap("ShopWart/Btn");

        Assert.Empty(gm.wartItemInfo.itemInfoList);
        Assert.Equal(gm.Text(ButtonWordsText.MerchantGreeting), game.TextOf("PopShopWart/BgTxt/TxtExp"));
    }

    // The book names a relic on offer by its code, whatever name the offer carries; its last row names a code it lacks.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_relic_on_offer_is_named_from_the_relic_book(bool unknownCode)
    {
        game.VisitMerchant();
        var relic = gm.wartItemInfo.itemInfoList[^1];
        var book = gm.itemInfo.umulInfoList;
        // A row of the book starts with the code and the name, parted by commas. Matching the
        // comma as well keeps a code such as 12 from finding the row of 123.
        var named = book.First(row => row.StartsWith(relic.itemCode + ",", StringComparison.Ordinal)).Split(',')[1];
        relic.itemName = "Offered name";
        if (unknownCode) (relic.itemCode, named) = ("99999", book[^1].Split(',')[1]);
        game.Tap("PopShopWart/Box2/List_6/Relic");

        Assert.Equal($"[{gm.Text(RuneText.Relic)}] {named}", game.TextOf("PopupUmulWartShop/txtItemName"));
    }

    [Theory]
    [InlineData("Box1/List_1/Item", 0, "PopupItemWartShop", "PopupItemInfo")]
    [InlineData("Box2/List_6/Relic", 11, "PopupUmulWartShop", "PopupUmulChat")]
    public void An_offer_of_the_merchant_is_shared_and_opens_from_the_chat(string slot, int index, string detail, string link)
    {
        game.VisitMerchant();
        game.Tap($"PopShopWart/{slot}");
        game.Tap($"{detail}/BtnSendChat");
        game.Tap("PopChatItemOk/BtnSell");
        game.Press(Key.Back);
        game.Press(Key.Back);

        game.Tap("ChatBg/BtnChat");
        // Older item links may stand in the chat, and the offer just shared is the last of them.
        // It opens in the chat's own window, not in the merchant's.
        game.Tap(Driver.Shown(game.Find("PopChat")).Last(node => node.Name == "BtnItem"));
        Assert.Contains(gm.wartItemInfo.itemInfoList[index].itemName, game.TextOf($"{link}/txtItemName"));
    }

    [Theory]
    [InlineData(90, "^0:01:(30|29)$")]
    [InlineData(-5, "^00:00:00$")]
    public void The_event_counts_down_to_its_end_on_the_servers_clock(int secondsLeft, string shown)
    {
        // With the server's clock an hour apart from the local one, a countdown on the wrong clock
        // would be an hour out. The end is set from ServerNow, so 90 seconds must read 0:01:30 or
        // 0:01:29, and an end already past stays at zero.
        gm.iNowTimeGapSec = 3600;
        gm.Open<PopEventShow>(_ => gm.sRegistOnePlusOne = Dates.Write(gm.ServerNow.AddSeconds(secondsLeft)));
        Assert.Matches(shown, game.TextOf("PopEventShow/TxtTime"));
    }

    /// <summary>
    /// Only nodes on screen are searched, and Single throws when the good has no row there or more
    /// than one.
    /// </summary>
    private ShopRow Row(Good good) =>
        Driver.Shown(game.Find("ShopPop")).Select(node => node.TryGet<ShopRow>()).Single(row => row?.Good == good)!;

    private void Buy(Good good)
    {
        game.Tap(Row(good).Find("BtnGet"));
        game.Tap("PopConfirmJewel/BtnOk");
    }

    private void WatchAd(Good good)
    {
        game.Tap(Row(good).Find("BtnMovie"));
        // Waits for the ad's popup to go and then lets the session settle, so that the reward is
        // booked before the caller reads a count.
        game.RunUntil(() => !game.IsShown("PopTipAd"));
        game.Settle();
    }
}
