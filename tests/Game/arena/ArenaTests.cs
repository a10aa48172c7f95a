/*
 * Drives the arena's ladder, prison, ranking tower and tournaments through a whole game session,
 * tapping nodes by path and reading back what they show. A test gets its own level-40 session,
 * whose host holds the server and the virtual clock; a second player joins by opening a session on
 * the same host. Replies come from that server unless a test queues one with Answer or catches
 * requests with Intercept, which must happen before the tap or visit that sends the request. Time
 * passes either by running the game or by setting the clock ahead and then letting the screen
 * catch up.
 */
using System.Globalization;
using Fivefold.Formulas;
using Fivefold.Game;
using static Fivefold.Harness.ArenaMoves;

namespace Fivefold.Tests;

public sealed class ArenaTests : IDisposable
{
    private const string Record = "BattleRecordPop/ListView/ScrollView/Viewport/Content";
    private const string FirstCell = "SubSlave/PrisonOther/BtnHero1";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this session is not shared,
    /// and Dispose ends it with the case.
    /// </summary>
    private readonly GameSession game = GameSession.AtLevel(40);

    /// <summary>
    /// The clock belongs to the host, so moving it moves the time for every session opened on that
    /// host.
    /// </summary>
    private VirtualClock Clock => game.Host.Clock;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The medal takes slot 1 and the reward text fills the slots from 2 on, one per piece. An
    /// empty piece hides its slot but keeps its place: "1_500||5_3|" shows 500 in slot 2, nothing
    /// in slot 3 and 3 in slot 4.
    /// </summary>
    [Fact]
    public void A_ladder_claim_shows_the_medal_and_then_the_row_reward_place_by_place()
    {
        game.GoToArena(PageTab.Ladder);
        game.World.Get<SubBattle>().ResetRewardList("1_500||5_3|");

        const string Slots = "MatopNowRewardPop/Items/Item";
        Assert.Equal(
            [(true, "1"), (true, "500"), (false, ""), (true, "3"), (false, "")],
            Enumerable.Range(1, 5).Select(slot => (game.IsShown($"{Slots}{slot}"),
                game.IsShown($"{Slots}{slot}") ? game.TextOf($"{Slots}{slot}/TextType") : "")));
        Assert.Equal(game.gm.NameOf(Resource.HonorMedal), game.TextOf($"{Slots}1/TextName"));
    }

    [Fact]
    public void The_tournament_alarm_and_the_arena_quest_links_turn_the_battle_tab_as_its_buttons_do()
    {
        // The quest links turn the tab only from the other of the ladder and the prison; each turn has its button's sound.
        (string From, string By, int Tab, int Sounds)[] cases =
        [
            ("stage", "alarm", PageTab.Tournament, 2),
            ("ladder", "alarm", PageTab.Tournament, 1),
            ("prison", "102", PageTab.Ladder, 1),
            ("tournament", "102", PageTab.Tournament, 0),
            ("ladder", "106", PageTab.Prison, 1),
            ("tournament", "106", PageTab.Tournament, 0),
        ];
        var tabs = new Dictionary<string, int> { ["ladder"] = PageTab.Ladder, ["prison"] = PageTab.Prison, ["tournament"] = PageTab.Tournament };
        foreach (var (from, by, _, _) in cases)
        {
            // Going back to the stage first gives each case the same starting point, whatever tab
            // the last one ended on.
            game.gm.mainCon.bottomMenu.ChangeMenu(Page.Stage);
            if (from != "stage") game.GoToArena(tabs[from]);
            // Walking to the starting tab makes sounds too, so they are cleared here and the count
            // covers the link alone.
            game.Audio.Effects.Clear();
            if (by == "alarm")
            {
                game.gm.tornaTimer = 601;
                game.World.Get<AlarmIconPanel>().SetAlarmExist(AlarmState.Torna);
                game.Tap("AlarmIconPanel/Torna");
            }
            else
            {
                // The quest's id decides where the tap leads: 102 to the ladder and 106 to the
                // prison.
                game.gm.nowQuestInfo = new() { questId = by, questName = "[Daily] Win 3 battles", rewardItem = "5_20" };
                game.gm.mainCon.topMenu.CheckNewQuest();
                game.Tap("TopMenu/NowQuest");
            }

            // Single also fails when two tabs are drawn at once or none is.
            var shown = tabs.Single(tab => game.IsShown($"MainBattle/{(tab.Value switch { 1 => "SubBattle", 2 => "SubSlave", _ => "SubTornament" })}"));
            // The expected case is looked up by its start and its link, so a failure prints the
            // whole row. From the stage the alarm clicks twice, where from the ladder it clicks
            // once.
            Assert.Equal(cases.First(c => c.From == from && c.By == by), (from, by, shown.Value,
                game.Audio.Effects.Count(effect => effect.EndsWith("/Btn", StringComparison.Ordinal))));
            // The menu's own numbers must agree with what is drawn.
            Assert.Equal((Page.Battle, shown.Value), (game.gm.iMenu, game.gm.iSubMenu));
        }
    }

    /// <summary>
    /// The ladder opens from the bottom: row 10 first, then row 9 once 10 is won. A reward is paid
    /// once, and the list is renewed by an ad, by gems, or without either once its rest time is up.
    /// </summary>
    [Fact]
    public void The_ladder_is_climbed_claimed_and_renewed_in_all_three_ways()
    {
        var (medals, gems) = (Held(Resource.HonorMedal), Held(Resource.Gems));
        game.GoToArena(PageTab.Ladder);
        // Row 9 is still locked, so its button cannot be tapped and the harness throws.
        Assert.Throws<HarnessException>(() => game.Tap($"{LadderRow(9)}/Btn1"));
        // A loss leaves the row open, which is why the same button can be used again for the win.
        game.FightBy($"{LadderRow(10)}/Btn1", wins: false);
        game.FightBy($"{LadderRow(10)}/Btn1");
        game.Tap($"{LadderRow(10)}/Btn2");
        game.Tap("MatopNowRewardPop/BtnOk");
        // The second tap on a claimed reward must pay nothing, so the medals below rise by 1 and
        // not by 2.
        game.Tap($"{LadderRow(10)}/Btn2");
        Assert.Equal((medals + 1, "Claimed"), (Held(Resource.HonorMedal), game.TextOf($"{LadderRow(10)}/Btn2/Text")));
        // With row 10 won, row 9 is the open one; counted from zero that is 8.
        Assert.Equal(8, game.World.Get<SubBattle>().iNowOpen);
        // Fights and the claim are drawn without asking for the list again: the one request is the
        // opening.
        Assert.Single(game.Sent(Api.GetCombatList));

        game.Tap("SubBattle/BtnRefresh");
        game.Tap("PopSelMovieJewel/ResetBtnMovie");
        // Lets the ad play to its end before the renewed list is looked at.
        game.Run(5.2);
        Assert.True(game.IsShown($"{LadderRow(10)}/Btn1"));
        game.Tap("SubBattle/BtnRefresh");
        game.Tap("PopSelMovieJewel/ResetBtnJewel");
        // One second before the rest time the renewal already goes through without the question
        // about ad or gems.
        Clock.Now = Dates.Read(game.gm.combatRestTime)!.Value.AddSeconds(-1);
        game.Tap("SubBattle/BtnRefresh");
        // The opening and three renewals make 4 requests. Gems fall by 30 in total, so the ad and
        // the rested renewal cost none.
        Assert.Equal((4, gems - 30, null), (game.Sent(Api.GetCombatList).Count, Held(Resource.Gems), game.Alert));
    }

    /// <summary>
    /// Outcomes run from row 1 down, and 1 is a win. In "0000000111" the highest win is row 8, so
    /// row 7 is open and rows 1 to 6 are locked. A 2 does not count as a win. With twelve outcomes
    /// the open row would be the twelfth, beyond the ten drawn, so all ten are locked; a win in row
    /// 11 is not drawn either and unlocks nothing.
    /// </summary>
    [Theory]
    [InlineData("0000000000", "LLLLLLLLLF")]
    [InlineData("0000000002", "LLLLLLLLLF")]
    [InlineData("0000000111", "LLLLLLFRRR")]
    [InlineData("1000000000", "RFFFFFFFFF")]
    [InlineData("000000000000", "LLLLLLLLLL")]
    [InlineData("000000000010", "LLLLLLLLLL")]
    public void The_ladder_locks_every_row_above_the_one_over_its_highest_win_among_the_ten_drawn(string outcomes, string rows)
    {
        // One mark a drawn row: L under the lock, F open to a fight, R offering its reward.
        game.Answer(Api.GetCombatList, new HttpReply(200, Wire.Write(new CombatInfoReturn
        {
            restTime = Dates.Write(Clock.Now.AddHours(1)),
            combatInfo = [.. outcomes.Select((outcome, index) => new CombatInfo
            {
                targetUserSeq = (index + 50).ToText(),
                nickname = $"P{index}",
                charType = "1",
                userExp = "0",
                winlose = outcome.ToString(),
                rewardYN = "1",
                rewardItem = "5_10",
            })],
        })));
        game.GoToArena(PageTab.Ladder);

        // The row's path ends inside it, so "/.." steps up to the node that holds both the lock
        // and the buttons. The lock is looked at first, as it outranks whatever buttons lie
        // beneath.
        var drawn = Enumerable.Range(1, 10).Select(number => game.Find($"{LadderRow(number)}/..")).Select(row =>
            row.Find("ListBgOff").IsActive ? 'L' : row.Find("Bg/Btn2").IsActive ? 'R' : 'F');
        Assert.Equal(rows, string.Concat(drawn));
    }

