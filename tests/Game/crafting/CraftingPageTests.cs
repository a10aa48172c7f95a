/*
 * Plays the crafting page through a GameSession: it taps nodes by their path, types, restarts, and
 * then reads texts, bars and the GameManager's data to see what came of it. Some tests let the
 * session's host answer; others put in a canned reply with game.Answer, which has to be set before
 * the tap that asks for it. A job runs in a fixed order: PickAll, BtnMake, then either the clock
 * moves on or BtnReduceTime is confirmed, and BtnGet takes the item. Popups are closed with
 * Key.Back or their own button before the page is used again.
 */
using System.Text.RegularExpressions;
using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Tests;

public sealed class CraftingPageTests : IDisposable
{
    private const string MarketTab = "MainItemMake/Taps/TapGroup/Tap5";

    // A profile holds a Mythic, a Legendary and an Epic scroll, in this order, and the materials for them.
    private static readonly string Mythic = CraftingSteps.ScrollRow(1), Legendary = CraftingSteps.ScrollRow(2),
        Epic = CraftingSteps.ScrollRow(3);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts from its
    /// own level-30 session on the crafting page, and Dispose ends it.
    /// </summary>
    private readonly GameSession game = GameSession.AtLevel(30).GoToCrafting();

    private GameManager gm => game.gm;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_named_item_is_made_while_the_game_is_closed_and_can_be_worn()
    {
        game.PickAll(Mythic);
        game.Type($"{Mythic}/Info/MakerInfo/NameInput", "Dawn_새벽");
        game.Type($"{Mythic}/Info/MakerInfo/MadeInput", "\"Mine\" <size=90>\\");
        // Read before the job starts, and ToList makes it happen now: once the item is taken the
        // row is gone, and a lazy query would only then look for it.
        var shown = new[] { "BaseAillBg/AbillTxt", "StatInfo/BaseTxt1", "StatInfo/BaseTxt2", "StatInfo/BaseTxt3",
            "StatInfo/BaseTxt4", "StatInfo/BaseTxt5" }.Select(line => Range(game.TextOf($"{Mythic}/Info/{line}"))).ToList();
        game.Tap($"{Mythic}/BtnMake");
        // A mythic job takes 1440 minutes, so the clock may read 24 or 23 hours; the first digit
        // fits both.
        Assert.StartsWith("Time left 2", game.TextOf($"{Mythic}/GageTime/RemainTime"));

        game.Host.Clock.Advance(TimeSpan.FromHours(24));
        game.Restart().GoToCrafting();
        Assert.True(game.IsShown("BtnMenu_4/EndNum"));
        game.Tap($"{Mythic}/BtnGet");
        Assert.True(game.IsShown("PopupItemInfo/txtExpEnd"));
        Assert.EndsWith("\"Mine\" <size=90>\\", game.TextOf("PopupItemInfo/BgMadeInfo/TxtMakeEx"));
        Assert.False(game.IsShown("BtnMenu_4/EndNum") || game.IsShown(Mythic));
        game.Press(Key.Back);

        var item = gm.heroBoxItemList.Single(item => item.itemName == "Dawn_새벽");
        Assert.Equal("\"Mine\" <size=90>\\", item.itemContent);
        var rolled = Option.ParseAll(item.itemOption);
        // Code 1 is the base stat and the other five are the picks in line order, the same order
        // as the ranges in shown, so Zip compares each value with its own line.
        Assert.Equal([1, 13, 13, 10, 10, 10], rolled.Select(option => option.Code));
        Assert.All(rolled.Zip(shown), pair => Assert.InRange(pair.First.Value, pair.Second.Low, pair.Second.High));

        game.Tap("BtnMenu_3");
        game.Tap(Driver.Shown(game.Find("Panel_1/MyBox")).First(node => node.TryGet<ItemCell>()?.Item == item));
        game.Tap("PopupItemDown/Btns/Btn4");
        Assert.NotEqual(GameManager.InTheBox, item.charSeq);
    }

