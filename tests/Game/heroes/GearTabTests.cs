/*
 * Drives the gear tab of the hero page by tapping node paths, then checks the texts, the client's
 * lists and what the server has kept. Most tests start with Own, which replaces the player's items
 * and logs in again, so a value kept for later comparison has to be read after it. They go on to
 * tap cells and popup buttons, wait with Session.RunUntil where an animation or an answer takes
 * time, and read the outcome through Session.TextOf, Session.IsShown or ItemIn. Several end with
 * AssertSurvivesARestart, which catches a change that the client made but the server did not.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Tests;

/// <summary>
/// xUnit builds a new instance for each test case, so each starts from a fresh level 20 game and
/// may spend gold or change settings without touching the next.
/// </summary>
public class GearTabTests() : HeroPageTest(GameSession.AtLevel(20))
{
    /// <summary>
    /// The bag's first four cells belong to the boxes, so the first item stands in List_5.
    /// </summary>
    private const string FirstItem = "Panel_1/MyBox/List_5", SecondItem = "Panel_1/MyBox/List_6";
    /// <summary>
    /// A tapped worn item opens in PopupItemUp and a tapped bag item in PopupItemDown; the button
    /// paths below therefore reach bag items alone, and a worn one needs its PopupItemUp path
    /// written out.
    /// </summary>
    private const string Weapon = "Panel_1/SetItem/WearItem/List_1", Ok = "PopConfirmNormal/BtnOk";
    private const string Upgrade = "PopupItemDown/Btns/Btn1", Sell = "PopupItemDown/Btns/Btn2";
    private const string Dismantle = "PopupItemDown/Btns/Btn3", Equip = "PopupItemDown/Btns/Btn4";

    [Fact]
    public void A_bag_item_is_compared_with_the_worn_one_swapped_in_and_taken_off()
    {
        // An option string is a row of id_value entries parted by "|", the main option first.
        // Option 2 stands twice in both swords, so that the comparison has to add up entries of
        // one kind.
        Own(worn: Sword(2, "1_90|2_5|2_10|9_4"), Sword(3, "1_100|2_20|9_1|2_1"));
        var weak = Session.TextOf("Panel_1/SetItem/StatsTxt_1_2");

        Tap(FirstItem);
        Assert.Equal("Attack 90", Session.TextOf("PopupItemUp/txtMainAbil"));
        Assert.Equal("Attack 100(+10)", Session.TextOf("PopupItemDown/txtMainAbil"));
        Assert.Equal("+0 100", Session.TextOf("PopupItemDown/txtSlotOrigin"));
        // The difference is between sums and stands on the first line of its kind: attack is 20 +
        // 1 against 5 + 10, so +6%, and the later 1% line stays bare. Crit chance is 1 against 4,
        // so -3%.
        Assert.Equal(["Attack 20%(+6%)", "Crit chance 1%(-3%)", "Attack 1%"],
            Enumerable.Range(1, 3).Select(line => Session.TextOf($"PopupItemDown/TxtAbil/txtSlot{line}1")));

        Tap(Equip);
        Assert.False(Session.IsShown("PopupItemUp") || Session.IsShown("PopupItemDown"));
        // The grades tell the swords apart: the new one is worn, and the old one has come back to
        // the first item cell, as the bag held nothing else.
        Assert.Equal((3, 2), (ItemIn(Weapon)!.Grade(), ItemIn(FirstItem)!.Grade()));
        Assert.NotEqual(weak, Session.TextOf("Panel_1/SetItem/StatsTxt_1_2"));
        AssertSurvivesARestart();

        Tap(Weapon, "PopupItemUp/Btns/Btn4");
        Assert.Null(ItemIn(Weapon));
        AssertSurvivesARestart();
    }

    // Lines go by place: the first entry is the main option even when it cannot be read, and the others stay further ones.
    [Fact]
    public void An_item_whose_main_option_cannot_be_read_shows_no_main_line_and_compares_the_rest()
    {
        Own(worn: Sword(2, "1_90|2_5"), Sword(3, "1_|2_20|9_1"));

        Tap(FirstItem);
        Assert.Equal(("", ""), (Session.TextOf("PopupItemDown/txtMainAbil"), Session.TextOf("PopupItemDown/txtSlotOrigin")));
        // Attack is 20 against 5, so +15%. The worn sword has no crit chance, which counts as 0
        // and gives +1%.
        Assert.Equal(["Attack 20%(+15%)", "Crit chance 1%(+1%)"],
            Enumerable.Range(1, 2).Select(line => Session.TextOf($"PopupItemDown/TxtAbil/txtSlot{line}1")));
    }

    [Fact]
    public void The_next_idle_stage_is_fought_with_the_new_gear()
    {
        Own(worn: null, Sword(1, "1_50000"));
        Tap(FirstItem, Equip);

        // The wait itself is the check, as no assertion follows. The limit equals the sword's own
        // 50,000, so a fighter passes it when the hero's attack is added to that of the sword.
        Session.RunUntil(() => Session.World.Get<TopGame>().war1.Any(fighter => fighter.abil.iAtt > 50_000));
    }

    [Fact]
    public void An_open_item_keeps_to_its_hero_and_itself_whatever_happens_behind_it()
    {
        Own(worn: null, Sword(1));
        Tap(FirstItem, "Panel_1/Team/SubTap/Tap2", "Panel_1/Team/HeroList/Btn_2");
        // Both taps came while the item was open, so neither the team nor the chosen hero may have
        // moved.
        Assert.Equal((Team.Stages, 1), (Session.World.Get<MainHero>().iSubNum, Session.World.Get<MainHero>().iSelChar));

        // This goes straight into the client's bag, since Edit would log in again and lose the
        // open popup. The better sword may take over the first cell, yet Equip must still wear the
        // grade 1 sword that was opened.
        gm.AddToBag(Sword(3).ToWire());
        Tap(Equip);
        Assert.Equal(1, ItemIn(Weapon)!.Grade());

        Tap(Weapon);
        gm.mainCon.bottomMenu.ChangeMenu(Page.Stage);
        gm.mainCon.bottomMenu.ChangeMenu(Page.Heroes);
        Assert.False(Session.IsShown("PopupItemUp"));
    }

    [Fact]
    public void Upgrades_cost_their_gold_whether_they_fail_or_not_and_end_at_twenty()
    {
        // Starting at 15 leaves five successes to the end, which keeps the loop short.
        Own(worn: null, Sword(1) with { Enhancement = 15 });
        Tap(FirstItem);
        var results = new List<bool>();
        // The loop ends when the button is greyed out at the highest enhancement; the limit of 200
        // tries stops it if that never happens.
        while (results.Count < 200 && !Session.IsShown($"{Upgrade}/OffImg"))
        {
            var gold = gm.GetResourceNum(Resource.Gold);
            Tap(Upgrade);
            // A level 10 sword of grade 1 costs 10 × 100 = 1,000 gold, checked before the result
            // is known, so it holds for failures too.
            Assert.Equal(gold - 10 * 100, gm.GetResourceNum(Resource.Gold));
            // The result can be read only between the end of StartAni and the closing of the
            // forge, hence two waits: one before reading TxtSuc and one before the next tap on the
            // button.
            Session.RunUntil(() => !Session.IsShown("PopUpgradeAni/StartAni"));
            results.Add(Session.IsShown("PopUpgradeAni/TxtSuc"));
            Session.RunUntil(() => !Session.IsShown("PopUpgradeAni"));
        }

        // Exactly five successes lead from 15 to 20, so a failed try has not lowered the
        // enhancement. The next line makes sure that a failure was among the tries at all.
        Assert.Equal(5, results.Count(succeeded => succeeded));
        Assert.Contains(false, results);
        Assert.Equal("Attack 200", Session.TextOf("PopupItemDown/txtMainAbil"));
        Assert.True(Session.IsShown($"{FirstItem}/LinePull"));
        AssertSurvivesARestart();
    }

    // The forge swings at once and every half second, and first looks for the answer after a second, then every half
    // second: a quick answer waits for that first look, a late one for the next.
    [Theory]
    [InlineData(0.2, 1.0, 2)]
    [InlineData(1.2, 1.5, 3)]
    public void The_forge_swings_until_it_first_looks_after_the_answer(double answeredAt, double resultAt, int swings)
    {
        Own(worn: null, Sword(1));
        Tap(FirstItem);
        // Holds back the answer to the upgrade until Release, so that the test decides when it
        // arrives.
        Session.Hold(Api.SetUserItemAction);
        // Forgets the sounds made so far, which leaves the forge's swings to be counted from zero.
        Session.Audio.Effects.Clear();
        var world = Session.World;
        var start = world.RealTime;
        Tap(Upgrade);
        // Half a step of tolerance keeps a rounding error in the summed time from delaying the
        // release by one whole step.
        Session.RunUntil(() => world.RealTime - start >= answeredAt - World.StepSeconds / 2);
        Session.Release();
        Session.RunUntil(() => !Session.IsShown("PopUpgradeAni/StartAni"));

        Assert.Equal(resultAt, world.RealTime - start, precision: 1);
        // An answer at 0.2 is seen at 1.0, after swings at 0 and 0.5. One at 1.2 misses the look
        // at 1.0 and is seen at 1.5, after swings at 0, 0.5 and 1.0. No swing falls together with
        // the result.
        Assert.Equal(swings, Session.Audio.Effects.Count(effect => effect.EndsWith("/MineSwing", StringComparison.Ordinal)));
    }

    // A result closes the forge as its animation ends; pieces from a dismantled item linger half a second more.
    [Theory]
    [InlineData(Upgrade, 0.0)]
    [InlineData(Dismantle, 0.5)]
    public void The_forge_closes_as_its_result_ends_or_half_a_second_after_the_pieces(string button, double linger)
    {
        Own(worn: null, Sword(4));
        Tap(FirstItem, button);
        // Dismantling asks for confirmation first, while an upgrade starts at once.
        if (button == Dismantle) Tap(Ok);
        var world = Session.World;
        // NaN equals no expected value, so the test fails if the animation's event never comes.
        var endedAt = double.NaN;
        Session.Find("PopUpgradeAni/UpgradeResult").Get<Animator>().Event += _ => endedAt = world.RealTime;
        Session.RunUntil(() => !Session.IsShown("PopUpgradeAni"));

        Assert.Equal(linger, world.RealTime - endedAt, precision: 1);
    }

    [Fact]
    public void A_refused_upgrade_closes_the_forge_and_keeps_the_item()
    {
        // Own is left out here: the test upgrades whatever item a new game has in its first cell,
        // which needs to be unenhanced for the last check to hold.
        Session.Refuse(Api.SetUserItemAction, ErrorCode.NotEnoughGold);
        Tap(FirstItem, Upgrade);

        Assert.NotNull(Session.Alert);
        Assert.False(Session.IsShown("PopUpgradeAni"));
        Assert.Equal("0", ItemIn(FirstItem)!.itemEnhance);
    }

    [Fact]
    public void Items_are_dismantled_sold_singly_and_sold_by_grade_past_the_filter()
    {
        // The mage's sword shares grade 1 with a plain one, so that it can be refused by the hero,
        // hidden by the filter and still sold with its grade.
        var forMages = Sword(1) with { Role = HeroClass.Mage };
        Own(worn: Sword(1), Sword(5), Sword(2), Sword(1), forMages);
        Tap(FirstItem, Dismantle, Ok);
        Assert.Equal("+30", Session.TextOf("PopUpgradeAni/SplitNum/TxtSplit"));
        Session.RunUntil(() => !Session.IsShown("PopUpgradeAni"));

        // With the grade 5 sword gone, the grade 2 sword has moved up into the first cell and
        // sells for 1.5 × 100 × 2 = 300.
        Tap(FirstItem, Sell);
        var gold = gm.GetResourceNum(Resource.Gold);
        Tap(Ok);
        Assert.Equal(gold + 300, gm.GetResourceNum(Resource.Gold));

        Tap(SecondItem, Equip);
        Assert.Equal("Mage is the only class that can wear this.", Session.Alert);
        // Back closes the alert but leaves the item popup open, which is why BtnClose follows.
        Session.Press(Key.Back);
        Tap("PopupItemDown/BtnClose", "Panel_1/MyBox/BtnShow", "PopItemShow/Btn2");
        Assert.Null(ItemIn(SecondItem));

        Tap("Panel_1/MyBox/BtnAllSell", "PopItemSell/Btn1");
        // Two are counted although the filter shows one; together they bring 2 × 150 = 300. The
        // worn sword has the same grade and must be spared.
        Assert.Contains("(2)", Session.TextOf("PopSellOk/TxtSubject"));
        Tap("PopSellOk/BtnSell");
        Assert.Contains(Driver.Shown(Session.Find("MatopNowRewardPop")).OfType<Text>(), text => text.Literal.Contains("300"));
        Assert.Empty(gm.heroBoxItemList);
        Assert.NotNull(ItemIn(Weapon));
        AssertSurvivesARestart();
    }

    [Fact]
    public void A_hero_takes_a_new_name_but_not_a_comrades()
    {
        Tap("Panel_1/BtnChangName");
        Rename("Robin");
        Assert.Equal("That name is already taken.", Session.Alert);
        Session.Press(Key.Back);

        Rename("Galahad");
        Assert.Equal("Lv.20 Galahad", Session.TextOf("Panel_1/BtnChangName/NameTxt"));
        AssertSurvivesARestart();

        // Every team begins with the same hero, so a new team shows the first name again.
        Tap("Panel_1/Team/HeroList/Btn_2", "Panel_1/Team/SubTap/Tap2");
        Assert.Equal("Lv.20 Galahad", Session.TextOf("Panel_1/BtnChangName/NameTxt"));

        // Needs the name popup to be open already. A refused name leaves it open behind the alert,
        // so the second call can follow without tapping BtnChangName again.
        void Rename(string name)
        {
            Session.Type("PopChangeNickChar/InputField", name);
            Tap("PopChangeNickChar/BtnOpen");
        }
    }

    [Fact]
    public void Gear_is_priced_in_gold_after_an_offer_priced_in_gems()
    {
        Own(worn: Sword(1));
        Edit(player => player.Db.Execute(
            $"UPDATE items SET price = 700, currency = {Resource.Gems} WHERE player_id = {player} AND place = {ItemPlace.Shop}"));
        Tap("TobMenu/Btn_5", "Panel_5/Shop/List_1");
        Assert.Same(Icon(Resource.Gems), PriceIcon());

        // The worn weapon opens in the same popup as the offer before it, so an icon that is not
        // set anew would still show gems.
        Tap("TobMenu/Btn_1", Weapon);
        Assert.Same(Icon(Resource.Gold), PriceIcon());

        Sprite? PriceIcon() => Session.Find("PopupItemUp/Btns/Btn2/Price/Icon").Get<Image>().Sprite;

        Sprite Icon(Resource currency) => Session.World.Content.Sprite(Pictures.Of(currency));
    }

    [Fact]
    public void An_item_is_shared_once_and_opens_from_the_chat()
    {
        Own(worn: null, Sword(3));
        Tap(FirstItem, "PopupItemDown/BtnSendChat", "PopChatItemOk/BtnSell");
        Assert.False(Session.IsShown("PopupItemDown/BtnSendChat"));

        Tap("ChatBg/BtnChat");
        // Takes the last item button among the shown nodes of the chat, as earlier messages may
        // carry one too.
        Session.Tap(Driver.Shown(Session.Find("PopChat")).Last(node => node.Name == "BtnItem"));
        Assert.Equal("[Rare] Sword", Session.TextOf("PopupItemInfo/txtItemName"));
    }

    // Prizes can fill the bag past its cells: the title counts everything, the four boxes included, and the 68 best items
    // fill the three pages while the others wait out of reach.
    [Fact]
    public void A_bag_over_its_cells_counts_every_item_and_shows_the_best_on_its_three_pages()
    {
        Edit(player =>
        {
            foreach (var item in Item.AllOf(player)) item.Delete(player.Db);
            // The two poor swords go in first, so a bag shown in order of arrival would put them
            // on page one. The title's 74 is 2 + 68 swords + 4 boxes, and its 72 is 3 pages of 24
            // cells.
            var bag = Enumerable.Repeat(1, 2).Concat(Enumerable.Repeat(2, Gear.BagCapacity));
            foreach (var grade in bag) Sword(grade).AddTo(player);
        });

        var grades = new List<int?>();
        for (var page = 1; page <= 3; page++)
        {
            Tap($"Panel_1/MyBox/Btn_{page}");
            // Box cells hold no item and give null, as an empty cell would, hence the four nulls
            // that open the expected list.
            grades.AddRange(Enumerable.Range(1, 24).Select(cell => ItemIn($"Panel_1/MyBox/List_{cell}")?.Grade()));
        }
        Assert.Equal("Bag\n(74/72)", Session.TextOf("Panel_1/MyBox/TitleTxt"));
        Assert.Equal([null, null, null, null, .. Enumerable.Repeat<int?>(2, Gear.BagCapacity)], grades);
    }

    // The count in the question is the whole bag's, hidden items too; a grade that the bag lacks is only told.
    [Theory]
    [InlineData(1, null, "Sell by Grade|Sell every Common item in your bag (2)?")]
    [InlineData(2, null, "Sell by Grade|Sell every Magic item in your bag (1)?")]
    [InlineData(3, "Your bag holds no item of that grade.", "")]
    public void Selling_a_grade_asks_with_its_count_or_says_there_is_none(int grade, string? alert, string question)
    {
        // Set before Own, so that the page opened after its login is already filtered.
        gm.prefs[Pref.UsableItemsOnly] = true;
        Own(null, Sword(1), Sword(1) with { Role = HeroClass.Mage }, Sword(2), Sword(4));
        Tap("Panel_1/MyBox/BtnAllSell", $"PopItemSell/Btn{grade}");

        var asked = Session.IsShown("PopSellOk")
            ? $"{Session.TextOf("PopSellOk/TxtTitle")}|{Session.TextOf("PopSellOk/TxtSubject")}"
            : "";
        Assert.Equal((alert, question), (Session.Alert, asked));
    }

    // The reply's amount is the gold after the sale, so the gain shows even when the reply lacks its resource block.
    [Fact]
    public void A_grade_sale_answered_without_its_resource_block_shows_the_gain_and_leaves_the_players_numbers()
    {
        Own(null, Sword(1), Sword(1));
        var (gold, level) = (gm.userInfo.goldPoint, gm.userInfo.userLevel);
        var amount = 0;
        // The sale still reaches the server and its answer is real; the block is cut out on the
        // way back. Other requests get null and are left alone.
        Session.Http.Intercept = request =>
        {
            if (!request.Url.EndsWith(Api.SetUserItemAction, StringComparison.Ordinal)) return null;
            var body = JsonNode.Parse(TestHttp.Forward(request).Body)!.AsObject();
            amount = (int)body["amount"]!;
            body.Remove("userResource");
            return new(200, body.ToJsonString());
        };
        Tap("Panel_1/MyBox/BtnAllSell", "PopItemSell/Btn1", "PopSellOk/BtnSell");

        var gain = (amount - gold.ToInt()).ToText();
        Assert.Contains(Driver.Shown(Session.Find("MatopNowRewardPop")).OfType<Text>(), text => text.Literal == gain);
        // Without the block the client has nothing to renew these from, so they stay as before the
        // sale although the server's gold has grown.
        Assert.Equal((gold, level), (gm.userInfo.goldPoint, gm.userInfo.userLevel));
        Assert.Empty(gm.heroBoxItemList);
    }

    // Choosing the mode in force only closes the menu; another mode turns the bag back to its first page.
    [Theory]
    [InlineData(true, "Btn2", 2, "This class")]
    [InlineData(true, "Btn1", 1, "All")]
    [InlineData(false, "Btn1", 2, "All")]
    [InlineData(false, "Btn2", 1, "This class")]
    public void The_filter_turns_the_bag_back_to_its_first_page_only_when_it_changes(
        bool usableOnly, string choice, int page, string mode)
    {
        gm.prefs[Pref.UsableItemsOnly] = usableOnly;
        // Beside the four boxes page one has room for 20 swords, so 30 of them reach page two.
        // They suit the hero, so either mode keeps them there.
        Own(null, [.. Enumerable.Range(1, 30).Select(_ => Sword(1))]);
        Tap("Panel_1/MyBox/Btn_2", "Panel_1/MyBox/BtnShow", $"PopItemShow/{choice}");

        var tab = Session.World.Get<M2Menu1Manager>();
        var shown = (Session.IsShown("PopItemShow"), tab.iSelBox, Session.TextOf("Panel_1/MyBox/BtnShow/Text2"));
        Assert.Equal((false, page, mode), shown);
    }

    // Worked out from the price rows: an upgrade costs the level times 100 below grade 4 and times 300 from it; a weapon
    // sells for 1.5 × (level × 10) × 1, 2, 4, 8, 16 or 32 by grade. Closing one popup closes both only on the gear tab.
    [Fact]
    public void Each_item_popup_offers_the_buttons_of_its_tab_and_place_with_their_prices()
    {
        Own(worn: Sword(1), Sword(4));
        var offer = gm.storeItemInfo.itemInfoList[0];
        Tap(FirstItem);
        var shown = new List<string> { Keys("PopupItemDown"), Keys("PopupItemUp") };
        Tap("PopupItemDown/BtnClose");
        shown.Add($"upper {Session.IsShown("PopupItemUp")}");
        // In the shop the offer takes the upper popup and the bag item the lower one, so the same
        // two popups are read again with other buttons.
        Tap("TobMenu/Btn_5", "Panel_5/Shop/List_1", FirstItem.Replace("Panel_1", "Panel_5"));
        shown.AddRange([Keys("PopupItemDown"), Keys("PopupItemUp")]);
        Tap("PopupItemDown/BtnClose");
        shown.Add($"upper {Session.IsShown("PopupItemUp")}");

        var offerPrice = $"{offer.itemPrice.ToInt().Grouped()}";
        // The offer is not set by the test, so its prices are worked out from its own level, grade
        // and price.
        var offerUpgrade = gm.itemInfo.GetItemUpgradPrice(offer.itemLevel.ToInt(), offer.Grade()).Grouped();
        Assert.Equal(
        [
            "chat | Upgrade on 3,000 | Sell on 1,200 | Dismantle on | Equip on",
            "chat | Upgrade on 1,000 | Sell off 150 | Dismantle off | Take off on",
            "upper False",
            "Upgrade on 3,000 | Sell on 1,200 | Dismantle on | Equip off",
            $"Upgrade off {offerUpgrade} | Buy on {offerPrice} | Dismantle off | Equip off",
            "upper True",
        ], shown);

        // Writes a popup as one line, such as "chat | Upgrade on 3,000 | ...". Parts that are
        // null, such as the hidden chat button, drop out through OfType.
        string Keys(string popup) => string.Join(" | ", new[] { Session.IsShown($"{popup}/BtnSendChat") ? "chat" : null }
            .Concat(Enumerable.Range(1, 4).Select(key => Key($"{popup}/Btns/Btn{key}"))).OfType<string>());

        string Key(string button) => string.Join(' ', new[]
        {
            Session.TextOf($"{button}/TitleTxt"), Session.IsShown($"{button}/OffImg") ? "off" : "on",
            Session.IsShown($"{button}/Price") ? Session.TextOf($"{button}/Price/PriceNum") : null,
        }.OfType<string>());
    }

    // Bonuses and chances come per mille and are cut to whole percent towards zero: 155 is 15 and -15 is -1. The values
    // themselves are plain digits, the team's power is grouped.
    [Fact]
    public void Statistics_are_written_as_whole_percent_beside_plain_values_and_a_grouped_power()
    {
        // Dodge 49 is cut to 4%, crit chance 125 to 12% and crit damage 1500 becomes 150%.
        // AvoidCap differs: 65 is already in percent and is written as it is.
        var sheet = new HeroSheet(1234, 155, 50, -15, 99999, 0, Avoid: 49, CriticalChance: 125, CriticalDamage: 1500,
            Experience: 9, ItemFind: 210, Penetration: 0, Thorns: 0, new(0, 0, 0), AvoidCap: 65);
        Session.Find("Panel_1/SetItem").Get<HeroCard>().DrawStatistics(sheet);

        Assert.All(new (string Line, string Caption, string Value)[]
        {
            ("1", "Attack (+%)", "1234(<color=#00B1F7>15%</color>)"), ("2", "Defense (+%)", "50(<color=#00B1F7>-1%</color>)"),
            ("3", "Life (+%)", "99999(<color=#00B1F7>0%</color>)"), ("4", "Dodge", "4%/65%"), ("5", "Crit chance", "12%"),
            ("6", "Crit damage", "150%"),
        }, row => Assert.Equal((row.Caption, row.Value), (Tagged($"StatsTxt_{row.Line}_1"), Tagged($"StatsTxt_{row.Line}_2"))));
        Assert.Equal(("EXP gain", "Item find"), (Tagged("InfoLevel/StatsTxt_8_1"), Tagged("InfoLevel/StatsTxt_9_1")));
        Assert.Equal(gm.GetAbsoluteAbil(Side.Own, Team.Stages).Total.ToString("N0", CultureInfo.InvariantCulture),
            Session.TextOf("Panel_1/Team/Power/tExp2"));
        // Guards the check above: a power below 1,000 would look the same with and without
        // grouping.
        Assert.Contains(",", Session.TextOf("Panel_1/Team/Power/tExp2"));

        // Reads the raw value, in which the colour tags are still present.
        string Tagged(string path) => Session.Find($"Panel_1/SetItem/{path}").Get<Text>().Value;
    }

    private static Item Sword(int grade, string options = "1_100") => new(1, "Sword", Slot: 1, Level: 10, grade, options);

    private ItemInfoList? ItemIn(string cell) => Session.Find(cell).Get<ItemCell>().Item;

    /// <summary>
    /// Clears out the items of the new game first, so that cells and counts depend on the arguments
    /// alone. The worn sword is tied to the first hero by HeroId; null leaves the hero without
    /// gear.
    /// </summary>
    private void Own(Item? worn, params Item[] inBag) => Edit(player =>
    {
        foreach (var item in Item.AllOf(player)) item.Delete(player.Db);
        foreach (var item in inBag) player.Give(item);
        if (worn is not null) (worn with { HeroId = FirstHero.charSeq }).AddTo(player);
    });
}