    /// <summary>
    /// Follows one prisoner through capture, gold and release. Just after the capture the cell
    /// shows the hero without gold, as too little time has passed.
    /// </summary>
    [Fact]
    public void A_prisoner_yields_gold_until_the_release_empties_the_cell()
    {
        game.GoToArena(PageTab.Prison);
        game.FightBy($"{Poster(1)}/BtnBattle");
        Assert.True(game.IsShown($"{FirstCell}/Hero") && !game.IsShown($"{FirstCell}/Gold"));

        // Six seconds before the release the gold has long reached what the chest can hold, and
        // the prisoner is still in the cell.
        Clock.Now = Dates.Read(game.gm.slaveListInfo.combatInfo[0].slaveReleaseDate)!.Value.AddSeconds(-6);
        // The timer's rows must go after the jump of the clock and before the visit that fetches
        // the prison again.
        SpareAttacks();
        game.GoToArena(PageTab.Prison);
        // The upgrade comes before collecting, so the cell's gold follows the larger chest: 9,200
        // where a chest of level 40 holds 9,000.
        game.Tap("SubSlave/Chest/ExpUp/BtnGold");
        game.Tap("PopConfirmNormal/BtnOk");
        var gold = Held(Resource.Gold);
        Assert.Equal("9,200", game.TextOf($"{FirstCell}/Gold/txtNum"));
        game.Tap(FirstCell);
        // At least, not exactly: the test leaves room for gold from elsewhere.
        Assert.True(Held(Resource.Gold) >= gold + 9200 && !game.IsShown($"{FirstCell}/Gold"));

        // Plays out the six seconds that were left, after which the cell is empty and the poster
        // says so.
        game.Run(6);
        Assert.False(game.IsShown($"{FirstCell}/Hero"));
        Assert.Equal("Released", game.TextOf($"{Poster(1)}/BtnBattle/TxtExp"));
    }

    /// <summary>
    /// Worked for a prisoner of level 1: 310 s are 5 whole minutes, and 5 × 3 × (1 + 10) is 165.
    /// 3,599 s are 59 minutes and give 1,947. 36,000 s would give 19,800, cut to the chest's 9,000.
    /// When gold was collected 400 s ago, time counts from then: 6 × 33 is 198. At 309 s nothing is
    /// shown yet.
    /// </summary>
    [Theory]
    [InlineData(309, null, "")]
    [InlineData(310, null, "165")]
    [InlineData(3599, null, "1,947")]
    [InlineData(36000, null, "9,000")]
    [InlineData(36000, 400, "198")]
    public void A_cells_gold_shows_from_310_seconds_at_3_a_whole_minute_a_level_plus_10_up_to_the_chest(
        int secondsHeld, int? secondsSinceCollected, string gold)
    {
        // A prisoner of level 1 in the cell of a level-40 player, whose chest of level 40 holds 9,000.
        var prisoner = new CombatSlaveInfo
        {
            targetUserSeq = "77",
            nickname = "Held",
            charType = "1",
            userExp = "0",
            slaveCapturedDate = Dates.Write(Clock.Now.AddSeconds(-secondsHeld)),
            slaveGetGoldDate = secondsSinceCollected is { } since ? Dates.Write(Clock.Now.AddSeconds(-since)) : "",
            slaveReleaseDate = Dates.Write(Clock.Now.AddHours(12)),
        };
        game.Answer(Api.GetSlaveList, new HttpReply(200, Wire.Write(new SlaveListInfo
        {
            slaveStatus = "1",
            restTime = Dates.Write(Clock.Now.AddHours(1)),
            combatInfo = [prisoner],
        })));
        game.GoToArena(PageTab.Prison);

        // A hidden gold label counts as the empty text, which is how the 309 s case is expected.
        Assert.Equal(gold, game.IsShown($"{FirstCell}/Gold") ? game.TextOf($"{FirstCell}/Gold/txtNum") : "");
    }

    /// <summary>
    /// The release mark decides the whole poster: empty is open to a fight, -1 was released, -2 is
    /// held elsewhere, and a date counts down in place of the button.
    /// </summary>
    [Fact]
    public void A_prison_target_is_drawn_by_its_release_mark()
    {
        game.GoToArena(PageTab.Prison);
        // Puts the clock on a whole second, so that the dates one and two seconds ahead are
        // exactly that far away and the edge between them is sharp.
        Clock.Now = new DateTime(Clock.Now.Ticks - Clock.Now.Ticks % TimeSpan.TicksPerSecond).AddSeconds(1);
        string[] marks = ["", "-1", "-2", Dates.Write(Clock.Now.AddHours(1)), Dates.Write(Clock.Now.AddSeconds(2)),
            Dates.Write(Clock.Now.AddSeconds(1))];
        // The list is set on the game itself and redrawn below, so no request and no server rule
        // can alter the marks.
        game.gm.slaveListInfo = new SlaveListInfo
        {
            slaveStatus = "1",
            restTime = Dates.Write(Clock.Now.AddHours(1)),
            combatInfo =
            [
                .. marks.Select((mark, index) => new CombatSlaveInfo
                {
                    targetUserSeq = (index + 60).ToText(), nickname = $"P{index}", charType = "1", userExp = "0",
                    slaveReleaseDate = mark, slaveCapturedDate = Dates.Write(Clock.Now),
                }),
            ],
        };
        game.World.Get<SubSlave>().ResetListInfo();

        // Two seconds left count down a second; one second left is over as soon as it is drawn.
        (bool Fight, bool Greyed, string Note, bool Countdown)[] expected =
        [
            (true, false, "", false),
            (true, true, "Released", false),
            (true, true, "Held elsewhere", false),
            (false, false, "", true),
            (false, false, "", true),
            (true, true, "Released", false),
        ];
        Assert.Equal(expected, marks.Select((_, index) =>
        {
            var poster = game.Find(Poster(index + 1));
            var note = poster.Find("BtnBattle/TxtExp");
            // The note is read only while it is visible, since a hidden node may still hold a
            // text.
            return (poster.Find("BtnBattle").IsActive, poster.Find("BtnBattle/bgOff").IsActive,
                note.IsActive ? note.Get<Text>().Literal : "", poster.Find("BgTime").IsActive);
        }));
        // Poster 5 had two seconds left and is drawn with one, which is why poster 6, with one
        // left, is already over.
        Assert.Equal("0:00:01", game.TextOf($"{Poster(5)}/BgTime/TxtTime"));
    }

    /// <summary>
    /// Status 2 is the player's own captivity. With one second left the wait is over as soon as it
    /// is drawn, so one new request must follow within the 2.5 s, and not a second one.
    /// </summary>
    [Fact]
    public void A_captive_with_one_second_left_asks_for_the_list_again_without_waiting_for_another_second()
    {
        game.GoToArena(PageTab.Prison);
        Clock.Now = new DateTime(Clock.Now.Ticks - Clock.Now.Ticks % TimeSpan.TicksPerSecond).AddSeconds(1);
        game.gm.slaveListInfo = new SlaveListInfo
        {
            slaveStatus = "2",
            combatInfo = [new() { targetUserSeq = "60", nickname = "Captor", charType = "1", userExp = "0",
                slaveReleaseDate = Dates.Write(Clock.Now.AddSeconds(1)) }],
        };
        // Counted before the redraw, because the request may leave as soon as the list is drawn.
        var lists = game.Sent(Api.GetSlaveList).Count;
        game.World.Get<SubSlave>().ResetListInfo();
        game.Run(2.5);
        Assert.Equal(lists + 1, game.Sent(Api.GetSlaveList).Count);
    }

    /// <summary>
    /// The ad lifts the chest from 9,000 to 9,200 and then greys its button, so a second ad cannot
    /// follow at once.
    /// </summary>
    [Fact]
    public void An_ad_upgrades_the_chest_once_and_gems_renew_the_targets()
    {
        game.GoToArena(PageTab.Prison);
        game.Tap("SubSlave/Chest/ExpUp/BtnMovie");
        game.Run(5.2);
        Assert.Contains("9,200", game.TextOf("Chest/TxtBoxAmount"));
        Assert.True(game.IsShown("Chest/ExpUp/BtnMovie/BtnMovieOff"));

        var (gems, renewal) = (Held(Resource.Gems), game.gm.slaveListInfo.restTime);
        game.Tap("SubSlave/BtnRefresh");
        game.Tap("PopSelMovieJewel/ResetBtnJewel");
        Assert.Equal(gems - 30, Held(Resource.Gems));
        // A new rest time shows that the server really drew new targets for the 30 gems.
        Assert.NotEqual(renewal, game.gm.slaveListInfo.restTime);
    }

    /// <summary>
    /// At the highest chest level for a level-40 player both buttons stay on screen but are greyed,
    /// and a tap must have no effect at all: no click, no request, no question.
    /// </summary>
    [Fact]
    public void The_chests_greyed_buttons_at_the_players_cap_take_a_tap_without_a_click_or_a_request()
    {
        game.GoToArena(PageTab.Prison);
        game.gm.userInfo.slaveChestLevel = PrisonRules.HighestChestLevel(40).ToText();
        game.World.Get<SubSlave>().ResetListInfo();
        var sent = game.Sent(Api.SetServerUpdate).Count;
        game.Audio.Effects.Clear();

        foreach (var button in new[] { "BtnMovie", "BtnGold" }) game.Tap($"SubSlave/Chest/ExpUp/{button}");
        // Waits as long as an ad takes elsewhere in these tests, so an upgrade that came late
        // would be seen in the count of requests.
        game.Run(5.2);

        var clicks = game.Audio.Effects.Count(effect => effect.EndsWith("/Btn", StringComparison.Ordinal));
        Assert.Equal((0, sent, false), (clicks, game.Sent(Api.SetServerUpdate).Count, game.IsShown("PopConfirmNormal")));
        Assert.True(game.IsShown("SubSlave/Chest/ExpUp/BtnMovie/bgOff") && game.IsShown("SubSlave/Chest/ExpUp/BtnGold/bgOff"));
    }

    [Fact]
    public void The_chests_gem_button_names_no_price_which_is_the_servers_to_set()
    {
        game.GoToArena(PageTab.Prison);

        // Looks for texts that are both visible and not empty anywhere under the button; a hidden
        // or blank label does not count as a price.
        var labels = game.Find("SubSlave/Chest/ExpUp/BtnGold").Descendants
            .Where(node => node.IsActiveInTree && node.TryGet<Text>() is { Literal: not "" })
            .Select(node => node.Get<Text>().Literal);
        Assert.Empty(labels);
    }