    [Fact]
    public void Taking_a_made_item_counts_it_off_at_once_and_the_mark_goes_with_the_last()
    {
        foreach (var scroll in new[] { Epic, Legendary })
        {
            game.PickAll(scroll);
            game.Tap($"{scroll}/BtnMake");
            game.Tap($"{scroll}/BtnReduceTime");
            game.Tap("PopConfirmNormal/BtnOk");
        }
        Assert.Equal((2, true), (gm.iMakeItemDoneCount, game.IsShown("BtnMenu_4/EndNum")));

        // The count is set by hand for each round: 1 goes down to 0 and takes the mark with it,
        // and 0 stays 0 instead of going to -1.
        foreach (var (scroll, before, after) in new[] { (Epic, 1, 0), (Legendary, 0, 0) })
        {
            gm.iMakeItemDoneCount = before;
            // Hold keeps the reply back, so the next assertion sees what the tap itself did to the
            // count and the mark; Release lets the reply in, and Back then closes the popup.
            game.Hold(Api.SetMakeItemAction);
            game.Tap($"{scroll}/BtnGet");
            Assert.Equal((after, false), (gm.iMakeItemDoneCount, game.IsShown("BtnMenu_4/EndNum")));
            game.Release();
            game.Press(Key.Back);
        }
    }

    [Fact]
    public void A_second_player_buys_exactly_what_the_first_has_made_for_gems()
    {
        var gems = gm.GetResourceNum(Resource.Gems);
        game.PickAll(Epic);
        game.Tap($"{Epic}/Info/DropNum/BtnDouble");
        game.Tap($"{Epic}/BtnMake");
        game.Tap($"{Epic}/BtnReduceTime");
        // Another request is prepared while the confirmation is open. The button still has to
        // finish the epic job, or BtnGet would have nothing to take.
        gm.Prepare(Requests.GetMakeItem(0, 0), Sender.Crafting);
        game.Tap("PopConfirmNormal/BtnOk");
        game.Tap($"{Epic}/BtnGet");
        Assert.Equal(gems - 100 - 50, gm.GetResourceNum(Resource.Gems));
        game.Press(Key.Back);
        game.Tap(MarketTab);
        Assert.False(OwnOffer(game).Find("BtnSell").IsActive);

        // The second session runs on the first one's host, which is how the offer made above
        // reaches its market list.
        using var buyer = GameSession.AtLevel(30, server: game.Host).GoToCrafting();
        buyer.Tap(MarketTab);
        var row = OwnOffer(buyer);
        var made = gm.heroBoxItemList.Single(item => item.itemMadeUserName != "");
        var bought = Buy(buyer, row);
        Assert.Equal((made.itemName, made.itemOption, made.itemSkill), (bought.itemName, bought.itemOption, bought.itemSkill));
        // One of two is left after the first purchase. The same row node is read again, so the
        // page has to update it without a new visit to the tab.
        Assert.Equal("Stock (1/2)", row.Find<Text>("BtnSell/Num").Value);
        Buy(buyer, row);
        Assert.False(row.Find("BtnSell").IsActive);
    }

    [Fact]
    public void A_rivals_item_is_stored_as_the_row_showed_it()
    {
        game.Tap(MarketTab);
        var cell = $"{CraftingSteps.MarketRow(1)}/Item";
        Assert.Matches(@"^Lv\.\d+$", game.TextOf($"{cell}/TextLevel"));
        Assert.Equal("", game.TextOf($"{cell}/TextUpgrade"));
        game.Tap($"{CraftingSteps.MarketRow(1)}/Item");
        Assert.Equal((false, "Rank"), (game.IsShown("PopupItemInfo/txtExpEnd"), gm.callApi.apiCallData.senderName));
        game.Press(Key.Back);
        game.Tap($"{CraftingSteps.MarketRow(1)}/BtnList");
        Assert.True(game.IsShown("UserInfoPop"));
        game.Press(Key.Back);

        var offer = game.Find(CraftingSteps.MarketRow(1)).Get<MarketRow>().dt.Price;
        game.Tap($"{CraftingSteps.MarketRow(1)}/BtnSell");
        Assert.Equal($"Buy this item?\nPrice: {offer.Amount.ToText()} {gm.NameOf(offer.Resource)}",
            game.TextOf("PopConfirmNormal/TxtSubject"));
        game.Press(Key.Back);

        var shown = Buy(game, game.Find(CraftingSteps.MarketRow(1)));
        // The restart drops what the client held, so this is the item as the host stored it. Its
        // price, price type and count are blanked because the item from the purchase has those
        // fields empty; the comparison then covers the rest of the written fields at once.
        var stored = game.Restart().gm.FindItem(shown.itemSeq)!;
        (stored.itemPrice, stored.itemPriceType, stored.haveNum) = ("", "", "");
        Assert.Equal(Wire.Write(shown), Wire.Write(stored));
    }

