/*
 * Plays the rune, relic and passive-tree pages of a level-40 game through taps on named nodes,
 * then checks what a player would see, hold and send. The constructor opens the rune page, so a
 * test begins there and has to reach the page again after a restart. Many checks work by
 * difference: power, resources or the number of sent requests are read first, the taps follow, and
 * the new reading is compared with the old. Where taps would be too slow or cannot reach a state,
 * a test edits the server's player during a restart or writes into the client's own tables.
 * TapAndConfirm, OpenTree and PathTo carry the steps that several tests share.
 */
using System.Numerics;
using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Protocol;

namespace Fivefold.Tests;

public sealed class ProgressionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the purchases,
    /// levels or nodes of another; Dispose ends the session afterwards.
    /// </summary>
    private readonly GameSession game = GameSession.AtLevel(40);

    public ProgressionTests() => game.Tap("BottomMenu/BtnMenu_5");

    /// <summary>
    /// Looked up through the session on each use instead of being kept, so it follows whichever
    /// manager the session holds after a restart.
    /// </summary>
    private GameManager gm => game.gm;

    /// <summary>
    /// Worked out anew on each read. A test that wants to compare must keep the value in a local
    /// before it changes a rune, relic or node.
    /// </summary>
    private int Power => (int)gm.GetAbsoluteAbil(Side.Own).Total;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_passive_board_zooms_by_buttons_and_wheel_pans_by_dragging_and_its_stars_stay_tappable()
    {
        game.Tap("SubRune/BtnPassive");
        var board = game.World.Find<ScrollView>("PopPassive/Bg/ScrollView");

        // The second turn starts from the 0.5 where the first one ended. Equal turns down and up
        // would cancel out if nothing stopped them, so reaching 4 shows that the zoom is held at
        // its ends.
        foreach (var (notches, zoom) in new[] { (-50, 0.5f), (50, 4f) })
        {
            game.World.Input.TurnWheel(board.Bounds.Middle(), notches);
            Assert.Equal(zoom, board.Zoom);
        }

        // The button's number is not the zoom: 1 gives 0.5, 2 gives 1 and 3 gives 2. Step 2 comes
        // last so that the drag and the tap on a star below happen at zoom 1.
        foreach (var (step, zoom) in new[] { (3, 2f), (1, 0.5f), (2, 1f) })
        {
            game.Tap($"PopPassive/Bg/BtMag{step}");
            Assert.Equal(zoom, board.Zoom);
            Assert.True(game.IsShown($"PopPassive/Bg/BtMag{step}/OnImg"));
        }

        var before = board.Offset;
        // The drag ends 120 to the left of its start and 80 lower in the coordinate, and the
        // board's offset has to grow on both axes in answer.
        game.Drag(board.Bounds.Middle(), board.Bounds.Middle() - new Vector2(120, 80));

        // A tap while the board still glides only stops it.
        game.Step(120);
        Assert.True(board.Offset.X > before.X && board.Offset.Y > before.Y, $"{before} -> {board.Offset}");

        game.Tap(game.PassiveStar("27@38"));
        Assert.True(game.IsShown("PopupNode"));
    }

    [Fact]
    public void The_board_puts_row_one_at_the_top_and_column_one_at_the_left_twenty_apart()
    {
        game.Tap("SubRune/BtnPassive");

        // A name is row@column, and the middle of the board lies between 32 and 33 on both axes. X
        // is (column - 32.5) * 20 and Y is (32.5 - row) * 20, so 1@22 stands at -210 and 630.
        Assert.All(new[] { ("1@22", -210f, 630f), ("64@43", 210f, -630f), ("27@27", -110f, 110f), ("38@38", 110f, -110f) },
            row => Assert.Equal((row.Item2, row.Item3), (game.PassiveStar(row.Item1).X, game.PassiveStar(row.Item1).Y)));
    }

    [Fact]
    public void A_rune_opens_the_next_at_thirty_and_a_reset_returns_the_pieces()
    {
        var (power, pieces, gems) = (Power, Held(Resource.RunePiece), Held(Resource.Gems));
        // Rune 2 is still closed here because rune 1 has no level, so the tap on its upgrade
        // button must leave the pieces as they were.
        game.Tap("SubRune/Lun2");
        game.Tap("PopRunUpgrade/BtnUpgrade");
        Assert.Equal(pieces, Held(Resource.RunePiece));
        game.Tap("PopRunUpgrade/BtnClose");

        game.Tap("SubRune/Lun1");
        // Three tens bring rune 1 from 0 to exactly 30, the level at which rune 2 opens.
        for (var i = 0; i < 3; i++) game.Tap("PopRunUpgrade/BtnUpgrade10");
        game.Tap("PopRunUpgrade/BtnClose");
        game.Tap("SubRune/Lun2");
        for (var i = 0; i < 7; i++) game.Tap("PopRunUpgrade/BtnUpgrade");
        // The two numbers are the gain at the present level and at the next one: seven single
        // upgrades show 7%, with 8% to come.
        Assert.Equal(("7%", "8%"), (game.TextOf("PopRunUpgrade/TxtBg2/TxtNum1"), game.TextOf("PopRunUpgrade/TxtBg2/TxtNum2")));
        Assert.True(Power > power);

        game.Restart().Tap("BottomMenu/BtnMenu_5");
        Assert.Equal("Lv.7", game.TextOf("SubRune/Lun2/Level"));
        TapAndConfirm("SubRune/BtnResetLevel");
        // Power returns to its first value only because no rune had a level at the start. The
        // pieces come back in full, and the 100 gems are the price of the reset itself.
        Assert.Equal((power, pieces, gems - 100), (Power, Held(Resource.RunePiece), Held(Resource.Gems)));
        Assert.True(game.IsShown("SubRune/Lun2/OffImg") && game.IsShown("SubRune/BtnResetLevel/OffImg"));
    }

    /// <summary>
    /// The runes form a branching path, not a line. Rune 1 at 30 opens both 2 and 8; 2 or 8 at 40
    /// opens 3 or 9; 9 at 50 opens 10 and 12; 12 at 60 opens 13. A rune's own level does not count:
    /// in the fourth case rune 2 holds 40 and stays closed because rune 1 has 0.
    /// </summary>
    [Theory]
    [InlineData("0 0 0 0 0 0 0 0 0 0 0 0 0", "1000000000000")]
    [InlineData("29 0 0 0 0 0 0 0 0 0 0 0 0", "1000000000000")]
    [InlineData("30 0 0 0 0 0 0 39 0 0 0 0 0", "1100000100000")]
    [InlineData("0 40 49 0 0 0 0 40 0 0 0 0 0", "1010000010000")]
    [InlineData("0 0 50 60 0 59 0 0 0 0 0 0 0", "1001110000000")]
    [InlineData("0 0 0 0 0 0 0 0 50 59 0 60 0", "1000000001011")]
    public void A_rune_opens_when_the_one_before_it_reaches_its_level_whatever_holds_the_rest(string levels, string open)
    {
        // The levels go straight into the client's table, past the server, so even sets that play
        // could not reach can be tried. SetList then redraws the page from them.
        gm.dicUmulSet[(int)HeroClass.Warrior] = levels.Split(' ');
        game.World.Get<SubRune>().SetList();

        var shown = string.Concat(Enumerable.Range(1, Runes.Slots).Select(slot => game.IsShown($"SubRune/Lun{slot}/OffImg") ? '0' : '1'));
        // The reset button is covered exactly when rune 1 stands at 0, even if later runes hold
        // levels, as in the fourth case.
        Assert.Equal((open, levels.StartsWith("0 ", StringComparison.Ordinal)), (shown, game.IsShown("SubRune/BtnResetLevel/OffImg")));
    }

    /// <summary>
    /// A level costs 10 pieces, so ten levels need 100: 99 pieces bring the alert and 100 send the
    /// request. From 91 ten more would pass level 100, so that button is covered and does nothing.
    /// The last column is the action number sent, "alert" for too few pieces, or null for no answer
    /// at all.
    /// </summary>
    [Theory]
    [InlineData(90, 99, "BtnUpgrade10", false, false, "Lv.91", "alert")]
    [InlineData(90, 100, "BtnUpgrade10", false, false, "Lv.91", "4")]
    [InlineData(91, 100, "BtnUpgrade10", false, true, "Lv.92", null)]
    [InlineData(91, 9, "BtnUpgrade", false, true, "Lv.92", "alert")]
    [InlineData(99, 10, "BtnUpgrade", false, true, "Lv.100", "2")]
    [InlineData(100, 1000, "BtnUpgrade", true, true, "MAX", null)]
    public void A_rune_rises_by_one_or_ten_only_within_its_hundred_levels_and_its_pieces(
        int level, int pieces, string button, bool oneCovered, bool tenCovered, string next, string? outcome)
    {
        // Level and pieces are set on the server's side during the restart, so the client loads
        // them as it would any saved player.
        game.RestartWith(player =>
        {
            Server.RunesFeature.SetLevel(player, RuneRules.At(HeroClass.Warrior, 1), level);
            player.SetAmount(Resource.RunePiece, pieces);
        });
        game.Tap("BottomMenu/BtnMenu_5");
        game.Tap("SubRune/Lun1");
        // The covers follow the level alone: with 90 levels and 99 pieces the ten button is still
        // open. The next level shown is one higher whichever button the case goes on to tap.
        Assert.Equal((oneCovered, tenCovered, next), (game.IsShown("PopRunUpgrade/BtnUpgrade/OffImg"),
            game.IsShown("PopRunUpgrade/BtnUpgrade10/OffImg"), game.TextOf("PopRunUpgrade/TxtBg2/TxtLv2")));
        // At the top there is no next level, so the second number repeats the first.
        if (level == RuneRules.MaxLevel)
            Assert.Equal(game.TextOf("PopRunUpgrade/TxtBg2/TxtNum1"), game.TextOf("PopRunUpgrade/TxtBg2/TxtNum2"));

        // Sent holds the requests since earlier on, so the count before the tap is skipped to
        // leave only those the tap caused.
        var sent = game.Sent(Api.SetRuneAction).Count;
        game.Tap($"PopRunUpgrade/{button}");
        var asked = game.Sent(Api.SetRuneAction).Skip(sent).ToList();
        var seen = asked.Count == 1 ? asked[0] : game.Alert is { } alert && alert == gm.Text(RuneText.NotEnoughPieces) ? "alert" : null;
        // In a raw string with two dollar signs only double braces are filled in; the single ones
        // are the braces of the JSON body. Action 2 raises by one level and action 4 by ten.
        var expected = outcome is "2" or "4" ? $$"""{"actionType":{{outcome}},"charType":1,"runeCode":101}""" : outcome;
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_forge_breaks_a_relic_to_its_end_behind_which_the_offline_gains_stop_time()
    {
        game.Tap("MainRune/Taps/TapGroup/Tap2");
        game.Tap("SubUmul/Taps/Tap2");
        game.Tap(game.RelicRowOf(106303).Find("BtnBreak"));
        // Time is stopped before the confirmation, so the whole forge animation runs at a scale of
        // zero. One that counted scaled time would never finish, and the wait below would run out
        // after five seconds.
        game.World.TimeScale = 0;
        game.Tap("PopConfirmNormal/BtnOk");

        game.RunUntil(() => !game.IsShown("PopUpgradeAni"), atMostSeconds: 5, "the forge's end");
    }

    [Fact]
    public void Each_question_of_the_rune_page_names_its_price_and_its_own_button_and_a_cancel_sends_nothing()
    {
        // One level on rune 1 is needed first, since the reset button is covered and asks nothing
        // while that rune is at 0. It also gives the last check something that a reset would have
        // taken away.
        game.Tap("SubRune/Lun1");
        game.Tap("PopRunUpgrade/BtnUpgrade");
        game.Tap("PopRunUpgrade/BtnClose");
        (string Tab, string Button, string Question, string Ok)[] questions =
        [
            ("MainRune/Taps/TapGroup/Tap1", "SubRune/BtnResetLevel",
                "Reset all Warrior runes for 100 gems?\nYou get the rune pieces back.", "Reset"),
            ("MainRune/Taps/TapGroup/Tap2", "SubUmul/ListMake/BtnMakeSlot", "Add a relic slot for 0 gems?", "Add"),
            ("SubUmul/Taps/Tap3", "SubUmul/ListView2/UmulBoxList1/BtnGet", "Open a Dusty Relic Box for 500 gems?", "Buy"),
            ("SubUmul/Taps/Tap3", "SubUmul/ListView2/UmulBoxList3/BtnGet", "Open a Sacred Relic Box for 1,500 gems?", "Buy"),
        ];
        // Gems, slots and relics are what an accepted question would change, so they are compared
        // once more after the cancels.
        var before = (Held(Resource.Gems), gm.userInfo.umulSlotAmount, gm.umulList.Count);
        var asked = new List<(string, string, string, string)>();
        foreach (var (tab, button, _, _) in questions)
        {
            // The tab is tapped only when the button is out of sight: the first button is already
            // on the open page, and the fourth shares its tab with the third.
            if (!game.IsShown(button)) game.Tap(tab);
            game.Tap(button);
            // The tab and button are copied into the result beside the texts read, so the table of
            // questions can be compared with it as a whole.
            asked.Add((tab, button, game.TextOf("PopConfirmNormal/TxtSubject"), game.TextOf("PopConfirmNormal/BtnOk/Text")));
            game.Tap("PopConfirmNormal/BtnClose");
        }

        Assert.Equal(questions, asked);
        Assert.Equal(before, (Held(Resource.Gems), gm.userInfo.umulSlotAmount, gm.umulList.Count));
        game.Tap("MainRune/Taps/TapGroup/Tap1");
        Assert.Equal("Lv.1", game.TextOf("SubRune/Lun1/Level"));
    }

    [Fact]
    public void Relics_are_bought_worn_as_a_set_and_broken_and_outlast_a_restart()
    {
        // These are the values before any purchase; each later check is written as a difference
        // from them.
        var (power, owned, gems, pieces) = (Power, gm.umulList.Count, Held(Resource.Gems), Held(Resource.ItemPiece));
        game.Tap("MainRune/Taps/TapGroup/Tap2");
        TapAndConfirm("SubUmul/ListMake/BtnMakeSlot");
        game.Tap("SubUmul/Taps/Tap3");
        TapAndConfirm("SubUmul/ListView2/UmulBoxList2/BtnGet");
        game.Tap("PopupUmulBoxResult/CloseBtn");
        // The 800 gems are the price of the second box alone, as the first extra slot costs
        // nothing.
        Assert.Equal((owned + 1, gems - 800), (gm.umulList.Count, Held(Resource.Gems)));

        game.Tap("SubUmul/Taps/Tap2");
        // The second 106301 is a twin of the first and is refused while that one is worn, so three
        // taps put on two relics. The twin is then the one broken below.
        foreach (var code in new[] { 106301, 106301, 106303 }) game.Tap(game.RelicRowOf(code).Find("BtnWear"));
        game.Tap(game.RelicRowOf(106301).Find("BtnBreak"));
        game.Tap("PopConfirmNormal/BtnOk");
        Assert.Equal("+20", game.TextOf("PopUpgradeAni/SplitNum/TxtSplit"));

        game.Restart().Tap("BottomMenu/BtnMenu_5");
        game.Tap("MainRune/Taps/TapGroup/Tap2");
        // Two relics fill the three first slots and the one added. The count is back at its start
        // because one relic was bought and one broken, and the broken one left 20 pieces.
        Assert.Equal(("2/4", owned, pieces + 20), (game.TextOf("SubUmul/PieceNum"), gm.umulList.Count, Held(Resource.ItemPiece)));
        Assert.True(Power > power);

        game.Tap(game.RelicRowOf(106303).Find("BtnBg"));
        // Two worn relics reach the first bonus of their set but not the second, so heading and
        // text are lit in the first row and grey in the second.
        Assert.All(new[] { ("Row1", "#2DE8FF"), ("Row2", "#B4B4B4") }, bonus => Assert.All(new[] { "Heading", "Exp" },
            text => Assert.Equal(Color.Parse(bonus.Item2), game.World.Find<Text>($"PopUmulDicInfo/Bg/Bonuses/{bonus.Item1}/{text}").Color)));
        game.Tap("PopUmulDicInfo/Bg/CloseBtn");
        game.Tap(game.RelicRowOf(106303).Find("BtnUnwear"));
        Assert.Equal("1/4", game.TextOf("SubUmul/PieceNum"));

        game.Tap("SubUmul/BtnDic");
        Assert.False(game.IsShown("PopUmulDic/Bg/ScrollView/Viewport/Content/Row1/OffImg"));
        game.Tap("PopUmulDic/Bg/ScrollView/Viewport/Content/Row1");
        // Opened from the book, the card describes a kind of relic and not an owned one: it gives
        // the range of the ability, and there is nothing to show in the chat.
        Assert.Equal("Attack + 4 ~ 6", game.TextOf("PopUmulDicInfo/Bg/txtAbil1"));
        Assert.False(game.IsShown("PopUmulDicInfo/Bg/BtnSendChat"));
    }

    /// <summary>
    /// The price is 50 gems for each slot above the first three: (3 - 3) * 50 = 0 and (19 - 3) * 50
    /// = 800. At 20 slots the offer is gone, which null stands for.
    /// </summary>
    [Theory]
    [InlineData(3, "0")]
    [InlineData(19, "800")]
    [InlineData(20, null)]
    public void One_more_relic_slot_is_offered_below_twenty_for_fifty_gems_more_each(int slots, string? price)
    {
        // The number of slots is written to the database during the restart, so a case starts at
        // its exact count without buying its way there.
        game.RestartWith(player => player.Db.Execute($"UPDATE relic_slots SET slots = {slots} WHERE player_id = {player}"));
        game.Tap("BottomMenu/BtnMenu_5");
        game.Tap("MainRune/Taps/TapGroup/Tap2");

        Assert.Equal((price is not null, $"0/{slots}", gm.Text(RuneText.NoRelicWorn)),
            (game.IsShown("SubUmul/ListMake"), game.TextOf("SubUmul/PieceNum"), game.TextOf("SubUmul/ListView/EmptyPop/tSub1")));
        if (price is not null) Assert.Equal(price, game.TextOf("SubUmul/ListMake/BtnMakeSlot/JewelBg/Text"));
    }

    // The spare tab counts its relics with the Korean "개" after the number, and with words of their own before it elsewhere.
    [Theory]
    [InlineData(Language.Korean, "{0}개")]
    [InlineData(Language.English, "Spare: {0}")]
    [InlineData(Language.Spanish, "Libres: {0}")]
    public void The_spare_tab_counts_its_relics_in_each_language_and_says_when_it_has_none(int language, string count)
    {
        gm.LanguageIndexRefresh(language);
        game.Tap("MainRune/Taps/TapGroup/Tap2");
        game.Tap("SubUmul/Taps/Tap2");
        var spare = gm.umulList.Count(relic => !Relics.IsWorn(relic));
        // Without a spare relic the first half would show the same empty tab as the second and
        // prove nothing about counting.
        Assert.True(spare > 0);
        Assert.Equal((string.Format(count, spare), false), (game.TextOf("SubUmul/PieceNum"), game.IsShown("SubUmul/ListView/EmptyPop")));

        game.RestartWith(player => player.Db.Execute($"DELETE FROM relics WHERE player_id = {player}"));
        // The language is set again after the restart and before the page opens, so the tab is
        // drawn in the language of the case.
        gm.LanguageIndexRefresh(language);
        game.Tap("BottomMenu/BtnMenu_5");
        game.Tap("MainRune/Taps/TapGroup/Tap2");
        game.Tap("SubUmul/Taps/Tap2");
        Assert.Equal((string.Format(count, 0), true, gm.Text(RuneText.NoRelicOwned)), (game.TextOf("SubUmul/PieceNum"),
            game.IsShown("SubUmul/ListView/EmptyPop"), game.TextOf("SubUmul/ListView/EmptyPop/tSub1")));
    }

    [Fact]
    public void A_relic_is_not_worn_beyond_the_slots_nor_beside_one_of_its_own_kind()
    {
        game.Tap("MainRune/Taps/TapGroup/Tap2");
        game.Tap("SubUmul/Taps/Tap2");
        // Three relics of different kinds fill the three slots a new session has. The number of
        // requests is taken only after them, so it must stay the same through both refusals below.
        foreach (var code in new[] { 1101, 1203, 106301 }) game.Tap(game.RelicRowOf(code).Find("BtnWear"));
        var sent = game.Sent(Api.SetRelicItemAction).Count;

        var twin = game.RelicRowOf(106301);
        // The relic of a kind already worn has a covered button, and a tap on it is passed over in
        // silence.
        Assert.True(twin.Find("BtnWear/OffImg").IsActive);
        game.Tap(twin.Find("BtnWear"));
        Assert.Null(game.Alert);

        // This kind is not worn yet, so only the lack of a free slot can refuse it, and that is
        // said in an alert.
        game.Tap(game.RelicRowOf(106303).Find("BtnWear"));
        Assert.Equal((gm.Text(RuneText.SlotsFull), sent), (game.Alert, game.Sent(Api.SetRelicItemAction).Count));
    }

    [Fact]
    public void A_set_bonus_names_its_class_all_classes_or_the_whole_account_and_a_skill_without_a_unit()
    {
        var (all, account, warrior) = (gm.Text(RuneText.AllClasses), gm.Text(RuneText.WholeAccount), gm.NameOf(HeroClass.Warrior));
        // Bonus n needs n + 1 relics of the set, which the heading shows before the size of the
        // set: bonus 4 of six reads 5/6. The bracket holds a class, all classes or the account.
        // Life and a skill's levels carry no unit, while experience is a percentage.
        var rows = new (int Code, int Bonus, string Heading, string Exp)[]
        {
            (101301, 1, "* Set bonus 1 (2/6)", $"[{warrior}] {gm.NameOf(Ability.Life)} +300"),
            (101301, 4, "* Set bonus 4 (5/6)", $"[{all}] {gm.NameOf(Ability.Defence)} +100"),
            (101301, 5, "* Set bonus 5 (6/6)", $"[{warrior}] {gm.skillInfo.dicSkills[(Skill)106].Name} +4"),
            (118401, 1, "* Set bonus 1 (2/3)", $"[{all}] {gm.NameOf(Ability.Experience)} +25%"),
            (118401, 2, "* Set bonus 2 (3/3)", $"[{account}] {gm.NameOf(Ability.RestExperience)} +15%"),
        };
        game.Tap("MainRune/Taps/TapGroup/Tap2");
        game.Tap("SubUmul/BtnDic");

        Assert.All(rows, row =>
        {
            // The rows of the book follow the order of Relics.All but count from 1, while
            // FindIndex counts from 0.
            var place = Relics.All.ToList().FindIndex(kind => kind.Code == row.Code) + 1;
            game.Tap($"PopUmulDic/Bg/ScrollView/Viewport/Content/Row{place}");
            var bonus = $"PopUmulDicInfo/Bg/Bonuses/Row{row.Bonus}";
            Assert.Equal((row.Heading, row.Exp),
                (game.World.Find<Text>($"{bonus}/Heading").Value, game.World.Find<Text>($"{bonus}/Exp").Value));
            game.Tap("PopUmulDicInfo/Bg/CloseBtn");
        });
    }

    [Fact]
    public void The_speed_rune_quickens_the_idle_battle_at_once_until_it_is_reset()
    {
        game.RestartWith(player =>
        {
            // Level 60 is enough for the highest step asked of a preceding rune, so the speed rune
            // is open without the path to it being played.
            foreach (var rune in new[] { Rune.Bond, Rune.Barrage }) Server.RunesFeature.SetLevel(player, rune, 60);
        });
        var speed = gm.fGameSpeed;
        game.Tap("BottomMenu/BtnMenu_5");
        game.Tap("SubRune/TapGroup/Tap2");
        game.Tap("SubRune/Lun5");
        game.Tap("PopRunUpgrade/BtnUpgrade10");
        // Ten levels are worth 0.1 of speed. The sum is compared to three places because binary
        // fractions do not hold 0.1 exactly, while the value after the reset must equal the first
        // one outright.
        Assert.Equal(speed + 0.1, gm.fGameSpeed, precision: 3);

        // The upgrade window is closed first so that the page's reset button can be reached.
        game.Press(Key.Back);
        TapAndConfirm("SubRune/BtnResetLevel");
        Assert.Equal(speed, gm.fGameSpeed);
    }

    [Fact]
    public void A_relic_shown_in_the_chat_opens_from_its_link()
    {
        game.Tap("MainRune/Taps/TapGroup/Tap2");
        game.Tap("SubUmul/Taps/Tap2");
        game.Tap(game.RelicRowOf(101606).Find("BtnBg"));
        game.Tap("PopUmulDicInfo/Bg/BtnSendChat");
        game.Tap("PopChatItemOk/BtnSell");
        // Once the relic has been sent, its card no longer offers to send it.
        Assert.False(game.IsShown("PopUmulDicInfo/Bg/BtnSendChat"));
        game.Tap("PopUmulDicInfo/Bg/CloseBtn");

        game.Tap("ChatBg/BtnChat");
        // The chat may show several links; the last one belongs to the newest message, the one
        // just sent.
        game.Tap(Driver.Shown(game.Find("PopChat")).Last(node => node.Name == "BtnItem"));
        Assert.Equal("[Relic] Iron Lord's Cuirass", game.World.Find<Text>("PopupUmulChat/txtItemName").Value);
    }

    [Fact]
    public void Relic_rows_name_their_relic_plainly_and_bracket_only_a_class()
    {
        game.Tap("MainRune/Taps/TapGroup/Tap2");
        game.Tap("SubUmul/Taps/Tap2");
        var rows = Driver.Shown(game.Find("SubUmul/ListView")).Select(node => node.TryGet<RelicRow>()).OfType<RelicRow>().ToList();

        // Both sorts of relic must be among the rows, or one branch of the check below would pass
        // without being tried.
        Assert.Contains(rows, row => row.info.itemRole == 0);
        Assert.Contains(rows, row => row.info.itemRole != 0);
        // Role 0 means a relic for all classes, whose text stands without brackets. Any other role
        // is the number of a class and is written as its name with the "only" word in brackets.
        Assert.All(rows, row => Assert.Equal(
            (gm.itemInfo.NameOf(SubUmul.GetUmulInfoGrade(row.info.itemCode)), row.info.itemRole == 0
                ? gm.Text(RuneText.AllClasses)
                : $"[{gm.NameOf((HeroClass)row.info.itemRole)} {gm.Text(RuneText.ClassOnly)}]"),
            (row.Find<Text>("TitleTxt").Value, row.Find<Text>("WearType").Value)));
    }

    [Fact]
    public void Wearing_a_row_that_is_not_there_does_nothing()
    {
        game.Tap("MainRune/Taps/TapGroup/Tap2");
        var sent = game.Sent(Api.SetRelicItemAction).Count;
        // A new session wears no relic, so the open tab has no row 0 to tap and the handler is
        // called directly. Settle gives a request time to go out before the count is read.
        game.World.Get<SubUmul>().ClickListBtn(SubUmul.WearButton, 0);
        game.Settle();
        Assert.Equal(sent, game.Sent(Api.SetRelicItemAction).Count);
    }

    [Fact]
    public void A_path_through_every_kind_of_node_is_learnt_kept_unlearnt_and_reset()
    {
        // At 8 medals a point, 2000 medals pay for 250 points, the most a player may have.
        game.RestartWith(player => player.SetAmount(Resource.GladiatorMedal, 2000));
        var power = Power;
        OpenTree();
        game.LearnPassive("27@38");
        // 27@27 is another start node, and with 27@38 learned it must be refused.
        game.Tap(game.PassiveStar("27@27"));
        Assert.Equal(gm.Text(PassiveSkillText.OneStartOnly), game.Alert);
        game.Press(Key.Back);

        // PathTo runs anew for each kind, from all that the earlier paths have taught. Its nodes
        // are learned in order, so each one touches a learned node. A kind already learned gives
        // an empty path.
        foreach (var kind in Enum.GetValues<NodeKind>()) PathTo(kind).ForEach(game.LearnPassive);
        var (learned, grown) = (gm.aPassiveNode.ToList(), Power);
        Assert.True(grown > power);

        game.Restart();
        Assert.Equal(learned, gm.aPassiveNode);
        Assert.Equal(grown, Power);

        OpenTree();
        // Not every learned node can be given back, so the rules are asked and the last one they
        // allow is taken.
        game.Tap(game.PassiveStar(learned.Last(name => PassiveRules.CanUnlearn(name, learned))));
        TapAndConfirm("PopupNode/Bg/BtnReset");
        // A node given back frees its point but does not lose it: the total stays at one point for
        // each node once learned, here and after the full reset.
        Assert.Equal($"Free: 1/{learned.Count}", game.TextOf("PopPassive/Bg/tPoint2"));
        TapAndConfirm("PopPassive/Bg/BtnResetPoint");
        Assert.Equal(($"Used: 0/{learned.Count}", power), (game.TextOf("PopPassive/Bg/tPoint1"), Power));
    }

    /// <summary>
    /// The first case lacks medals and is also at the most points, and the alert about medals wins,
    /// so that check comes first. Only the third case, one below the most, sends a request.
    /// </summary>
    [Theory]
    [InlineData(7, 250, "A point costs 8 gladiator medals.")]
    [InlineData(8, 250, "You already have the maximum of 250 points.")]
    [InlineData(8, 249, null)]
    public void Points_are_bought_only_with_medals_and_up_to_the_most(int medals, int unspent, string? alert)
    {
        game.RestartWith(player =>
        {
            player.SetAmount(Resource.GladiatorMedal, medals);
            player.Db.Execute($"UPDATE passive_points SET unspent = {unspent} WHERE player_id = {player}");
        });
        OpenTree();
        var sent = game.Sent(Api.SetPSTAction).Count;
        var ink = medals < PassiveRules.MedalsPerPoint ? "#FF0000" : "#27FF00";
        var (line, cover) = ("PopPassive/Bg/BtnGetPopint/Gem/Text", "PopPassive/Bg/BtnGetPopint/OffImg");
        // The cover follows the points and not the medals, whose shortage is shown by red ink. A
        // covered button still answers a tap with its alert.
        Assert.Equal(($"8 /<color={ink}>{medals}</color> = 1pt", unspent >= PassiveRules.MaxPoints),
            (game.Find(line).Get<Text>().Value, game.IsShown(cover)));

        game.Tap("PopPassive/Bg/BtnGetPopint");
        Assert.Equal((alert, alert is null ? sent + 1 : sent), (game.Alert, game.Sent(Api.SetPSTAction).Count));
    }

    [Theory]
    [InlineData(5, "Pop", 7)]
    [InlineData(5, "Elsewhere", 7)]
    [InlineData(12, "Pop", 3)]
    public void A_passive_reply_sets_the_points_for_any_sender_but_not_for_action_twelve(int action, string sender, int points)
    {
        // The points start at 3 and the prepared answer says 7, so the number left at the end
        // tells whether the reply was applied.
        gm.iPassvePoint = 3;
        game.Answer(Api.SetPSTAction, new HttpReply(200, Wire.Write(new PassiveSillInfo { myPSTPoint = 7 })));
        gm.Send(new ApiCallData(Api.SetPSTAction) { actionType = action }, sender);
        game.Settle();
        Assert.Equal(points, gm.iPassvePoint);
    }

    [Fact]
    public void An_empty_tree_neither_resets_nor_learns_without_a_point()
    {
        OpenTree();
        // Counted before both attempts, so the last check shows that neither the reset nor the
        // learning sent anything.
        var sent = game.Sent(Api.SetPSTAction).Count;
        game.Tap("PopPassive/Bg/BtnResetPoint");
        Assert.Equal(gm.Text(PassiveSkillText.NothingToReset), game.Alert);
        game.Press(Key.Back);

        game.Tap(game.PassiveStar("38@38"));
        game.Tap("PopupNode/Bg/BtnUse");
        Assert.Equal((gm.Text(PassiveSkillText.NoPoints), sent), (game.Alert, game.Sent(Api.SetPSTAction).Count));
    }

    [Fact]
    public void Nodes_and_the_summary_say_what_is_really_gained()
    {
        // Each point of strength gives 1.5% attack, 2% life and 0.3 toughness, so the node's 10
        // points give 15%, 20% and 3. Those 3 toughness at 0.5 each make the 1.50% crit resistance
        // in the summary. The node's second part, 30_25, is block in tenths: 2.5%. Both tables are
        // replaced before the tree opens and draws from them.
        gm.aPassiveBaseAbil = ["1.5_2_0.3", "1_1_1", "1_1_1", "0.5", "1"];
        gm.itemInfo.dicPassive["27@27"] = new(NodeKind.Abilities, "25_10|30_25", "Test");
        OpenTree();
        game.LearnPassive("27@27");
        game.Tap(game.PassiveStar("27@27"));
        const string strength = "[Strength +10]\n- Warrior attack +15%\n- Life +20%\n- Toughness +3";
        var block = $"- {gm.NameOf(Ability.Block)} +2.5%";
        Assert.Equal($"\n{strength}\n\n{block}\n\n", game.TextOf("PopupNode/Bg/t1"));

        game.Tap("PopupNode/Bg/CloseBtn");
        game.Tap("PopPassive/Bg/BtnStatInfo");
        Assert.Contains(strength, game.ShownTexts);
        Assert.Contains("[Toughness +3]\n- Crit resistance +1.50%", game.ShownTexts);
        Assert.Contains(game.ShownTexts, words => words.EndsWith($"{block}\n", StringComparison.Ordinal));

        game.World.Get<PopupInfo>().BtnTaps(1);
        var (first, percent, points) = (gm.skillInfo.dicSkills[Skills.Of(HeroClass.Warrior, 1)].Name,
            gm.Text(PassiveSkillText.SkillPercent), gm.Text(PassiveSkillText.SkillPoints));
        // Literal is the text without its colour tags, so the card can be found by its bracket;
        // Value still has the tags, which the check below expects.
        var card = Driver.Shown(game.Find("PopupInfo")).OfType<Text>()
            .First(text => text.Literal.StartsWith($"[{gm.NameOf(HeroClass.Warrior)}]", StringComparison.Ordinal));
        Assert.StartsWith($"<color=#FF9E00>[{gm.NameOf(HeroClass.Warrior)}]</color>\n\n- {first}\n  : {percent} +0%,    {points} +0\n\n- ", card.Value);
    }

    [Fact]
    public void The_summary_writes_totals_to_fifteen_digits_and_lights_whole_cards_by_what_was_learned()
    {
        // Ten points make 12.3456789%, more digits than single precision can hold, so a total kept
        // or written as a float would show here.
        gm.aPassiveBaseAbil = ["1.23456789_2_0.3", "1_1_1", "1_1_1", "0.5", "1"];
        gm.itemInfo.dicPassive["27@27"] = new(NodeKind.Abilities, "25_10|30_25", "Test");
        OpenTree();
        game.LearnPassive("27@27");
        game.Tap("PopPassive/Bg/BtnStatInfo");

        const string on = "#00B1F7", off = "#8C8C8C";
        // Toughness is lit although no node gives it, because the strength learned brings 3 of it.
        // The last card as a whole is grey, and its single gained line is lit by a colour tag of
        // its own.
        var cards = new (string Words, string Color)[]
        {
            ("<color=#FF9E00>[Strength +10]</color>\n- Warrior attack +12.3456789%\n- Life +20%\n- Toughness +3", on),
            ("<color=#FF9E00>[Agility +0]</color>\n- Hunter and Rogue attack +0%\n- Physical defense +0%\n- Penetration +0%",
                off),
            ("<color=#FF9E00>[Intellect +0]</color>\n- Mage and Priest attack +0%\n- Magic defense +0%\n- Accuracy +0", off),
            ("<color=#FF9E00>[Toughness +3]</color>\n- Crit resistance +1.50%", on),
            ("<color=#FF9E00>[Accuracy +0]</color>\n- Enemy dodge ignored +0.00%", off),
            (Options(), off),
        };
        var shown = game.Find("PopupInfo/Bg/ScrollView/Viewport/Content").Children.OfType<Text>().Where(card => card.IsActive)
            .Select(card => (card.Value, card.Color.ToHex())).ToArray();
        Assert.Equal(cards, shown);

        // Builds the last card: sixteen abilities at zero, each in grey with its own unit, then
        // block, the one the node raised. Units are listed from 0 and abilities count from 1,
        // hence the minus one.
        string Options()
        {
            var lines = new[] { Ability.Attack, Ability.AttackPercent, Ability.Defence, Ability.DefencePercent, Ability.Life,
                    Ability.LifePercent, Ability.CriticalChance, Ability.CriticalDamage, Ability.Experience, Ability.ItemFind,
                    Ability.Avoid, Ability.ExtraAttack, Ability.Penetration, Ability.Thorns, Ability.GoldFind,
                    Ability.RestExperience }
                .Select(ability => $"<color={off}>- {gm.NameOf(ability)} +0{gm.umulPerType[(int)ability - 1]}</color>\n");
            return string.Concat(lines) + $"<color={on}>- {gm.NameOf(Ability.Block)} +2.5%</color>\n";
        }
    }

    private int Held(Resource resource) => gm.GetResourceNum(resource);

    private void TapAndConfirm(string button)
    {
        game.Tap(button);
        game.Tap("PopConfirmNormal/BtnOk");
    }

    private void OpenTree()
    {
        // Right after the constructor the rune page is already open; after a restart it is not,
        // and the menu has to be tapped first.
        if (gm.iMenu != Page.Runes) game.Tap("BottomMenu/BtnMenu_5");
        game.Tap("SubRune/BtnPassive");
    }

    /// <summary>The shortest way from the learned nodes to one of this kind.</summary>
    private List<string> PathTo(NodeKind kind)
    {
        // A breadth-first search that starts from every learned node at once, so the first node of
        // the wanted kind to leave the queue is a nearest one. It needs at least one learned node
        // and a reachable kind, as Dequeue throws on an empty queue.
        var ways = new Queue<(string End, List<string> Path)>(gm.aPassiveNode.Select(name => (name, new List<string>())));
        // The start nodes count as seen from the outset, so no path leads through a second start,
        // which the game would refuse.
        var seen = gm.aPassiveNode.Concat(PassiveBoard.StartNodes).ToHashSet();
        while (true)
        {
            var (end, path) = ways.Dequeue();
            if (gm.itemInfo.dicPassive[end].Kind == kind) return path;
            // Add returns false for a node already seen, so each is queued once, by the shortest
            // way. A path leaves out the learned node it grows from and ends with the node found.
            foreach (var next in PassiveBoard.Neighbours(end).Where(seen.Add)) ways.Enqueue((next, [.. path, next]));
        }
    }
}