    // The button shows only the gem, so the question is where the player learns what the upgrade costs.
    [Theory]
    [InlineData("ko", "보석 30개")]
    [InlineData("en", "30 gems")]
    [InlineData("es", "30 gemas")]
    public void The_chests_gem_question_names_the_price_that_the_upgrade_takes(string language, string price)
    {
        // The language is chosen when a session is made, so the test opens its own player on the
        // same host.
        using var player = GameSession.AtLevel(40, language, server: game.Host);
        player.GoToArena(PageTab.Prison);
        var gems = player.gm.GetResourceNum(Resource.Gems);

        player.Tap("SubSlave/Chest/ExpUp/BtnGold");
        Assert.Contains(price, player.TextOf("PopConfirmNormal/TxtSubject"));
        player.Tap("PopConfirmNormal/BtnOk");
        // Ties the translated words to the rule: if the price constant changes, the expected texts
        // here must change with it.
        Assert.Contains(PrisonRules.ChestGemPrice.ToText(), price);
        Assert.Equal(gems - PrisonRules.ChestGemPrice, player.gm.GetResourceNum(Resource.Gems));
    }

    [Theory]
    [InlineData("ko", "광고 보기")]
    [InlineData("en", "Watch ad")]
    [InlineData("es", "Ver anuncio")]
    public void The_chests_ad_button_asks_to_watch_an_ad_until_one_is_watched_and_counts_the_half_hour_after(
        string language, string ready)
    {
        using var player = GameSession.AtLevel(40, language, server: game.Host);
        player.GoToArena(PageTab.Prison);
        Assert.Equal(ready, player.TextOf("SubSlave/Chest/ExpUp/BtnMovie/TimeTxt"));

        // Writes the time of the last ad directly instead of playing one. Ten minutes into the
        // half hour leave 0:20:00, and the page must be visited again to draw it.
        player.gm.prefs[Pref.PrisonChestAd] = player.Host.Clock.Now.AddMinutes(-10);
        player.GoToArena(PageTab.Prison);
        Assert.Equal("0:20:00", player.TextOf("SubSlave/Chest/ExpUp/BtnMovie/TimeTxt"));
        // One second past the remaining twenty minutes, so the label has turned back without
        // another visit.
        player.Run(20 * 60 + 1);
        Assert.Equal(ready, player.TextOf("SubSlave/Chest/ExpUp/BtnMovie/TimeTxt"));
    }

    /// <summary>
    /// Both sessions share one server, so a fight won in one changes what the other finds. The
    /// capture goes from the first player to the second, then an escape, then a revenge the other
    /// way.
    /// </summary>
    [Fact]
    public void Two_players_capture_each_other_in_turn()
    {
        using var other = GameSession.AtLevel(40, server: game.Host);
        other.GoToArena(PageTab.Prison);
        game.GoToArena(PageTab.Prison);
        // Both players must have opened the prison before this, as the poster is found in the
        // viewer's loaded list.
        game.FightBy($"{PosterOf(game, other)}/BtnBattle");

        // The status check finds the other one captured, and no fight starts.
        other.Tap($"{Poster(1)}/BtnBattle");
        Assert.Equal(game.gm.userInfo.nickname, other.TextOf("MySlave/TxtName"));
        // Fighting the captor from the captive's panel is the escape, and it is recorded as such
        // below.
        other.FightBy("MySlave/BtnBattle");
        other.Tap("SubSlave/BtnWarRecord");
        // The newest fight stands first: the escape in row 1, the lost defence before it in row 2.
        Assert.Equal("Escape", other.TextOf($"{Record}/Row1/TxtTimeExp"));
        Assert.Equal("Defense", other.TextOf($"{Record}/Row2/TxtTimeExp"));
        // Revenge from the record of the defence captures the former captor, whose name then ends
        // the label of the first cell.
        other.FightBy($"{Record}/Row2/BtnBattle");
        Assert.EndsWith(game.gm.userInfo.nickname, other.TextOf($"{FirstCell}/txtName"));

        game.GoToArena(PageTab.Prison);
        Assert.True(game.IsShown("SubSlave/MySlave"));
    }

    /// <summary>
    /// The empty reply leaves the prison without a list. The chest upgrade redraws the page all the
    /// same, and must not take the missing list for a captor or for targets.
    /// </summary>
    [Fact]
    public void A_chest_upgraded_before_any_list_came_shows_neither_a_captor_nor_targets()
    {
        game.Answer(Api.GetSlaveList, new HttpReply(200, "{}"));
        game.GoToArena(PageTab.Prison);
        game.Tap("PopAlert/Bg/BtnClose");
        game.Tap("SubSlave/Chest/ExpUp/BtnGold");
        game.Tap("PopConfirmNormal/BtnOk");

        Assert.False(game.IsShown("SubSlave/MySlave") || game.IsShown("SubSlave/TxtCaptive") || game.IsShown(Poster(1)));
        // The queued answer was used up by the first visit, so this one gets the server's list and
        // the posters appear.
        game.GoToArena(PageTab.Prison);
        Assert.True(game.IsShown($"{Poster(1)}/BtnBattle"));
    }

    /// <summary>
    /// One bad record must not lock the game: the rows before it stay drawn, the fault is
    /// announced, and requests keep working.
    /// </summary>
    [Fact]
    public void A_record_row_too_short_to_read_is_announced_and_the_road_stays_free()
    {
        // As the program does: a fault is noted and announced, and play goes on.
        game.World.FaultHandler = _ => game.gm.AnnounceFault();
        game.GoToArena(PageTab.Prison);
        // The same good row stands before and after the short one, so the first shows what is
        // drawn before the list stops.
        var fight = new PrisonRecord(61, "First", Clock.Now, Outcome.Won, PrisonFight.Capture, 1, 10).ToRow();
        game.Answer(Api.GetCommonList, new HttpReply(200, Wire.Write(new CommonListData
        {
            commonList = [fight, new() { data = "62|Short" }, fight],
        })));
        game.Tap("SubSlave/BtnWarRecord");
        game.Step();

        // The list stops at the row that it cannot read; the spinner is off and the next request is answered.
        Assert.Equal(game.gm.Text(FaultText.Notice), game.Alert);
        Assert.False(game.IsSpinning || game.gm.callApi.IsWaiting);
        Assert.Equal("First", game.TextOf($"{Record}/Row1/TxtName"));
        game.Tap("PopAlert/Bg/BtnClose");
        game.Press(Key.Back);
        // The second request reaches the real server, which has no records of this player. An
        // empty list without an alert proves that the road is free.
        game.Tap("SubSlave/BtnWarRecord");
        Assert.Null(game.Alert);
        Assert.True(game.IsShown("BattleRecordPop/ListView/Empty"));
    }

    /// <summary>
    /// The fields used are name, outcome, kind and level. Outcome 1 is won, 2 is lost and 0 is a
    /// dash; kinds 1, 2 and 3 are capture, escape and revenge. The level is copied as text, so "07"
    /// keeps its zero, and the revenge button appears for the lost fight alone.
    /// </summary>
    [Fact]
    public void A_record_row_writes_its_level_as_sent_its_kind_and_its_outcome_and_offers_revenge_only_after_a_loss()
    {
        game.GoToArena(PageTab.Prison);
        string Word(MainBattleText text) => game.gm.Text(text);
        (string Row, string Level, string Kind, string Outcome, bool Revenge)[] expected =
        [
            ("61|Ann|2026-01-02 03:04:05|1|1|1|07", "Lv.07", Word(MainBattleText.KindCapture),
                $"<color=#FFCC00>{Word(MainBattleText.Won)}</color>", false),
            ("62|Ben|2026-01-02 03:04:05|2|2|1|12", "Lv.12", Word(MainBattleText.KindEscape),
                $"<color=#E73C3C>{Word(MainBattleText.Lost)}</color>", true),
            ("63|Cy|2026-01-02 03:04:05|0|3|1|5", "Lv.5", Word(MainBattleText.KindRevenge), "<color=#FFFFFF>-</color>", false),
        ];
        game.Answer(Api.GetCommonList, new HttpReply(200, Wire.Write(new CommonListData
        {
            commonList = [.. expected.Select(row => new GlobalDefineData { data = row.Row })],
        })));
        game.Tap("SubSlave/BtnWarRecord");

        // The raw row is carried into the result unchanged, so a mismatch names the record it came
        // from.
        Assert.Equal(expected, expected.Select((row, index) =>
        {
            var shown = game.Find($"{Record}/Row{index + 1}");
            return (row.Row, shown.Find<Text>("TxtLv").Value, shown.Find<Text>("TxtTimeExp").Value, shown.Find<Text>("TxtWin").Value,
                shown.Find("BtnBattle").IsActive);
        }));
    }

    /// <summary>
    /// A revenge remembers whom it is aimed at. If a refused one left that behind, the next capture
    /// would go to the old target and not to the poster that was tapped.
    /// </summary>
    [Fact]
    public void A_revenge_that_never_began_does_not_redirect_the_next_capture()
    {
        game.GoToArena(PageTab.Prison);
        // The lost fight is what puts a record with a revenge button in row 1.
        game.FightBy($"{Poster(1)}/BtnBattle", wins: false);
        game.Tap("SubSlave/BtnWarRecord");
        // Refuses the request that the revenge makes first, so its fight does not begin.
        game.Refuse(Api.GetSlaveList, ErrorCode.Failed);
        game.Tap($"{Record}/Row1/BtnBattle");
        game.Press(Key.Back);

        game.FightBy($"{Poster(2)}/BtnBattle");
        // The countdown on poster 2 shows that this target was captured, not the one of the
        // abandoned revenge.
        Assert.True(game.IsShown($"{Poster(2)}/BgTime"));
    }