    // The make button clicks, and so does the panel that it opens again.
    [Fact]
    public void Unfinished_choices_are_explained_the_panel_opens_again_and_nothing_is_sent()
    {
        game.Audio.Effects.Clear();
        game.Tap($"{Epic}/BtnMake");
        Assert.Equal((gm.Text(MakeItemText.OptionsMissing), 2, true), (game.Alert, Clicks(), game.IsShown($"{Epic}/Info")));
        game.Press(Key.Back);
        game.Tap($"{Epic}/ListBtn");
        game.PickAll(Epic);

        // Each round has one fault only: a space in the name, a forbidden word, or a tilde in the
        // description.
        foreach (var (name, description, fault) in new[]
        {
            ("Two words", "Fine", MakeItemText.BadNameCharacters), ("Shitty", "Fine", MakeItemText.ForbiddenWord),
            ("Fine", "A ~ B", MakeItemText.TildeInDescription),
        })
        {
            game.Type($"{Epic}/Info/MakerInfo/NameInput", name);
            game.Type($"{Epic}/Info/MakerInfo/MadeInput", description);
            game.Audio.Effects.Clear();
            game.Tap($"{Epic}/BtnMake");
            Assert.Equal((gm.Text(fault), 2, true, name), (game.Alert, Clicks(), game.IsShown($"{Epic}/Info"),
                game.World.Find<InputField>($"{Epic}/Info/MakerInfo/NameInput").Value));
            game.Press(Key.Back);
        }
        // Asked after four refused taps, so the checks must all run before the request goes out.
        Assert.Empty(game.Sent(Api.SetMakeItemAction));

        int Clicks() => game.Audio.Effects.Count(effect => effect.EndsWith("/Btn", StringComparison.Ordinal));
    }

    // Work that has just begun is under way whatever time the reply names; finished at once, it is ready below a minute and
    // otherwise fills its bar by its grade's time, 30 of a mythic job's 1440 minutes. A job that is ready counts on its class
    // tabs at once, not only at their next redraw.
    [Theory]
    [InlineData(false, 0, "Time left 0:00:00", 1f, "BtnReduceTime")]
    [InlineData(true, 0, "Ready!", 0f, "BtnGet")]
    [InlineData(true, 30, "Time left 0:30:00", 30f / 1440, "BtnReduceTime")]
    public void A_reply_moves_the_scroll_on_by_what_was_asked_and_the_minutes_left(
        bool finishesNow, int minutes, string words, float fill, string button)
    {
        Assert.False(game.IsShown($"{ClassTab(0)}/EndNum"));
        game.PickAll(Mythic);
        // Begins the job with the host's own reply, so the canned one below has to be set after
        // this tap and before the next.
        if (finishesNow) game.Tap($"{Mythic}/BtnMake");
        game.Answer(Api.SetMakeItemAction, new HttpReply(200, Wire.Write(new MakeItemActionRe { remainTime = minutes })));
        game.Tap(finishesNow ? $"{Mythic}/BtnReduceTime" : $"{Mythic}/BtnMake");
        if (finishesNow) game.Tap("PopConfirmNormal/BtnOk");

        // The bar runs down: 1 when work begins, 30 / 1440 or about 0.02 with half an hour left,
        // and 0 when ready.
        Assert.Equal((words, fill, true), (game.TextOf($"{Mythic}/GageTime/RemainTime"),
            game.Find($"{Mythic}/GageTime/TimeBar").Get<Bar>().Amount, game.IsShown($"{Mythic}/{button}")));
        Assert.Equal(words == "Ready!", game.IsShown($"{ClassTab(0)}/EndNum"));
    }

    [Fact]
    public void The_shortage_notice_is_only_for_scrolls_that_are_still_to_be_made()
    {
        game.PickAll(Mythic);
        // Set after the choices and before the start. Once the mythic job runs, its row shows no
        // notice however little is left, while the epic row is still short.
        game.Edit(player => player.SetAmount(Resource.MineProduct1, 240));
        game.Tap($"{Mythic}/BtnMake");

        Assert.Equal((false, true), (game.IsShown($"{Mythic}/txtResourceFull"), game.IsShown($"{Epic}/txtResourceFull")));
    }

    [Fact]
    public void Scrolls_come_from_the_tower_and_the_shop_and_sell_for_gold()
    {
        game.GoToDevilTowers(new(2, 1, 0, 0));
        game.Tap("SubDevilTower/ListView1/ScrollView/Viewport/Content/List2");
        game.Tap("SubDevilTower/ListView11/ScrollView/Viewport/Content/Floor1/Btn2");
        Assert.Contains(game.ShownTexts, text => text.EndsWith(" scroll"));
        game.Press(Key.Back);

        game.GoToCrafting();
        gm.Open<ShopPop>().ClickMainTab(2);
        game.Tap("ShopPop/ListView/ScrollView/Viewport/Content/Row6/BtnGet");
        game.Tap("PopConfirmJewel/BtnOk");
        game.Settle();
        Assert.Equal("Priest only", game.TextOf("PopShopGetScroll/Item/TextType"));
        game.Tap("PopShopGetScroll/BtnOk");
        game.Press(Key.Back);
        // Three scrolls from the profile, one from the tower and one from the shop make five; the
        // sale below leaves four.
        Assert.Equal("All\n(5)", game.TextOf("MainItemMake/Taps/Sub1/SubTap0/txt"));

        game.Tap($"{Mythic}/BtnSell");
        game.Tap("PopSellOk/BtnSell");
        Assert.Contains("120000", game.ShownTexts);
        Assert.Equal("All\n(4)", game.TextOf("MainItemMake/Taps/Sub1/SubTap0/txt"));
    }

    // The notice answers the list as it came; selling the tab's last scroll leaves the page as it stands.
    [Fact]
    public void The_empty_notice_waits_for_an_empty_list()
    {
        const string MythicTab = "MainItemMake/Taps/TapGroup/Tap4", Notice = "MainItemMake/EmptyPop";
        game.Tap(MythicTab);
        game.Tap($"{Mythic}/BtnSell");
        game.Tap("PopSellOk/BtnSell");
        Assert.Equal((false, false), (game.IsShown(Mythic), game.IsShown(Notice)));
        game.Tap("MatopNowRewardPop/BtnOk");

        game.Tap("MainItemMake/Taps/TapGroup/Tap1");
        game.Tap(MythicTab);
        Assert.True(game.IsShown(Notice));
    }

    [Fact]
    public void Taking_an_item_completes_the_crafting_quest()
    {
        // Which five main quests are dealt is left to chance.
        var kind = QuestBook.Main(level: 30, set: 2, size: int.MaxValue, new Random(0))
            .Single(kind => kind.Deed == Deed.ItemCrafted);
        game.Edit(player =>
            new Quest(0, QuestList.Main, $"{kind.Deed}", kind.Place, kind.Name.Pack(), kind.Goal, 0, $"{kind.Reward[0]}", false)
                .AddTo(player));

        game.PickAll(Epic);
        foreach (var path in new[] { $"{Epic}/BtnMake", $"{Epic}/BtnReduceTime", "PopConfirmNormal/BtnOk", $"{Epic}/BtnGet" })
            game.Tap(path);
        game.Press(Key.Back);

        game.OpenQuests(PageTab.MainQuests);
        // Read after the crafting, as finishing at once costs gems; an earlier reading would mix
        // that cost with the reward.
        var gems = gm.GetResourceNum(Resource.Gems);
        game.TapQuest(game.QuestAt(QuestPlace.Crafting));
        Assert.Equal(gems + kind.Reward[0].Amount, gm.GetResourceNum(Resource.Gems));
    }