    /// <summary>
    /// The fight reports twice, at its start and at its win. The value 7 left in the shared record
    /// goes out with the first report and is empty in the second.
    /// </summary>
    [Theory]
    [InlineData(RankingFight.Started, "\"value5\":\"\",\"value6\":\"7\"")]
    [InlineData(RankingFight.Won, "\"value5\":\"\",\"value6\":\"\"")]
    public void A_tower_fight_starts_with_the_sixth_value_as_the_record_holds_it_and_ends_with_it_cleared(
        RankingFight moment, string values)
    {
        game.Tap("TopMenu/BtnRankTower");
        game.gm.callApi.apiCallData.value6 = "7";
        game.FightBy(game.NeighbourInTower());

        // Picks the report by its action and its moment, both at the head of the body, and
        // requires exactly one of them.
        var report = Assert.Single(game.Sent(Api.SetServerUpdate),
            body => body.StartsWith($"{{\"actionType\":9101,\"value1\":{(int)moment},", StringComparison.Ordinal));
        // The values are compared at the very end of the body, so nothing may follow the sixth.
        Assert.EndsWith(values + "}", report, StringComparison.Ordinal);
    }

    // A challenge spends the ticket before the fight is set up, so a piece that cannot be read must not stop the set-up.
    [Fact]
    public void A_tower_opponent_whose_gear_relics_and_runes_hold_unreadable_pieces_is_fought_all_the_same()
    {
        // Counts the pieces that were spoiled, so that the test cannot pass on an opponent who
        // wears nothing.
        var (items, relics) = (0, 0);
        game.Http.Intercept = request =>
        {
            // Null lets a request go its usual way; the opponent's data alone is changed.
            if (!request.Url.EndsWith(Api.GetUserInfoTarget, StringComparison.Ordinal)) return null;

            // Takes the server's real answer and spoils it, so everything else about the opponent
            // stays true to form.
            var opponent = Wire.Read<UserInfoTarget>(TestHttp.Forward(request).Body);
            foreach (var item in opponent.itemInfoList)
            {
                (item.itemOption, item.itemSkill, item.itemEnhance) = ($"7|{item.itemOption}|3_", $"{item.itemSkill}|201", "");
                items++;
            }

            foreach (var relic in opponent.relicItemList)
            {
                relic.itemOption = "14";
                relics++;
            }

            // The rune text has one value and two empty pieces, for each of the classes.
            opponent.runeInfo = [.. HeroTypes.Classes.Select(job =>
                new UmulSettingInfo { charJob = (int)job, runeValue = "3||" })];
            return new HttpReply(200, Wire.Write(opponent));
        };
        game.Tap("TopMenu/BtnRankTower");
        var rank = game.TextOf("MyRank/TxtMyRank").ToInt();
        game.FightBy(game.NeighbourInTower());
        // The interception ends before the tower is read again, so the new place comes from plain
        // server replies.
        game.Http.Intercept = null;
        game.Tap("TopMenu/BtnRankTower");

        Assert.True(items > 0 && relics > 0, "the opponent wears gear and relics");
        // A place one higher proves that the fight was set up, fought and counted, not merely
        // survived.
        Assert.Equal(rank - 1, game.TextOf("MyRank/TxtMyRank").ToInt());
    }

    /// <summary>
    /// A win swaps the player one room up, pays one medal and uses the single ticket, after which
    /// the neighbour offers no fight.
    /// </summary>
    [Fact]
    public void A_win_in_the_tower_takes_the_room_and_the_ticket_returns_in_the_hours_last_minute()
    {
        game.Tap("TopMenu/BtnRankTower");
        var (rank, medals) = (game.TextOf("MyRank/TxtMyRank").ToInt(), Held(Resource.GladiatorMedal));
        game.FightBy(game.NeighbourInTower());
        game.Tap("TopMenu/BtnRankTower");
        Assert.Equal((rank - 1, "0"), (game.TextOf("MyRank/TxtMyRank").ToInt(), game.TextOf("Tickets/TxtTicket")));
        Assert.Equal(medals + 1, Held(Resource.GladiatorMedal));
        Assert.False(game.IsShown(game.NeighbourInTower()));

        // After 59 minutes the ticket is due back. The 16 s allow for the page to be fetched
        // again, which happens every 15 s.
        Clock.Advance(TimeSpan.FromMinutes(59));
        game.RunUntil(() => game.TextOf("Tickets/TxtTicket") == "1", atMostSeconds: 16);
        // Fighting again shows that the returned ticket is accepted by the server as well as
        // drawn; the missing alert stands for that.
        game.FightBy(game.NeighbourInTower(), wins: false);
        Assert.Null(game.Alert);
    }

    /// <summary>
    /// The missing ticket outranks the other reasons: without one, the player's own room and the
    /// locked room also read "No Ticket". With a ticket the own room has neither a button nor a
    /// cover.
    /// </summary>
    [Fact]
    public void A_tower_room_offers_a_fight_only_when_it_is_free_not_the_players_own_and_a_ticket_is_held()
    {
        const string Rooms = "PopRankingTower/ScrollView/Viewport/Content";
        (bool HasTicket, int Rank, bool Battle, string Cover)[] expected =
        [
            (true, 5, false, ""), (true, 6, false, "Locked"), (true, 7, true, ""),
            (false, 5, false, "No Ticket"), (false, 6, false, "No Ticket"), (false, 7, false, "No Ticket"),
        ];
        var seen = new List<(bool, int, bool, string)>();
        foreach (var hasTicket in new[] { true, false })
        {
            // The player lives in room 5, and room 6 is locked in a fight.
            var lastFight = Clock.Now.AddMinutes(hasTicket ? -120 : -10);
            // The last fight decides about the ticket: 120 minutes ago is past the hour, 10
            // minutes ago is not. In a room's text the last field is 1 while the room is locked in
            // a fight.
            game.Answer(Api.GetCommonList, new HttpReply(200, Wire.Write(new CommonListData
            {
                value1 = 5,
                data = Dates.Write(lastFight),
                commonList =
                [
                    .. Enumerable.Range(1, 100)
                        .Select(rank => new GlobalDefineData { data = $"{rank}|{rank + 40}|P{rank}|1|10|{(rank == 6 ? 1 : 0)}" }),
                ],
            })));
            game.Tap("TopMenu/BtnRankTower");
            foreach (var rank in new[] { 5, 6, 7 })
            {
                var room = game.Find($"{Rooms}/Row{rank}");
                var cover = room.Find("BtnBlock").IsActive ? room.Find<Text>("BtnBlock/TxtReason").Literal : "";
                seen.Add((hasTicket, rank, room.Find("BtnBattle").IsActive, cover));
            }

            // The popup is closed so that the next round opens it afresh and takes the newly
            // queued page.
            game.Tap("PopRankingTower/Title/BtnClose");
        }

        Assert.Equal(expected, seen);
    }

    // A row too short to read is drawn as far as it goes, as a locked room, and the page keeps refreshing.
    [Fact]
    public void A_tower_row_too_short_to_read_is_a_locked_room_and_the_refresh_goes_on()
    {
        var page = Wire.Write(new CommonListData
        {
            value1 = 5,
            data = Dates.Write(Clock.Now.AddHours(-2)),
            commonList =
            [
                .. Enumerable.Range(1, 100)
                    .Select(rank => new GlobalDefineData { data = rank == 7 ? "7|47" : $"{rank}|{rank + 40}|P{rank}|1|10|0" }),
            ],
        });
        // Catches the tower's page by its action number, for the opening and for the refresh
        // alike; other lists still come from the server.
        game.Http.Intercept = request => request.Url.EndsWith(Api.GetCommonList, StringComparison.Ordinal)
            && request.Body!.Contains("\"actionType\":1102", StringComparison.Ordinal) ? new HttpReply(200, page) : null;
        game.Tap("TopMenu/BtnRankTower");
        var fetches = game.Sent(Api.GetCommonList).Count;
        // Half a second past the 15 s of a refresh, so exactly one more fetch is due.
        game.Run(15.5);

        const string Room = "PopRankingTower/ScrollView/Viewport/Content/Row7";
        // The missing level reads as 0 and the room is covered, while the page's range is drawn as
        // for a whole page.
        Assert.Equal(("1~100", "Lv.0", false, true), (game.TextOf("PopRankingTower/Pages/TxtArea"),
            game.TextOf($"{Room}/TxtLv"), game.IsShown($"{Room}/BtnBattle"), game.IsShown($"{Room}/BtnBlock")));
        Assert.Equal(fetches + 1, game.Sent(Api.GetCommonList).Count);
    }

    /// <summary>
    /// Room 95 lies near the end of a page of a hundred, so it can be in view at opening only if
    /// the list was scrolled to it.
    /// </summary>
    [Fact]
    public void The_tower_opens_on_the_players_room_my_ranking_brings_it_back_into_view_and_only_closing_clicks()
    {
        var page = Wire.Write(new CommonListData
        {
            value1 = 95,
            data = Dates.Write(Clock.Now.AddHours(-2)),
            commonList = [.. Enumerable.Range(1, 100).Select(rank => new GlobalDefineData { data = $"{rank}|{rank + 40}|P{rank}|1|10|0" })],
        });
        game.Answer(Api.GetCommonList, new HttpReply(200, page));
        game.Tap("TopMenu/BtnRankTower");
        var view = game.Find("PopRankingTower/ScrollView").Get<ScrollView>();
        // The whole room has to lie inside the view; a row cut by the edge does not count.
        bool OwnRoomInView() => view.Bounds.Contains(game.Find("PopRankingTower/ScrollView/Viewport/Content/Row95").Bounds);
        var opened = OwnRoomInView();
        view.ScrollToTop();
        // A short run lets the scrolling settle. The room must be out of view here, or the button
        // below would prove nothing.
        game.Run(0.1);
        var scrolledAway = OwnRoomInView();
        // An answer serves one request, so the page is queued again for the button, and once more
        // for turning the page.
        game.Answer(Api.GetCommonList, new HttpReply(200, page));
        game.Tap("PopRankingTower/Pages/BtnMyRank");

        Assert.Equal((true, false, true), (opened, scrolledAway, OwnRoomInView()));

        // Turning the page and a challenge make no click.
        game.Audio.Effects.Clear();
        var (pages, opponents) = (game.Sent(Api.GetCommonList).Count, game.Sent(Api.GetUserInfoTarget).Count);
        game.Answer(Api.GetCommonList, new HttpReply(200, page));
        game.Tap("PopRankingTower/Pages/BtnPlus");
        game.Tap("PopRankingTower/ScrollView/Viewport/Content/Row7/BtnBattle");

        // The counts prove that both taps did their work; without them the silence checked next
        // could mean that nothing was tapped.
        Assert.Equal((pages + 1, opponents + 1), (game.Sent(Api.GetCommonList).Count, game.Sent(Api.GetUserInfoTarget).Count));
        Assert.DoesNotContain(game.Audio.Effects, effect => effect.EndsWith("/Btn", StringComparison.Ordinal));
    }

    // A refused refresh is told and keeps the page, and the refreshes go on; a page that is not whole ends them.
    [Theory]
    [InlineData(ErrorCode.NotOpen, true, 2)]
    [InlineData(ErrorCode.None, false, 1)]
    public void The_towers_refresh_tells_a_refusal_and_stops_at_a_page_that_is_not_whole(
        ErrorCode answer, bool isTold, int refreshesSent)
    {
        var reply = Wire.Write(new CommonListData { result = (int)answer });
        var refreshes = 0;
        // The counter rises for each refresh but the reply goes to the first alone; later ones
        // reach the server. The opening asks for page 0 and is not counted.
        game.Http.Intercept = request => IsTowerRefresh(request) && refreshes++ == 0 ? new HttpReply(200, reply) : null;
        game.Tap("TopMenu/BtnRankTower");
        // Holds the page's range, such as 1~100, and not a place. It must read the same after the
        // failed refresh.
        var rank = game.TextOf("PopRankingTower/Pages/TxtArea");

        // The first refresh falls due at 15 s and the second at about 30 s, so the two runs end
        // just after each. A refusal is told and followed by the second; a reply without rooms is
        // not told and ends the cycle.
        game.Run(15.5);
        var told = game.Alert;
        game.Run(15);

        Assert.Equal(
            (isTold ? game.gm.dicPopupErrorMsg[(int)answer] : null, refreshesSent, rank),
            (told, refreshes, game.TextOf("PopRankingTower/Pages/TxtArea")));
        Assert.True(game.IsShown("PopRankingTower/ScrollView/Viewport/Content/Row1"));
    }

    // The refresh keeps off the shared record, but gives up as the shared road does: after seven resends of a lost one, six
    // of a busy one.
    [Theory]
    [InlineData(false, 8, ErrorCode.ConnectionLost)]
    [InlineData(true, 7, ErrorCode.TryAgain)]
    public void The_towers_refresh_gives_up_as_the_shared_road_does(bool isBusy, int sends, ErrorCode shown)
    {
        var busy = new HttpReply(200, Wire.Write(new Reply { result = (int)ErrorCode.TryAgain }));
        var sent = new List<string>();
        game.Http.Intercept = request =>
        {
            if (!IsTowerRefresh(request)) return null;
            // Resends carry the key of the request they repeat, so counting equal keys separates
            // them from a new refresh.
            sent.Add(request.Key);
            return isBusy ? busy : HttpReply.ConnectionError;
        };
        game.Tap("TopMenu/BtnRankTower");
        game.RunUntil(() => game.FatalError is not null, atMostSeconds: 60);

        // The first send is counted too: seven resends of a lost request make 8, and six of a busy
        // one make 7.
        Assert.Equal((sends, shown), (sent.Count(key => key == sent[0]), game.FatalError));
    }

    [Fact]
    public void The_tower_fetches_its_page_again_fifteen_seconds_after_each_drawing()
    {
        game.Tap("TopMenu/BtnRankTower");
        // Counting starts after the opening, so its fetch is left out and times are measured from
        // there.
        var (opened, seen, fetches) = (game.World.Time, game.Sent(Api.GetCommonList).Count, new List<(double At, string Body)>());
        void Watch()
        {
            // Notes every request sent since the last look, with the game time rounded to a tenth
            // of a second.
            for (var sent = game.Sent(Api.GetCommonList); seen < sent.Count; seen++)
                fetches.Add((Math.Round(game.World.Time - opened, 1), sent[seen]));
        }
        void RunFor(double seconds)
        {
            var until = game.World.Time + seconds;
            // The condition is tested as the game runs, so Watch sees a fetch close to the moment
            // it is sent. The extra second keeps the limit from ending the run first.
            game.RunUntil(() =>
            {
                Watch();
                return game.World.Time >= until;
            }, atMostSeconds: seconds + 1);
        }

        RunFor(35);
        game.Tap("PopRankingTower/Pages/BtnPlus");
        // Looks at once, so the fetch of the turned page is noted at 35 and not with a later step.
        Watch();
        RunFor(20);

        // A turned page is drawn at once and starts the cycle again: its page comes back 15 s later, not 10.
        Assert.Equal([15, 30, 35, 50], fetches.Select(fetch => fetch.At));
        var pages = fetches.Select(fetch => System.Text.RegularExpressions.Regex.Match(fetch.Body, "\"pageNum\":(\\d+)").Groups[1].Value.ToInt());
        // The label now shows the turned page, which starts a hundred places later, so a hundred
        // is taken off to get the first page's number. The two refreshes before the turn must ask
        // for that one and the two after it for the next.
        var own = game.World.Get<PopRankingTower>().Node.Find<Text>("Pages/TxtArea").Literal.Split('~')[0].ToInt() - 100;
        Assert.Equal([own, own, own + 100, own + 100], pages);
    }

    /// <summary>
    /// The ticket is back in the last minute of the hour: 59.5 minutes after the fight it reads 1,
    /// after 58.5 still 0. Were the gap of an hour ignored, the first case would see a fight 90
    /// minutes old and give a ticket too early.
    /// </summary>
    [Theory]
    [InlineData(-1, 30, "0")]
    [InlineData(1, 59.5, "1")]
    [InlineData(1, 58.5, "0")]
    public void The_towers_ticket_is_timed_by_the_servers_clock(int hoursAhead, double minutesAgo, string tickets)
    {
        // The device's clock and the server's differ by the gap that the log-in measured.
        game.gm.iNowTimeGapSec = hoursAhead * 3600;
        // The server's time is the device's plus the gap, so the fight is dated in the server's
        // time.
        var lastFight = Clock.Now.AddHours(hoursAhead).AddMinutes(-minutesAgo);
        game.Edit(player => player.Db.Execute($"INSERT OR REPLACE INTO tower_fights VALUES ({player}, 1, {lastFight}, FALSE)"));

        game.Tap("TopMenu/BtnRankTower");
        // The next ticket is shown in the device's time, so the gap does not appear here, although
        // the fight was dated with it.
        var nextTicket = Clock.Now.AddMinutes(60 - minutesAgo).ToString("MM-dd HH:mm", CultureInfo.InvariantCulture);
        Assert.Equal((tickets, nextTicket), (game.TextOf("Tickets/TxtTicket"), game.TextOf("NextTicket/TxtNextTime")));
    }

    /// <summary>
    /// While a ranking or the record list covers the page, a start that falls due must not fetch
    /// the list and redraw beneath or close the cover.
    /// </summary>
    [Fact]
    public void The_start_countdown_waits_behind_a_ranking_or_the_records_and_a_row_to_join_says_nothing_old()
    {
        var start = Clock.OpenNextTournaments();
        Clock.Now = start.AddMinutes(1);
        // Draws the first row as under way. The text it leaves behind must be gone when the row is
        // later drawn as one to join.
        game.GoToArena(PageTab.Tournament);
        Assert.Equal("Live", game.TextOf($"{TournamentRow(1)}/txtJoinEnd"));

        foreach (var cover in new[] { "TornaList3", "TornaRecord" })
        {
            // Each cover needs a start of its own, since the last round has moved the clock past
            // the one before.
            start = Clock.OpenNextTournaments();
            game.GoToArena(PageTab.Tournament);
            Assert.True(game.IsShown($"{TournamentRow(1)}/BtnJoin") && !game.IsShown($"{TournamentRow(1)}/txtJoinEnd"));

            // Rankings exist for finished tournaments, so the first row with a ranking button is
            // taken.
            var finished = Enumerable.Range(1, 20).Select(TournamentRow).First(row => game.IsShown($"{row}/BtnRank"));
            game.Tap(cover == "TornaRecord" ? "SubTornament/BtnWarRecord" : $"{finished}/BtnRank");
            var lists = game.Sent(Api.GetTournamentList).Count;
            Clock.Now = start.AddSeconds(-1);
            // Starts one second before the start and runs well past it, long enough for a fetch
            // that was not held back.
            game.Run(15);
            Assert.Equal((true, lists), (game.IsShown(cover), game.Sent(Api.GetTournamentList).Count));
            game.Tap($"{cover}/Title/BtnClose");
        }
    }

    /// <summary>
    /// The starts are 10 s and 60 s away. At 30 s the first has passed but the second has not, so
    /// nothing is asked; by 75 s both have, and two requests have gone out.
    /// </summary>
    [Fact]
    public void The_list_is_fetched_again_only_once_every_start_countdown_has_run_out()
    {
        TournamentListInfo Row(string seq, int secondsToStart) => new()
        {
            seq = seq,
            title = "Cup",
            tournamentStatus = "1",
            limitLevelMin = "1",
            limitlevelMax = "99",
            requireStuff = "6_10",
            startDate = Dates.Write(Clock.Now.AddSeconds(secondsToStart)),
        };
        game.Answer(Api.GetTournamentList, new HttpReply(200, Wire.Write(new TournamentList { listInfo = [Row("1", 10), Row("2", 60)] })));
        game.GoToArena(PageTab.Tournament);
        var lists = game.Sent(Api.GetTournamentList).Count;
        game.Run(30);
        Assert.Equal(lists, game.Sent(Api.GetTournamentList).Count);
        game.Run(45);
        Assert.Equal(lists + 2, game.Sent(Api.GetTournamentList).Count);
    }