    [Fact]
    public void Rows_write_their_counts_as_they_stand_and_colour_only_a_shortage()
    {
        var first = Reward.Parse(game.Find(Mythic).Get<ScrollRow>().dt.requireStuff)[0];
        game.Edit(player => player.SetAmount(first.Resource, first.Amount - 1));
        game.Restart().GoToCrafting();
        game.Tap($"{Mythic}/ListBtn");
        var scroll = game.Find(Mythic).Get<ScrollRow>().dt;
        var materials = Enumerable.Range(1, Reward.Parse(scroll.requireStuff).Count)
            .Select(cell => game.Find($"{Mythic}/Info/MakeMines/Source{cell}/Text").Get<Text>().Value).ToList();
        game.Tap(MarketTab);
        var market = game.Find(CraftingSteps.MarketRow(1));
        var entry = market.Get<MarketRow>().dt;

        // The anchors matter: ^\d+/\d+$ fails if a sufficient material is coloured too. A mythic
        // scroll is grade 6, hence 5 options and 3 skills. The maker's name is escaped, as it may
        // hold characters with a meaning in a pattern.
        Assert.All(new (string Pattern, string Shown)[]
        {
            ($"^Lv\\.{scroll.itemLevel} \\w+ scroll$", game.TextOf($"{Mythic}/TitleTxt")),
            ("^Options: 5\nSkills: 3$", game.TextOf($"{Mythic}/StatsNum")),
            ($"^<color=#FF0000>{first.Amount - 1}</color>/{first.Amount}$", materials[0]),
            ("^\\d+/\\d+$", materials[^1]),
            ($"^Made by:{Regex.Escape(entry.Item.itemMadeUserName)}$", market.Find<Text>("TxtMaker").Value),
            ($"^Score {entry.Score}$", market.Find<Text>("Num").Value),
        }, row => Assert.Matches(row.Pattern, row.Shown));
    }

    // The figure after the score's word is the list's own text, not a number read and written again. A row too short to
    // read is passed over, and the row after it keeps its place.
    [Fact]
    public void A_ranking_row_shows_its_score_as_the_list_writes_it()
    {
        game.Tap(MarketTab);
        var columns = game.Find(CraftingSteps.MarketRow(1)).Get<MarketRow>().dt.Write().Split(MarketEntry.Separator);
        // Read as a number and written again this would come out as 500, so the zero shows that
        // the text went through untouched.
        columns[14] = "0500";
        var row = new GlobalDefineData { data = string.Join(MarketEntry.Separator, columns) };
        var list = new CommonListData { commonList = [row, new() { data = "2~77~Short" }, row] };
        game.Answer(Api.GetCommonList, new HttpReply(200, Wire.Write(list)));
        game.Tap("MainItemMake/Taps/Sub2/Lists/SubTap2");

        Assert.Equal("Score 0500", game.TextOf($"{CraftingSteps.MarketRow(1)}/Num"));
        // OfType drops the nodes without a MarketRow, for which TryGet gives null. The short row
        // leaves a gap: places 1 and 3.
        Assert.Equal([1, 3], Driver.Shown(game.Find("MainItemMake/ListView2")).Select(node => node.TryGet<MarketRow>())
            .OfType<MarketRow>().Select(shown => shown.dt.Place));
    }