    /// <summary>
    /// The countdown works on what is drawn, not on the list: the dates are still the server's
    /// after three seconds of running.
    /// </summary>
    [Fact]
    public void Drawing_the_prison_leaves_the_servers_list_as_it_came()
    {
        game.GoToArena(PageTab.Prison);
        var list = Wire.Copy(game.gm.slaveListInfo);
        string[] dates = [Dates.Write(Clock.Now.AddSeconds(-30)), Dates.Write(Clock.Now.AddHours(1)), Dates.Write(Clock.Now.AddHours(2))];
        // Zip stops at the shorter side, so the first three rows are held and the rest stay as the
        // server sent them.
        foreach (var (row, date) in list.combatInfo.Zip(dates)) row.slaveReleaseDate = date;
        game.Answer(Api.GetSlaveList, new HttpReply(200, Wire.Write(list)));
        game.GoToArena(PageTab.Prison);
        game.Run(3);

        // The prisoner whose time ran out shows as over and leaves its cell, yet still takes a place.
        Assert.Equal(dates, game.gm.slaveListInfo.combatInfo.Take(3).Select(row => row.slaveReleaseDate));
        Assert.Equal("0:00:00", game.TextOf($"{Poster(1)}/BgTime/TxtTime"));
        Assert.False(game.IsShown($"{Poster(1)}/BtnBattle"));
        // The first prisoner is over, so the second moves into the first cell. The name stands in
        // the second line of the label.
        Assert.Equal(game.gm.slaveListInfo.combatInfo[1].nickname, game.TextOf($"{FirstCell}/txtName").Split('\n')[1]);
        // Two prisoners are left for three cells. The fourth poster is greyed even so, because the
        // rows that are held still fill the three places.
        Assert.False(game.IsShown("SubSlave/PrisonOther/BtnHero3/Hero"));
        Assert.True(game.IsShown($"{Poster(4)}/BtnBattle/bgOff"));
    }

    /// <summary>
    /// An entrant with the number 0 is an empty place. It gets the loss mark though its own result
    /// is 0, while P8 with the same result gets none.
    /// </summary>
    [Fact]
    public void An_empty_place_of_the_bracket_reads_level_zero_under_the_loss_mark_and_levels_read_as_sent()
    {
        game.GoToArena(PageTab.Tournament);
        TournamentUserInfo Entrant(string seq, string winLose) =>
            new() { userSeq = seq, nickName = $"P{seq}", userLevel = "012", charType = "1", winLose = winLose, userTournamentStatus = "2" };
        game.Answer(Api.GetTournamentList, new HttpReply(200, Wire.Write(new TournamentList
        {
            roundTime = "3_2",
            listInfo = [new() { title = "Cup", roundType = "4", currentRound = "1", totalRound = "2", startDate = Dates.Write(Clock.Now) }],
            userListInfo = [Entrant("7", "1"), Entrant("0", "0"), Entrant("8", "0"), Entrant("9", "2")],
        })));
        // The tournament's number is given before the panel is drawn, since the panel needs it to
        // ask for its list.
        game.gm.Open<TournamentBracket>(panel => panel.tournamentSeq = "1");
        game.Settle();
        var row = game.World.Get<BracketRow>().Node;

        var (won, lost) = ($"<color=#00FF05>{game.gm.Text(MainBattleText.Won)}</color>",
            $"<color=#FF3300>{game.gm.Text(MainBattleText.Lost)}</color>");
        (string Slot, string Level, string Name, string Mark)[] expected =
        [
            ("Users1/Hero1", "Lv.012", "P7", won),
            ("Users1/Hero2", "Lv.0", game.gm.Text(MainBattleText.EmptySlot), lost),
            ("Users2/Hero1", "Lv.012", "P8", ""),
            ("Users2/Hero2", "Lv.012", "P9", lost),
            ("Users1/Winner", "Lv.012", "P7", ""),
        ];
        // The winner's place repeats P7 but leaves out the mark. Levels are copied as text, so
        // "012" keeps its zero.
        Assert.Equal(expected, expected.Select(slot => (slot.Slot, row.Find<Text>($"{slot.Slot}/TxtLv").Value,
            row.Find<Text>($"{slot.Slot}/TxtName").Literal, row.Find<Text>($"{slot.Slot}/TxtWin").Value)));
        // The empty place keeps its level text and a dimmed background, but draws no hero.
        Assert.True(row.Find("Users1/Hero2/TxtLv").IsActive && !row.Find("Users1/Hero2/Hero").IsActive);
        Assert.True(row.Find("Users1/Hero2/DisBg").IsActive);
    }

    /// <summary>
    /// Both entrants of the second pair are empty. In round 1 of 2 the pair is still drawn as two
    /// empty places; in round 2 the final stands alone, so the pair is hidden and the trophy
    /// appears.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("2", false)]
    public void A_bracket_row_with_an_empty_second_pair_keeps_its_places_until_the_final_stands_alone(
        string round, bool keepsSecondPair)
    {
        game.GoToArena(PageTab.Tournament);
        TournamentUserInfo Entrant(string seq) =>
            new() { userSeq = seq, nickName = $"P{seq}", userLevel = "9", charType = "1", winLose = "0", userTournamentStatus = "2" };
        game.Answer(Api.GetTournamentList, new HttpReply(200, Wire.Write(new TournamentList
        {
            roundTime = "3_2",
            listInfo = [new() { title = "Cup", roundType = "4", currentRound = round, totalRound = "2", startDate = Dates.Write(Clock.Now) }],
            userListInfo = [Entrant("7"), Entrant("8"), Entrant("0"), Entrant("0")],
        })));
        game.gm.Open<TournamentBracket>(panel => panel.tournamentSeq = "1");
        game.Settle();

        var row = game.World.Get<BracketRow>().Node;
        Assert.Equal(keepsSecondPair, row.Find("Users2").IsActive);
        Assert.Equal(!keepsSecondPair, row.Find("Users1/Trophy").IsActive);
        // The texts of the second pair are written in both cases, even when the pair itself is
        // hidden.
        Assert.Equal(("vs [2]", "Lv.0", game.gm.Text(MainBattleText.EmptySlot)), (row.Find<Text>("Users2/vs").Value,
            row.Find<Text>("Users2/Hero1/TxtLv").Value, row.Find<Text>("Users2/Hero1/TxtName").Literal));
    }

    /// <summary>
    /// The player's place 1234 reads 1,234 in the title but 1234 in the row. The first row shows no
    /// place text, and a missing level leaves a bare "Lv.".
    /// </summary>
    [Fact]
    public void A_tournament_ranking_writes_places_and_levels_as_sent_and_groups_only_the_players_place_in_its_title()
    {
        game.GoToArena(PageTab.Tournament);
        var me = game.gm.userInfo.userSeq;
        TournamentUserInfo Ranked(string seq, string rank, string level) =>
            new() { userSeq = seq, nickName = $"P{seq}", userLevel = level, charType = "1", userTournamentRank = rank };
        game.Answer(Api.GetTournamentList, new HttpReply(200, Wire.Write(new TournamentList
        {
            listInfo = [new() { seq = "5", title = "Cup", tournamentStatus = "3" }],
            userListInfo = [Ranked("7", "1", ""), Ranked(me, "1234", "07")],
        })));
        game.World.Get<SubTornament>().ClickBtnRankShow(new() { seq = "5" });
        game.Settle();

        var ranking = game.World.Get<TournamentRanking>().Node;
        var (rank, unit) = (game.gm.Text(MainBattleText.MyRank), game.gm.Text(MainBattleText.PlaceUnit));
        Assert.Equal($"Cup  {rank}:1,234 {unit}", ranking.Find<Text>("Title/txtTitle").Value);
        var rows = ranking.Find<ScrollView>("ScrollView").Content.Children.Where(row => row.IsActive).ToArray();
        Assert.Equal([("", "Lv. P7"), ($"1234 {unit}", $"Lv.07 P{me}")],
            rows.Select(row => (row.Find<Text>("Rank").Value, row.Find<Text>("Name").Literal)));
        // The podium fills by position in the list, not by the place sent: two entrants light two
        // stands, though the second is ranked 1234.
        Assert.Equal([true, true, false],
            [.. Enumerable.Range(1, 3).Select(place => ranking.Find($"Podium/CharHeroRank{place}").IsActive)]);
    }

    /// <summary>
    /// An unplaced entrant has an empty place. It must not stop the drawing: the row shows the unit
    /// without a number, and the title leaves out the player's place.
    /// </summary>
    [Fact]
    public void A_tournament_ranking_with_entrants_the_server_has_not_placed_still_draws_every_row()
    {
        game.GoToArena(PageTab.Tournament);
        var me = game.gm.userInfo.userSeq;
        TournamentUserInfo Ranked(string seq, string rank) =>
            new() { userSeq = seq, nickName = $"P{seq}", userLevel = "5", charType = "1", userTournamentRank = rank };
        game.Answer(Api.GetTournamentList, new HttpReply(200, Wire.Write(new TournamentList
        {
            listInfo = [new() { seq = "5", title = "Cup", tournamentStatus = "3" }],
            userListInfo = [Ranked("7", "1"), Ranked("8", ""), Ranked(me, "")],
        })));
        game.World.Get<SubTornament>().ClickBtnRankShow(new() { seq = "5" });
        game.Settle();

        var ranking = game.World.Get<TournamentRanking>().Node;
        var unit = game.gm.Text(MainBattleText.PlaceUnit);
        Assert.Equal("Cup", ranking.Find<Text>("Title/txtTitle").Value);
        var rows = ranking.Find<ScrollView>("ScrollView").Content.Children.Where(row => row.IsActive).ToArray();
        Assert.Equal([("", "Lv.5 P7"), ($" {unit}", "Lv.5 P8"), ($" {unit}", $"Lv.5 P{me}")],
            rows.Select(row => (row.Find<Text>("Rank").Value, row.Find<Text>("Name").Literal)));
    }