    // Worked out by hand: a grade-4 weapon of level 40 on a base of 2.5 rolls 100 to 150 attack; a level-33 helmet on 1.7
    // rolls 56.1 to 84.15, cut to 56 and 84; an option on 3.3 rolls 3 % to 4.95 %; a grade-5 job of 720 minutes with 180
    // left fills a quarter of its bar.
    [Fact]
    public void A_listed_scroll_shows_what_its_state_and_the_master_data_work_out_to()
    {
        // Each grade gets the same figures, so the ranges below don't hang on which grade's entry
        // is read. The upper end is one and a half times the lower, as in 40 x 2.5 = 100 and 150.
        var grades = Enumerable.Range(1, Gear.Grades).ToList();
        gm.itemBaseStat = [.. grades.Select(grade => GlobalDefineData.Of(grade, "2.5", "1.7", 3))];
        gm.itemStatRange = [.. grades.Select(grade => GlobalDefineData.Of(grade, "3.3", 1, 1, 1, 1, 1, 1, 1))];
        gm.userInfo.gemPoint = "120";
        // The tabs' numbers come from these two count lists, not from the scrolls: the five
        // scrolls are all the Warrior's, yet the tabs read Warrior 2 and Mage 3, and All sums them
        // to 5.
        var list = new MakeScrollData
        {
            makeItemInfoList = [Count(HeroClass.Warrior, 2), Count(HeroClass.Mage, 3)],
            makeItemCompletedInfoList = [Count(HeroClass.Mage, 1)],
            itemInfoList =
            [
                ScrollOf(4, level: 40, type: 101, ScrollStatus.Ready, stuff: $"{Resource.Gems:D}_300", options: "2"),
                ScrollOf(4, level: 33, type: 201, ScrollStatus.Ready, drops: "20"),
                ScrollOf(5, level: 40, type: 301, ScrollStatus.Making, minutes: "180"),
                ScrollOf(5, level: 40, type: 301, ScrollStatus.Making, minutes: "59"),
                ScrollOf(6, level: 40, type: 401, ScrollStatus.Made, minutes: "0"),
            ],
        };
        game.Answer(Api.GetMakeItem, new HttpReply(200, Wire.Write(list)));
        game.Tap("MainItemMake/Taps/TapGroup/Tap2");
        game.Tap($"{Row(1)}/ListBtn");
        game.Tap($"{Row(2)}/ListBtn");
        // A grade-4 scroll has 3 options and 1 skill, from grade - 1 and grade - 3. Its one stored
        // pick, 2, fills the first option line and leaves the second empty.
        var texts = new (string Path, string Expected)[]
        {
            ($"{Row(1)}/TitleTxt", "Lv.40 Weapon scroll"), ($"{Row(1)}/StatsNum", "Options: 3\nSkills: 1"),
            ($"{Row(1)}/Info/BaseAillBg/AbillTxt", "Attack 100 ~ 150"),
            ($"{Row(1)}/Info/StatInfo/BaseTxt1", "Attack  <color=#00B1F7>3% ~ 4%</color>"),
            ($"{Row(1)}/Info/StatInfo/BaseTxt2", ""),
            ($"{Row(1)}/Info/DropNum/ExpTxt", "Drop count: 10"),
            ($"{Row(1)}/Info/MakeMines/Source1/Text", "<color=#FF0000>120</color>/300"),
            ($"{Row(1)}/Info/MakeMines/Source1/Text2", "Gems"),
            ($"{Row(2)}/Info/BaseAillBg/AbillTxt", "Defense 56 ~ 84"), ($"{Row(2)}/Info/DropNum/ExpTxt", "Drop count: 20"),
            ($"{Row(3)}/GageTime/RemainTime", "Time left 3:00:00"), ($"{Row(4)}/GageTime/RemainTime", "Time left 0:59:00"),
            ($"{Row(5)}/GageTime/RemainTime", "Ready!"),
            ($"{ClassTab(0)}/txt", "All\n<size=14>(5)</size>"), ($"{ClassTab(0)}/EndNum/Text", "1"),
            ($"{ClassTab(1)}/txt", "Warrior\n<size=14>(2)</size>"),
            ($"{ClassTab(3)}/txt", "Mage\n<size=14>(3)</size>"), ($"{ClassTab(3)}/EndNum/Text", "1"),
        };
        // The doubling button goes with the drop count: the row at 10 has it, the row already at
        // 20 has not.
        var shown = new (string Path, bool IsShown)[]
        {
            ($"{Row(1)}/txtResourceFull", true), ($"{Row(1)}/Info/DropNum/BtnDouble", true), ($"{Row(2)}/txtResourceFull", false),
            ($"{Row(2)}/Info/DropNum/BtnDouble", false), ($"{Row(3)}/BtnReduceTime", true), ($"{Row(5)}/BtnGet", true),
            ($"{ClassTab(1)}/EndNum", false), ("MainItemMake/EmptyPop", false),
        };
        var bars = new (int Row, float Fill)[] { (3, 0.25f), (4, 59f / 720), (5, 0) };

        Assert.All(texts, row => Assert.Equal(row.Expected, game.Find(row.Path).Get<Text>().Value));
        Assert.All(shown, row => Assert.Equal(row.IsShown, game.IsShown(row.Path)));
        Assert.All(bars, row => Assert.Equal(row.Fill, game.Find($"{Row(row.Row)}/GageTime/TimeBar").Get<Bar>().Amount));
        // The reply left the first scroll's drop count empty; the row's data has the default of 10
        // written in.
        Assert.Equal("10", game.Find(Row(1)).Get<ScrollRow>().dt.itemDropCount);

        game.Tap($"{Row(1)}/Info/StatInfo/BtnStat");
        Assert.Equal("Attack <color=#00B1F7>3%~4%</color>", game.Find("PopStat/Bg/Stats/List1/txtAbil").Get<Text>().Value);
        Assert.Equal(("Options left: 2/3", "Each option can be picked once."), (game.TextOf("PopStat/Bg/StatNum"),
            game.TextOf("PopStat/Bg/subTitle")));
        game.Tap("PopStat/Bg/BtnClose");
        game.Tap($"{Row(1)}/Info/SkillInfo/BtnSkill");
        Assert.Equal("<color=#00B1F7>[Iron Skin]</color> Raises every ally's defense by <color=#F10AE4>30%</Color> for 2 turns.",
            game.Find("PopSkill/Bg/Stats/List1/txtAbil").Get<Text>().Value);
    }

    // One option takes at most grade - 3 picks, and grade - 1 in all; skills take grade - 3 in all, on any lines. A refused
    // tap is silent. Closing stores the picks line by line, whatever their order before: options 2, 4, 6, 9, 13, 10, 11, 12.
    [Theory]
    [InlineData(nameof(PopStat), 3, "13|2", "1 2", "2|4|13", "Options left: 0/3", "12345678", 1)]
    [InlineData(nameof(PopStat), 1, "10|13", "", "13|10", "Options left: 3/5", "", 0)]
    [InlineData(nameof(PopStat), 2, "", "1 1 1 3 8 4", "2|2|6|12", "Options left: 0/4", "12345678", 4)]
    [InlineData(nameof(PopStat), 1, "2|2|2|4|4", "-3 -1", "2|2|4|4", "Options left: 1/5", "", 1)]
    [InlineData(nameof(PopSkill), 1, "", "2 2 2 2", "302|302|302", "Skills left: 0/3", "123456", 3)]
    [InlineData(nameof(PopSkill), 3, "", "1 2", "301", "Skills left: 0/1", "123456", 1)]
    public void A_chooser_keeps_the_grades_limits_and_stores_its_picks_in_line_order(
        string chooser, int scroll, string stored, string taps, string kept, string left, string lightless, int clicks)
    {
        // This is the row's live data: the picks are written into it before the panel opens, and
        // the same object is read after the close.
        var dt = game.Find(Row(scroll)).Get<ScrollRow>().dt;
        var isStat = chooser == nameof(PopStat);
        (dt.itemRole, dt.itemOption, dt.itemSkill) = ("3", isStat ? stored : "", isStat ? "" : stored);
        game.Tap($"{Row(scroll)}/ListBtn");
        game.Tap($"{Row(scroll)}/Info/{(isStat ? "StatInfo/BtnStat" : "SkillInfo/BtnSkill")}");
        // Cleared once the chooser is open, so that the opening taps aren't counted; the count is
        // taken before the close for the same reason.
        game.Audio.Effects.Clear();
        // The sign picks the button: 3 taps BtnP on List3, -3 taps BtnM there.
        foreach (var line in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Numbers.ToInt))
            game.Tap($"{chooser}/Bg/Stats/List{Math.Abs(line)}/{(line > 0 ? "BtnP" : "BtnM")}");