    /// <summary>
    /// The first number of the round time is its minutes. Windows turn at 30, 60 and 90 s, but a
    /// one-minute round is over before the later two. The last two readings come 5 s and 12 s after
    /// the minutes end: 180 + 5 and 180 + 12, or 60 + 5 and 60 + 12.
    /// </summary>
    [Theory]
    [InlineData("3_2", new[] { 30, 60, 90, 185, 192 })]
    [InlineData("1_2", new[] { 30, 65, 72 })]
    public void The_bracket_is_read_again_as_its_windows_turn_while_fights_go_on_and_as_results_fall_due(
        string roundTime, int[] changes)
    {
        game.GoToArena(PageTab.Tournament);
        var entrants = Enumerable.Range(1, 4).Select(seq => new TournamentUserInfo
        {
            userSeq = seq.ToText(),
            nickName = $"P{seq}",
            userLevel = "12",
            charType = "1",
            winLose = "0",
            userTournamentStatus = "2",
        });
        var roundStart = Clock.Now;
        // The same bracket is queued twenty times, so a reload finds nothing new and the timing
        // depends on the clock alone.
        game.Answer(Api.GetTournamentList, new HttpReply(200, Wire.Write(new TournamentList
        {
            roundTime = roundTime,
            listInfo = [new() { title = "Cup", roundType = "4", currentRound = "1", totalRound = "2", startDate = Dates.Write(roundStart) }],
            userListInfo = [.. entrants],
        })), times: 20);
        game.gm.Open<TournamentBracket>(panel => panel.tournamentSeq = "1");
        game.Settle();

        var (asked, reloads) = (game.Sent(Api.GetTournamentList).Count, new List<int>());
        // Runs ten seconds beyond the last expected reload, so that one too many would be caught
        // as well.
        while ((Clock.Now - roundStart).TotalSeconds < changes[^1] + 10)
        {
            // Steps of a tenth of a second are fine enough to note the whole second in which a
            // request left.
            game.Run(0.1);
            if (game.Sent(Api.GetTournamentList).Count == asked) continue;

            asked = game.Sent(Api.GetTournamentList).Count;
            reloads.Add((int)(Clock.Now - roundStart).TotalSeconds);
        }

        // The clock runs a second early, and each reload waits 2 s after the moment it marks.
        Assert.Equal(changes.Select(second => second + 1), reloads);
    }

    /// <summary>
    /// Status 1 is still to start, 2 is under way and 3 has ended. Joining is offered at status 1
    /// alone, to a player whose level fits and who has no entry. The ranking and the reward appear
    /// at status 3, here with the reward mark set.
    /// </summary>
    [Fact]
    public void A_tournament_row_is_tagged_and_offers_buttons_by_its_state_the_entry_and_the_level()
    {
        // The player is at level 40: levels 1 to 99 fit, 50 to 60 do not.
        TournamentListInfo Row(string status, bool joined, bool fits, string reward = "0") => new()
        {
            seq = "9",
            title = "Cup",
            tournamentStatus = status,
            startDate = Dates.Write(Clock.Now.AddHours(1)),
            limitLevelMin = fits ? "1" : "50",
            limitlevelMax = fits ? "99" : "60",
            limitUserCount = "16",
            currentUserCount = "",
            requireStuff = "6_10",
            roundType = "16",
            myUserSeq = joined ? "77" : "",
            rewardYN = reward,
            currentRound = "2",
            totalRound = "4",
            wonUser1 = "Ann",
        };
        TournamentListInfo[] rows =
        [
            Row("1", joined: false, fits: true), Row("1", joined: false, fits: false), Row("1", joined: true, fits: true),
            Row("2", joined: false, fits: true), Row("2", joined: false, fits: false), Row("2", joined: true, fits: true),
            Row("3", joined: true, fits: true, reward: "1"),
            Row("1", joined: false, fits: true), Row("3", joined: false, fits: true, reward: "1"),
        ];
        (rows[1].currentUserCount, rows[1].requireStuff) = ("08", "6_010");
        // The list knows no entry only by an empty one: "0" is an entry here, though the bracket reads it as none.
        rows[7].myUserSeq = rows[8].myUserSeq = "0";
        game.Answer(Api.GetTournamentList, new HttpReply(200, Wire.Write(new TournamentList { listInfo = [.. rows] })));
        game.GoToArena(PageTab.Tournament);

        string Word(MainBattleText word) => game.gm.Text(word);
        string Tag(string color, MainBattleText word) => $"Cup<color=#{color}> [{Word(word)}]</color>";
        string Label(string color, MainBattleText word) => $"<color=#{color}>{Word(word)}</color>";
        (string Title, string Status, string Buttons)[] expected =
        [
            (Tag("99FFFF", MainBattleText.AtYourLevel), "", "BtnJoin"),
            (Tag("FF4E00", MainBattleText.NotYourLevel), Label("99FFFF", MainBattleText.StartingSoon), ""),
            (Tag("00FF00", MainBattleText.Joined), Label("99FFFF", MainBattleText.StartingSoon), ""),
            (Tag("99FFFF", MainBattleText.AtYourLevel), Label("00FF00", MainBattleText.UnderWay), ""),
            (Tag("FF4E00", MainBattleText.NotYourLevel), Label("00FF00", MainBattleText.UnderWay), ""),
            (Tag("00FF00", MainBattleText.Competing), Label("00FF00", MainBattleText.UnderWay), ""),
            (Tag("FF4E00", MainBattleText.Ended), "", "BtnRank BtnRewardGet"),
            (Tag("00FF00", MainBattleText.Joined), Label("99FFFF", MainBattleText.StartingSoon), ""),
            (Tag("FF4E00", MainBattleText.Ended), "", "BtnRank BtnRewardGet"),
        ];
        // The buttons are checked in a fixed order, so the joined names can be compared as one
        // text.
        Assert.Equal(expected, rows.Select((_, index) =>
        {
            var row = game.Find(TournamentRow(index + 1));
            var buttons = new[] { "BtnJoin", "BtnRank", "BtnRewardGet" }.Where(button => row.Find(button).IsActive);
            return (row.Find<Text>("txtTitle").Value, row.Find<Text>("txtJoinEnd").Value, string.Join(' ', buttons));
        }));

        var first = game.Find(TournamentRow(1));
        // An empty count reads as 0, while "08" in the second row stays "08".
        Assert.Equal($"{Word(MainBattleText.Entrants)}: <color=#00F0F8>0/16</color>", first.Find<Text>("txtJoinUser").Value);
        Assert.Equal($"{Word(MainBattleText.LevelRange)}: <color=#00F0F8>Lv.1-99</color>", first.Find<Text>("txtLevel").Value);
        Assert.Equal($"{Word(MainBattleText.Entrants)}: <color=#00F0F8>08/16</color>",
            game.Find(TournamentRow(2)).Find<Text>("txtJoinUser").Value);
        Assert.Equal(("10", "010"),
            (first.Find<Text>("BtnJoin/NumTxt").Value, game.Find(TournamentRow(2)).Find<Text>("BtnJoin/NumTxt").Value));
        // One label serves three states: a countdown before the start, the round while under way,
        // and the champion at the end.
        Assert.Equal($"{Word(MainBattleText.CurrentRound)}: <color=#00F0F8>2/4</color>",
            game.Find(TournamentRow(4)).Find<Text>("txtTime").Value);
        Assert.Equal($"{Word(MainBattleText.Champion)}: <color=#00F0F8>Ann</color>",
            game.Find(TournamentRow(7)).Find<Text>("txtTime").Value);
    }

    /// <summary>
    /// The price is the second piece and not the last: "6_50_1" asks for 50, which 20 meat cannot
    /// pay, though it could pay 1. Having exactly the price is enough.
    /// </summary>
    [Theory]
    [InlineData("6_20", true)]
    [InlineData("6_21", false)]
    [InlineData("6_50_1", false)]
    public void Joining_a_tournament_takes_its_meat_price_from_the_piece_after_the_currency(string cost, bool joins)
    {
        game.Answer(Api.GetTournamentList, new HttpReply(200, Wire.Write(new TournamentList
        {
            listInfo =
            [
                new()
                {
                    seq = "9", title = "Cup", tournamentStatus = "1", startDate = Dates.Write(Clock.Now.AddHours(1)),
                    limitLevelMin = "1", limitlevelMax = "99", limitUserCount = "16", requireStuff = cost,
                },
            ],
        })));
        game.GoToArena(PageTab.Tournament);
        // Set after the page is drawn and before the tap, so it is the purse that the tap reads.
        game.gm.userInfo.meatPoint = "20";

        game.Tap($"{TournamentRow(1)}/BtnJoin");
        Assert.Equal(joins ? 1 : 0, game.Sent(Api.SetTournamentActionController).Count);
        // The alert must appear exactly when joining fails, so a refusal for another reason would
        // be noticed too.
        Assert.Equal(!joins, game.Alert == game.gm.Text(ExpWordsText.NotEnoughMeat));
    }

    [Fact]
    public void A_tournament_counts_down_from_the_whole_seconds_to_its_start_and_asks_for_the_list_once_it_has_started()
    {
        // The start date is left out here and filled in below, once the clock stands on a whole
        // second.
        var coming = new TournamentListInfo
        {
            seq = "5",
            title = "Cup",
            tournamentStatus = "1",
            limitLevelMin = "1",
            limitlevelMax = "99",
            limitUserCount = "16",
            requireStuff = "6_10",
            roundType = "16",
        };
        game.GoToArena(PageTab.Tournament);
        // The list is drawn on a whole second, 90 s before the start.
        Clock.Now = Clock.Now.AddTicks(TimeSpan.TicksPerSecond - Clock.Now.Ticks % TimeSpan.TicksPerSecond);
        // Start dates are in the server's time, so the gap is added to make it 90 s away for the
        // player.
        coming.startDate = Dates.Write(Clock.Now.AddSeconds(90 + game.gm.iNowTimeGapSec));
        // Drawn directly without a request, so the count taken next changes only if the countdown
        // asks for the list.
        game.World.Get<SubTornament>().ResetList(new TournamentList { listInfo = [coming] });
        var asked = game.Sent(Api.GetTournamentList).Count;
        var startsIn = $"{game.gm.Text(MainBattleText.StartsIn)}: <color=#00F0F8>";

        // Seconds waited since the list was drawn, the time shown, and whether the list has been asked for again.
        var shown = new List<(int, string, bool)>();
        // Each pair is the further wait and the total so far: 0, 30, 89 and 90 s. At 90 the label
        // reaches zero, but the request has not gone out yet.
        foreach (var (wait, total) in new[] { (0, 0), (30, 30), (59, 89), (1, 90) })
        {
            game.Run(wait);
            shown.Add((total, game.Find(TournamentRow(1)).Find<Text>("txtTime").Value,
                game.Sent(Api.GetTournamentList).Count > asked));
        }

        Assert.Equal(
        [
            (0, startsIn + "0:01:30</color>", false),
            (30, startsIn + "0:01:00</color>", false),
            (89, startsIn + "0:00:01</color>", false),
            (90, startsIn + "0:00:00</color>", false),
        ], shown);
        // The request follows some seconds after zero, and these six are enough for it.
        game.Run(6);
        Assert.True(game.Sent(Api.GetTournamentList).Count > asked);
    }