        var lines = game.Find($"{chooser}/Bg/Stats").NamedChildren.Count();
        // Joins the numbers of the lines whose plus button shows OffImg, so 12345678 means that
        // none of eight lines can take more. The string is unambiguous only below ten lines.
        var off = string.Concat(
            Enumerable.Range(1, lines).Where(line => game.IsShown($"{chooser}/Bg/Stats/List{line}/BtnP/OffImg")));
        Assert.Equal((left, lightless, clicks), (game.TextOf($"{chooser}/Bg/StatNum"), off, Clicks()));
        game.Tap($"{chooser}/Bg/BtnClose");
        Assert.Equal(kept, isStat ? dt.itemOption : dt.itemSkill);

        int Clicks() => game.Audio.Effects.Count(effect => effect.EndsWith("/Btn", StringComparison.Ordinal));
    }

    private static string Row(int number) => CraftingSteps.ScrollRow(number);

    private static string ClassTab(int number) => $"MainItemMake/Taps/Sub1/SubTap{number}";

    private static MakeRollCount Count(HeroClass role, int count) =>
        new() { itemRole = Packed.Field(role), itemRoleCount = count.ToText() };

    /// <summary>
    /// An empty default leaves the field blank in the reply. The sequence joins type and minutes,
    /// which keeps the two scrolls of type 301 apart as 301180 and 30159, so two scrolls of one
    /// list mustn't share both.
    /// </summary>
    private static MakeRollInfo ScrollOf(
        int grade, int level, int type, ScrollStatus status, string minutes = "", string drops = "", string stuff = "",
        string options = "")
    {
        return new()
        {
            scrollSeq = $"{type}{minutes}",
            itemType = type.ToText(),
            itemLevel = level.ToText(),
            itemGrade = grade.ToText(),
            itemRole = Packed.Field(HeroClass.Warrior),
            status = Packed.Field(status),
            completeTime = minutes,
            itemDropCount = drops,
            requireStuff = stuff,
            itemOption = options,
        };
    }

    // "Attack 161 ~ 241", "Avoid  3% ~ 4%"
    private static (int Low, int High) Range(string line)
    {
        // Only the last two numbers count, so digits earlier in the line do no harm; a line with
        // fewer than two throws.
        var numbers = Regex.Matches(line, @"\d+").Select(number => number.Value.ToInt()).ToList();
        return (numbers[^2], numbers[^1]);
    }

    /// <summary>
    /// The name is the first session's, even when the reader is the buyer. Single fails the test if
    /// the offer is missing or listed twice.
    /// </summary>
    private Node OwnOffer(GameSession reader) => Driver.Shown(reader.Find("MainItemMake/ListView2"))
        .Single(node => node.TryGet<MarketRow>()?.dt.Item.itemMadeUserName == gm.userInfo.nickname);

    /// <summary>
    /// Also checks the alert, and closes it so that the page can be tapped again. The result is the
    /// last item of the buyer's list, which relies on a purchase being added at the end.
    /// </summary>
    private static ItemInfoList Buy(GameSession buyer, Node row)
    {
        buyer.Tap(row.Find("BtnSell"));
        buyer.Tap("PopConfirmNormal/BtnOk");
        Assert.Equal(buyer.gm.Text(ExpWordsText.ItemObtained), buyer.Alert);
        buyer.Press(Key.Back);
        return buyer.gm.heroItemList.itemInfoList[^1];
    }
}