    /// <summary>
    /// The countdown never ran here, as the start was already 30 s past. It shows zero, and asks
    /// for nothing in twice the six seconds that are enough after a countdown has run out.
    /// </summary>
    [Fact]
    public void A_start_that_passed_before_the_list_came_shows_as_over_and_asks_for_no_new_list()
    {
        var late = new TournamentListInfo
        {
            seq = "5",
            title = "Cup",
            tournamentStatus = "1",
            startDate = Dates.Write(Clock.Now.AddSeconds(-30)),
            limitLevelMin = "1",
            limitlevelMax = "99",
            limitUserCount = "16",
            requireStuff = "6_10",
            roundType = "16",
        };
        game.Answer(Api.GetTournamentList, new HttpReply(200, Wire.Write(new TournamentList { listInfo = [late] })));
        game.GoToArena(PageTab.Tournament);
        var asked = game.Sent(Api.GetTournamentList).Count;
        game.Run(12);

        Assert.EndsWith("0:00:00", game.TextOf($"{TournamentRow(1)}/txtTime"));
        Assert.Equal(asked, game.Sent(Api.GetTournamentList).Count);
    }

    /// <summary>
    /// The extra row is held, yet as it stands behind the first eight it fills no cell, and the
    /// eighth poster keeps its button.
    /// </summary>
    [Fact]
    public void A_list_of_more_than_eight_targets_shows_the_first_eight()
    {
        game.GoToArena(PageTab.Prison);
        // This is the game's own list, changed in place and then sent back as the server's reply
        // to the next visit.
        var list = game.gm.slaveListInfo;
        var extra = Wire.Copy(list.combatInfo[0]);
        extra.slaveReleaseDate = Dates.Write(Clock.Now.AddHours(1));
        list.combatInfo.Add(extra);
        game.Answer(Api.GetSlaveList, new HttpReply(200, Wire.Write(list)));

        game.GoToArena(PageTab.Prison);
        Assert.True(game.IsShown($"{Poster(8)}/BtnBattle") && !game.IsShown($"{FirstCell}/Hero"));
    }

    /// <summary>
    /// Plays a whole tournament against the real server: three rounds six minutes apart, then the
    /// reward, the ranking, the record and a winner's profile.
    /// </summary>
    [Fact]
    public void A_tournament_is_joined_won_claimed_once_and_recorded()
    {
        var start = Join(game);
        Clock.Now = start.AddSeconds(-1);
        // The row must turn to "Live" by itself when the start passes, without the page being
        // left.
        game.RunUntil(() => game.TextOf($"{TournamentRow(1)}/txtJoinEnd") == "Live", atMostSeconds: 11);
        for (var round = 0; round < 3; round++)
        {
            // Round r begins 6 r minutes after the start, and ten seconds more put the clock
            // inside it.
            game.AwaitOwnMatch(start.AddMinutes(6 * round).AddSeconds(10));
            // Another request that names tournament 5 is prepared just before the fight. The win
            // must still count for the tournament being played.
            game.gm.Prepare(Requests.SetServerUpdate(ArenaUpdate.UpgradeChestForGems).Fill(new() { tournamentSeq = 5 }));
            game.FightBy($"{OwnMatch}/BtnBattle");
            // After the win the match offers no second fight, and Back leaves the bracket for the
            // next round.
            Assert.True(game.IsShown($"{OwnMatch}/BtnIdle"));
            game.Press(Key.Back);
        }

        // The bracket closes by its own clock, which runs early, and must find the prize ready.
        Clock.Now = start.AddMinutes(18).AddSeconds(-8);
        // Opens the bracket eight seconds before the third round's six minutes end. It has to
        // close unaided and leave the reward button on the row.
        game.Tap(TournamentRow(1));
        game.RunUntil(() => game.IsShown($"{TournamentRow(1)}/BtnRewardGet"), atMostSeconds: 10);
        var medals = Held(Resource.GladiatorMedal);
        game.Tap($"{TournamentRow(1)}/BtnRewardGet");
        game.Tap("MatopNowRewardPop/BtnOk");
        Assert.True(Held(Resource.GladiatorMedal) > medals && !game.IsShown($"{TournamentRow(1)}/BtnRewardGet"));

        game.Tap($"{TournamentRow(1)}/BtnRank");
        Assert.EndsWith("  My rank :1  ", game.TextOf("TornaList3/Title/txtTitle"));
        Assert.Equal("4  ", game.TextOf("TornaList3/ScrollView/Viewport/Content/Row4/Rank"));
        game.Tap("TornaList3/Title/BtnClose");
        game.Tap("SubTornament/BtnWarRecord");
        Assert.Equal(game.gm.userInfo.nickname,
            game.TextOf("TornaRecord/ScrollView/Viewport/Content/Row1/Podium/CharHeroRank1/NameBg/Name"));
        // A winner opens the profile without a sound.
        game.Audio.Effects.Clear();
        game.Tap("TornaRecord/ScrollView/Viewport/Content/Row1/Podium/CharHeroRank2/Hero");
        Assert.Equal((true, "Pop_Rank", 0), (game.IsShown("UserInfoPop"), game.gm.callApi.apiCallData.senderName,
            game.Audio.Effects.Count(effect => effect.EndsWith("/Btn", StringComparison.Ordinal))));
        game.Press(Key.Back);
        // Closing the record asks for the tournaments once more, which the count below checks.
        var lists = game.Sent(Api.GetTournamentList).Count;
        game.Tap("TornaRecord/Title/BtnClose");
        Assert.Equal((false, lists + 1), (game.IsShown("TornaRecord"), game.Sent(Api.GetTournamentList).Count));
    }

    /// <summary>
    /// Both players fight the same match, each against a copy of the other. The one who finishes
    /// first decides it, and the later result is turned away with a message.
    /// </summary>
    [Fact]
    public void Two_players_meet_in_a_bracket_each_in_their_own_window()
    {
        using var other = GameSession.AtLevel(40, server: game.Host);
        var start = Join(game);
        other.GoToArena(PageTab.Tournament);
        other.Tap($"{TournamentRow(1)}/BtnJoin");
        Clock.Now = start;
        game.GoToArena(PageTab.Tournament);
        // Rewrites the slots of these two so that they are drawn against each other. The
        // opponent's name read below confirms it.
        game.Host.Server.Edit(realm => realm.Db.Execute($"""
            UPDATE tournament_entrants SET slot = contender_id - 30000 WHERE contender_id IN ({game.UserSeq()}, {other.UserSeq()})
            """));

        game.AwaitOwnMatch(start);
        Assert.Equal(other.gm.userInfo.nickname, game.TextOf($"{OwnMatch}/Hero2/TxtName"));
        // The first player's fight begins but is left unfinished while the second player fights
        // and wins in a window ten seconds later.
        game.Tap($"{OwnMatch}/BtnBattle");
        other.AwaitOwnMatch(start.AddSeconds(10));
        other.FightBy($"{OwnMatch}/BtnBattle");
        // The first fight ends after the match is decided, so the end reports the error instead of
        // a result.
        game.EndCombat(Side.Other);

        // The second player stands in the second place in both views, so the win mark is looked
        // for there too.
        Assert.Equal(" Won", other.TextOf($"{OwnMatch}/Hero2/TxtWin"));
        Assert.True(game.IsShown("PopEndTornaError"));
    }

    /// <summary>
    /// FindIndex counts from zero and posters from one. The viewer must have loaded the prison and
    /// have the target in its list; a target not found would give poster 0.
    /// </summary>
    private static string PosterOf(GameSession viewer, GameSession target) =>
        Poster(viewer.gm.slaveListInfo.combatInfo.FindIndex(row => row.targetUserSeq == target.gm.userInfo.userSeq) + 1);

    /// <summary>
    /// Opens the tournaments before the visit, so that the fetched list already has one to join in
    /// its first row. Returns the start, from which the tests reckon their rounds.
    /// </summary>
    private DateTime Join(GameSession player)
    {
        var start = Clock.OpenNextTournaments();
        player.GoToArena(PageTab.Tournament);
        player.Tap($"{TournamentRow(1)}/BtnJoin");
        return start;
    }

    private int Held(Resource resource) => game.gm.GetResourceNum(resource);

    /// <summary>
    /// Removes the timer's rows straight from the server's database, so it takes effect without a
    /// request from the game.
    /// </summary>
    private void SpareAttacks() =>
        game.Host.Server.Edit(realm => realm.Db.Execute($"DELETE FROM timers WHERE name = 'PrisonTimer.AttacksCounted'"));

    /// <summary>A request of the ranking tower for a page other than the player's own.</summary>
    private static bool IsTowerRefresh(HttpRequest request) => request.Url.EndsWith(Api.GetCommonList, StringComparison.Ordinal)
        && request.Body!.Contains("\"actionType\":1102", StringComparison.Ordinal)
        && !request.Body.Contains("\"pageNum\":0,", StringComparison.Ordinal);
}
