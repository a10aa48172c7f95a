/*
 * Climbs the endless towers with a level-80 session, through the same buttons a player taps, and
 * checks floors, reports, popups, revival points and the summit's rewards. A test gets to its
 * floor with GoToFloor or through the tower list, ends a fight with Defeat, and waits with
 * AwaitFight for the next one before it reads the plaque through Sign. All tower requests go to
 * one address and differ only in their actionType, so many tests count the sent bodies before a
 * step and compare afterwards. Several popups stop time while they are open, so the time scale is
 * checked wherever a popup could leave the battle frozen.
 */
using System.Text.Json.Nodes;
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public sealed class EndlessClimbTests : IDisposable
{
    private const string Tower = Api.SetInfiniteTowerActionController;
    /// <summary>
    /// These prefixes end in a slash so that the name of a button or text can be appended directly.
    /// </summary>
    private const string Revival = "PopEndlessReSur/Bg/", Rewards = "PopEndlessTowerReward/Bg/ScrollView/Viewport/Content/";
    private const string Points = "PopEndlessPointSet/Bg/";

    /// <summary>
    /// A fresh session for each test row, because xUnit makes a new instance of the class every
    /// time.
    /// </summary>
    private readonly GameSession game = GameSession.AtLevel(80);

    /// <summary>
    /// Read anew from the screen at each use, for example FLOOR 3. Outside the tower it gives the
    /// sign of the ordinary stage.
    /// </summary>
    private string Sign => $"{game.TextOf("TopGame/Stage/Title")} {game.TextOf("TopGame/Stage/Text")}";

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Waits until the first fight is under way, so that a caller can end it at once.
    /// </summary>
    private void EnterTower()
    {
        game.Tap("TopMenu/BtnTower");
        game.Tap("PopEndlessTowerList/Bg/EndTowerList3/BtnEnter");
        game.AwaitFight();
    }

    [Fact]
    public void Floors_are_climbed_one_by_one_and_a_lost_one_is_fought_again_unreported()
    {
        // Kept so that the end of the test can show that leaving the tower leads back to the same
        // stage.
        var stage = Sign;
        game.Tap("TopMenu/BtnTower");
        game.Tap("PopEndlessTowerList/Bg/EndTowerList3/BtnEnter");
        game.Defeat(Side.Other);
        game.Defeat(Side.Other);

        // Counted after two reported wins and before the defeat, so that a report of the lost
        // floor would show as one more.
        var sent = game.Sent(Tower).Count;
        game.Defeat(Side.Own);
        game.AwaitFight();
        Assert.Equal(("FLOOR 3", sent), (Sign, game.Sent(Tower).Count));

        // The restarted game has to resume on floor 3 by itself: one more win then leads to floor
        // 4.
        game.Restart().Defeat(Side.Other);
        game.AwaitFight();
        Assert.Equal(("FLOOR 4", "[Star Tower]"), (Sign, game.TextOf("TopGame/Stage/GageBg/Title3")));

        game.Tap("TopMenu/BtnTowerExit");
        game.AwaitFight();
        Assert.Equal(stage, Sign);
    }

    [Fact]
    public void A_won_floor_is_reported_with_the_towers_code_last_received()
    {
        game.Tap("TopMenu/BtnTower");
        game.Tap("PopEndlessTowerList/Bg/EndTowerList3/BtnEnter");
        game.Defeat(Side.Other);
        game.AwaitFight();
        // Each answer may bring a new code, so it is read only once the first win has been
        // answered and the next fight stands.
        var code = game.gm.sSecureCodeTower;
        Assert.NotEqual("", code);
        game.Defeat(Side.Other);
        // The whole body is compared, which fixes the order of the fields and the empty value as
        // well as the code.
        Assert.Equal($$"""{"actionType":3,"value":"","secureCode":"{{code}}"}""", game.Sent(Tower)[^1]);
    }

    // The revival's preview answers with the code of its moment. One save later the server takes that code as a repeat,
    // which wins nothing; two saves later it refuses it.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_slow_reply_does_not_hand_back_a_code_that_later_saves_have_moved_past(int saves)
    {
        // The count starts here: the win on 100 leads to 101, each save adds a floor, and the last
        // win adds one more. With one save that gives 103, with two 104.
        game.GoToFloor(100);
        game.Defeat(Side.Other);
        // Only the revival's preview, action 14, is held. The floor reports share its address and
        // must still be answered, since they are the saves that outdate the held code.
        game.Http.Hold = request => request.Url.EndsWith(Tower, StringComparison.Ordinal)
            && request.Body!.Contains("\"actionType\":14", StringComparison.Ordinal);
        game.Tap("TopMenu/BtnReAlive");
        for (var i = 0; i < saves; i++) game.Defeat(Side.Other);
        game.AwaitFight();

        // The old answer arrives only now and opens its popup, which the back key closes. Had its
        // code replaced the newer one, the next win would be worth nothing or be refused.
        game.Release();
        game.Press(Key.Back);
        game.Defeat(Side.Other);
        game.AwaitFight();
        Assert.Equal((null, $"FLOOR {(102 + saves).ToText()}"), (game.FatalError, Sign));
    }

    // The floor's number changes as the next fight begins; the gauge already counts the floor that the team sets out for.
    [Fact]
    public void The_plaque_names_the_floor_on_the_field_and_the_gauge_the_one_ahead()
    {
        game.GoToFloor(30);
        game.Defeat(Side.Other);
        // This scenery appears while the team is on its way, after floor 30 is won and before the
        // next fight begins.
        game.RunUntil(() => game.World.Find("TopGame/Scenery/bg2").IsActiveInTree);
        var gauge = game.Find("TopGame/Stage/GageBg/Bar").Get<Bar>();
        // The gauge stands at 31 of the tower's 300 floors while the plaque still says 30.
        Assert.Equal(("FLOOR 30", 31f / 300), (Sign, gauge.Amount));

        game.AwaitFight();
        Assert.Equal("FLOOR 31", Sign);
    }

    [Fact]
    public void Before_a_boss_floor_both_sides_leave_the_field_a_second_into_the_introduction()
    {
        // Floor 50 is the boss floor, so winning 49 starts the introduction.
        game.GoToFloor(49);
        game.Defeat(Side.Other);
        game.RunUntil(() => game.IsShown("TopGame/BossAni"));
        // The heroes are copied to a list of their own, so the check still has them if the battle
        // changes its team.
        var team = game.Battle().war1.ToList();

        // The two runs reach 0.9 and 1.1 seconds, one on each side of the moment when the field is
        // cleared.
        game.Run(0.9);
        Assert.All(team, hero => Assert.True(hero.Node.IsActiveInTree));
        game.Run(0.2);
        Assert.True(game.IsShown("TopGame/BossAni"));
        Assert.DoesNotContain(game.Battle().Everyone, unit => unit.Node.IsActiveInTree);
    }

    [Fact]
    public void A_revival_earns_points_that_strengthen_the_team_and_can_be_taken_back()
    {
        game.GoToFloor(100);
        var gems = game.gm.userInfo.gemPoint.ToInt();
        game.Tap("TopMenu/BtnReAlive");
        TapAndConfirm(Revival + "BgExp3/BtnUp");
        // The revival popup stays open after the purchase and time still stands.
        Assert.Equal(("Lv.1 : 1%", 0), (game.TextOf(Revival + "BgExp3/TxtAbil"), game.World.TimeScale));
        TapAndConfirm(Revival + "BtnReStart2");
        game.AwaitFight();
        Assert.Equal("FLOOR 1", Sign);

        // Measured on floor 1 before any point is spent, as the baseline for the stronger team
        // below.
        var attack = game.Battle().war1[0].abil.iAtt;
        game.Tap("TopMenu/BtnPoint");
        // The revival gave 398 points. The third step costs more than that, so its tap does
        // nothing and raises no alert; the second costs 100 and leaves 298.
        game.Tap("PopEndlessPointSet/Bg/BgExp/Abil1/Btn3");
        game.Tap("PopEndlessPointSet/Bg/BgExp/Abil1/Btn2");
        Assert.Equal(("298", null), (game.TextOf("PopEndlessPointSet/Bg/BgExp/txtPoint"), game.Alert));
        // The raised level shows in the next fight's team, so one floor is won before attack is
        // read again.
        game.Defeat(Side.Other);
        game.AwaitFight();
        Assert.True(game.Battle().war1[0].abil.iAtt > attack);

        TapAndConfirm("PopEndlessPointSet/Bg/BtnReset");
        game.Restart();
        // All 398 points are back, even after a restart. The 650 gems are the head start, the
        // second kind of revival and the reset together.
        Assert.Equal(("398", gems - 650), (game.gm.endlessInfo.infiniteTowerInfo.iTRePoint, game.gm.userInfo.gemPoint.ToInt()));
    }

    [Fact]
    public void A_revival_that_was_left_open_closes_when_floors_are_climbed_in_the_players_absence()
    {
        game.GoToFloor(120);
        game.Tap("TopMenu/BtnReAlive");
        // Two hours away let the team climb on its own, and the return opens the rest popup over
        // the revival that was left open.
        game.BeAway(TimeSpan.FromHours(2));
        game.Tap("RestTower/BtnClose2");
        // If the revival popup stayed, its stopped time would keep the battle frozen.
        Assert.Equal((false, 1), (game.IsShown("PopEndlessReSur"), game.World.TimeScale));
    }

    [Theory]
    [InlineData("MainStage/Journey/Lair/BtnResume", "Hero2", 1, 0)]
    [InlineData("TopMenu/BtnReAlive", "Item7", 0, 1)]
    public void The_summits_reward_waits_until_it_is_taken_and_then_stays(string wayBack, string entry, int heroes, int items)
    {
        game.GoToFloor(300);
        // Counted before the reward is offered, with the row's own gain added: one hero or one
        // item.
        var expected = (Heroes: Owned().Heroes + heroes, Items: Owned().Items + items);
        game.Defeat(Side.Other);
        game.Settle();
        // The back key leaves the reward untaken, and time must go on although nothing was chosen.
        game.Press(Key.Back);
        Assert.Equal(1, game.World.TimeScale);

        // The two rows return by different buttons, and both must open the same reward again.
        game.Tap(wayBack);
        game.Tap(Rewards + entry + "/BtnEnter");
        Assert.Equal("Endless Tower [2 Cycle]", game.TextOf("PopEndlessTowerList/Bg/TitleTxt"));
        game.Tap("PopEndlessTowerList/Bg/EndTowerList2/BtnEnter");
        game.AwaitFight();
        // The second cycle is higher than the first: 400 floors against 300.
        Assert.Equal((expected, 400), (Owned(), game.gm.iMaxTower));

        var name = game.gm.userInfo.characterInfoList[^1].charName;
        // The restart shows that the gain and the hero's name were stored and did not just sit in
        // memory.
        game.Restart();
        Assert.Equal((expected, name), (Owned(), game.gm.userInfo.characterInfoList[^1].charName));
    }

    [Theory]
    [InlineData("Ari", "Ari")]
    [InlineData("", null)]
    public void A_hero_taken_at_the_summit_bears_the_servers_name_or_else_its_kinds(string given, string? expected)
    {
        game.GoToFloor(300);
        game.Defeat(Side.Other);
        game.Settle();
        game.Http.Intercept = request =>
        {
            // Null lets the request go its usual way, so only the taking of the reward is changed.
            // A request without a body also ends up here, because the comparison with true fails
            // on null.
            if (request.Body?.StartsWith($"{{\"actionType\":{(int)EndlessAction.TakeReward},", StringComparison.Ordinal) != true
                || !request.Url.EndsWith(Tower, StringComparison.Ordinal)) return null;
            // The server handles the request first, so the hero is really granted, and only the
            // name in its answer is replaced.
            var reply = Wire.Read<EndlessTowerInfo>(TestHttp.Forward(request).Body);
            reply.charName = given;
            return new HttpReply(200, Wire.Write(reply));
        };
        game.Tap(Rewards + "Hero2/BtnEnter");

        var hero = game.gm.userInfo.characterInfoList[^1];
        // The new hero stands last in the list. An empty name from the server has to give way to
        // the name of the hero's kind.
        Assert.Equal(expected ?? game.gm.dicHeroName[hero.charType], hero.charName);
        Assert.NotEqual("", hero.charName);
    }

    [Fact]
    public void The_summits_reward_writes_a_heros_lines_and_an_items_in_their_own_form()
    {
        game.GoToFloor(300);
        game.Defeat(Side.Other);
        game.Settle();

        var (gm, hero) = (game.gm, game.gm.itemInfo.baseAbil[21]);
        var skill = gm.skillInfo.dicSkills[Skill.SecondWind];
        // The popup lists only the offers of the current tower, so its first item is the first
        // offer with that tower's number.
        var item = gm.endlessInfo.rewardItemlist.First(offer => offer.rewardTower.ToInt() == gm.EndlessTowerNumber);
        (string Path, string Text)[] lines =
        [
            ("Item1/Item/TextLevel", $"Lv.{item.itemLevel}"),
            ("Item1/ExpTxt1", $"{gm.NameOf(item.Role())} {gm.Text(PopupEndlessText.ClassOnly)}"),
            ("Hero1/ExpTxt1", $"{gm.Text(PopupEndlessText.Class)}: {gm.NameOf(HeroClass.Warrior)}"),
            ("Hero1/ExpBg/ExpTxt2", $"{gm.NameOf(Ability.Attack)}:<color=#00B1F7>{hero.Attack}</color> ({gm.Text(PopupEndlessText.PerLevel)} +{hero.AttackPerLevel})"),
            ("Hero1/ExpBg/ExpTxt3", $"{gm.NameOf(Ability.CriticalChance)}:<color=#00B1F7>{hero.CriticalChance}%</color>"),
            ("Hero1/ExpTxt4", $"<color=#46FF00>[{gm.Text(PopupEndlessText.SpecialSkill)}] </color> {skill.Name}:"),
        ];
        // Only the beginnings are compared, and on the raw text, so that the colour tags are
        // checked too.
        foreach (var (path, text) in lines)
            Assert.StartsWith(text, game.Find(Rewards + path).Get<Text>().Value, StringComparison.Ordinal);
        // This closing tag has a capital C, unlike those above, and the comparison is
        // case-sensitive.
        Assert.Contains("%</Color>", game.Find(Rewards + "Hero1/ExpTxt4").Get<Text>().Value, StringComparison.Ordinal);
    }

    // The battle's own road asks a busy server again every three seconds for as long as it takes; the shared one gives up.
    [Fact]
    public void A_restart_above_the_top_floor_asks_for_the_reward_by_the_battles_own_road()
    {
        game.GoToFloor(300);
        game.Defeat(Side.Other);
        game.Settle();
        game.Press(Key.Back);

        // Nine refusals three seconds apart take 27 seconds, so the tenth request succeeds within
        // the 27.5 seconds run below.
        game.Refuse(Tower, ErrorCode.TryAgain, times: 9);
        var sent = game.Sent(Tower).Count;
        game.Battle().CheckStageType();
        game.Run(27.5);
        // Ten requests means nine refused and one answered, with no error shown and no waiting
        // sign left.
        Assert.Equal((sent + 10, null, false), (game.Sent(Tower).Count, game.FatalError, game.IsSpinning));
        Assert.True(game.IsShown("PopEndlessTowerReward"));
        Assert.Equal(0, game.World.TimeScale);
    }

    /// <summary>
    /// The second row has four clears, so both titles must show cycle 5. The third tower offers a
    /// single hero, so its second slot has to be hidden.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { 21, 23 })]
    [InlineData(2, 4, new[] { 22, 24 })]
    [InlineData(3, 0, new[] { 25 })]
    public void The_summit_offers_its_towers_heroes_and_first_twenty_items_and_both_titles_count_the_cycle(
        int tower, int clears, int[] heroes)
    {
        game.GoToFloor(300);
        game.Defeat(Side.Other);
        game.Settle();
        var (gm, climb) = (game.gm, game.gm.endlessInfo.infiniteTowerInfo);
        // Taken before the list is replaced, since every made-up offer is a copy of it.
        var sample = gm.endlessInfo.rewardItemlist[0];
        (climb.iTPosition, climb.iTClearCount) = (tower.ToText(), clears.ToText());

        // Every sixth item belongs to another tower.
        var others = tower % 3 + 1;
        // Of 30 offers, 6, 12, 18, 24 and 30 belong to another tower. That leaves 25 for this one,
        // more than the popup's 20 slots.
        gm.endlessInfo.rewardItemlist = [.. Enumerable.Range(1, 30).Select(index => Offer(index % 6 == 0 ? others : tower, index))];
        // The popup is hidden and opened again so that it is filled from the changed data.
        game.Find("PopEndlessTowerReward").Hide();
        gm.Open<PopEndlessTowerReward>();

        string[] Shown(string kind, int slots) =>
        [
            .. Enumerable.Range(1, slots).Where(slot => game.IsShown($"{Rewards}{kind}{slot.ToText()}"))
                .Select(slot => game.TextOf($"{Rewards}{kind}{slot.ToText()}/TitleTxt")),
        ];
        // Without the multiples of six, the twentieth offer is number 23, so slot and code differ.
        var offered = Enumerable.Range(1, 30).Where(index => index % 6 != 0).Take(20).ToList();
        Assert.Equal(offered.Select(index => $"n{index.ToText()}"), Shown("Item", 20));
        Assert.Equal(heroes.Select(hero => gm.dicHeroName[hero]), Shown("Hero", 2));
        Assert.Equal(
            $"{gm.Text(PopupEndlessText.RewardTitle)} [{(clears + 1).ToText()} {gm.Text(PopupEndlessText.Cycle)}]",
            game.TextOf("PopEndlessTowerReward/Bg/TitleTxt"));

        // The answer is held so that the tap only sends its request and the made-up data stays as
        // it is.
        game.Hold(Tower);
        game.Tap($"{Rewards}Item20/BtnEnter");
        // Slot 20 must send code 23; sending the slot's own number would fail here.
        Assert.Contains($"\"value\":\"{offered[^1].ToText()}\"", game.Sent(Tower)[^1], StringComparison.Ordinal);
        gm.Open<PopEndlessTowerList>();
        Assert.Equal(
            $"{gm.Text(PopupText.EndlessTowerTitle)} [{(clears + 1).ToText()} {gm.Text(PopupText.EndlessCycle)}]",
            game.TextOf("PopEndlessTowerList/Bg/TitleTxt"));

        ItemInfoList Offer(int itsTower, int index)
        {
            // Each offer needs an object of its own, or all thirty would end up with the last name
            // and code.
            var offer = Wire.Copy(sample);
            (offer.rewardTower, offer.itemCode, offer.itemName) = (itsTower.ToText(), index.ToText(), $"n{index.ToText()}");
            return offer;
        }
    }

    [Fact]
    public void A_refused_floor_report_is_told_and_the_climb_waits_on_its_floor()
    {
        EnterTower();
        game.Refuse(Tower, ErrorCode.InvalidRequest);
        game.Defeat(Side.Other);
        // Thirty seconds are long enough for a new fight to start if the refusal did not stop the
        // climb.
        game.Run(30);

        Assert.Equal(
            (game.gm.dicPopupErrorMsg[(int)ErrorCode.InvalidRequest], "FLOOR 1", false),
            (game.Alert, Sign, game.Battle().IsFighting));
    }

    // The server has stored the floor, but its answer is lost in the noise: nothing stops, the floor is fought again, and its
    // report, the same code once more, is answered as a repeat that pays nothing.
    [Fact]
    public void A_floor_report_whose_answer_cannot_be_read_is_fought_again_and_the_climb_goes_on()
    {
        EnterTower();
        // The server still carries out the request, and only its answer is replaced with text that
        // is not valid JSON.
        game.LoseReply(Tower, new HttpReply(200, "{"));
        game.Defeat(Side.Other);
        game.AwaitFight();
        Assert.Equal((null, "FLOOR 1"), (game.Alert, Sign));

        game.Defeat(Side.Other);
        game.AwaitFight();
        Assert.Equal((null, null, "FLOOR 2"), (game.Alert, game.FatalError, Sign));
    }

    [Fact]
    public void A_garbled_answer_to_the_restarts_request_for_the_reward_is_told()
    {
        game.GoToFloor(300);
        game.Defeat(Side.Other);
        game.Settle();
        game.Press(Key.Back);

        // The same broken text that a floor report passes over in silence has to be told here, as
        // the common failure message.
        game.Answer(Tower, new(200, "{"));
        game.Battle().CheckStageType();
        game.Settle();
        Assert.Equal(game.gm.dicPopupErrorMsg[(int)ErrorCode.Failed], game.Alert);
    }

    [Fact]
    public void A_summit_reached_on_the_way_into_a_raid_does_not_freeze_the_raid()
    {
        game.GoToFloor(300);
        game.OpenRooms(PageTab.Raid);
        // Holding the raid's answer keeps the player on the way in while the last floor is won.
        game.Hold(Api.SetRaidAction);
        game.Tap(game.FirstRoom().Find("BtnEnter"));
        game.Defeat(Side.Other);
        game.RunUntil(() => game.IsShown("PopEndlessTowerReward"));

        // The reward popup has stopped time by now, and entering the raid must set it going again.
        game.Release();
        game.WaitForScene(Scene.Raid);
        Assert.Equal(1, game.World.TimeScale);
    }

    [Fact]
    public void A_tower_that_was_given_up_does_not_go_on_behind_the_closed_list()
    {
        // One floor short of 100, where revival begins, so the button gives an alert and the climb
        // stays as it was.
        game.GoToFloor(99);
        game.AwaitFight();
        game.Tap("TopMenu/BtnReAlive");
        game.Tap(Revival + "BtnReStart1");
        Assert.Equal("You can revive from floor 100.", game.Alert);

        game.Press(Key.Back);
        game.Tap(Revival + "BtnReset");
        game.Tap("PopEndlessChangeTower/Bg/BtnOk");
        // The list is closed without choosing a tower, so there is nothing to climb: no fight and
        // no request may follow.
        game.Tap("PopEndlessTowerList/Bg/BtnClose");
        var sent = game.Sent(Tower).Count;
        game.Run(30);
        Assert.Equal((1, false, sent), (game.World.TimeScale, game.Battle().IsFighting, game.Sent(Tower).Count));
    }

    /// <summary>
    /// The rows sit just below and at each limit: floor 99 against 100, and 499 or 49 gems, each
    /// one too few. An opener may name two buttons, parted by a space.
    /// </summary>
    [Theory]
    [InlineData(100, 1000, "TopMenu/BtnReAlive", Revival + "BtnReStart1", 1, false)]
    [InlineData(99, 1000, "TopMenu/BtnReAlive", Revival + "BtnReStart1", 1, true)]
    [InlineData(99, 1000, "TopMenu/BtnReAlive", Revival + "BtnReStart2", 1, true)]
    [InlineData(100, 499, "TopMenu/BtnReAlive", Revival + "BgExp3/BtnUp", 1, true)]
    [InlineData(100, 49, "TopMenu/BtnPoint", "PopEndlessPointSet/Bg/BtnReset", 0, true)]
    [InlineData(100, 1000, "TopMenu/BtnPoint", "PopEndlessPointSet/Bg/BgExp/Abil1/Btn1", 0, false)]
    [InlineData(100, 1000, "TopMenu/BtnReAlive " + Revival + "BtnReset", "PopEndlessChangeTower/Bg/BtnOk", 1, false)]
    [InlineData(100, 1000, "TopMenu/BtnReAlive " + Revival + "BtnReset", "PopEndlessChangeTower/Bg/BtnClose", 1, false)]
    public void A_tower_button_clicks_once_or_not_at_all(int floor, int gems, string opener, string button, int clicks, bool alerts)
    {
        game.GoToFloor(floor);
        // One raised level gives the reset something to take back, so that its row is stopped by
        // the gems and nothing else.
        game.gm.endlessInfo.infiniteTowerInfo.iTAttack = "1";
        foreach (var tap in opener.Split(' ')) game.Tap(tap);
        // Set after the openers, so the button itself has to check the present number of gems.
        game.gm.userInfo.gemPoint = gems.ToText();
        // The openers have made sounds too; clearing them here leaves only those of the button
        // under test.
        game.Audio.Effects.Clear();
        game.Tap(button);
        Assert.Equal((clicks, alerts), (game.Audio.Effects.Count(clip => clip.EndsWith("/Btn")), game.Alert is not null));
    }

    [Fact]
    public void The_point_popup_offers_only_the_steps_that_the_points_cover_and_a_reset_only_of_raised_levels()
    {
        game.GoToFloor(100);
        var (gm, climb) = (game.gm, game.gm.endlessInfo.infiniteTowerInfo);
        // The three costs are for attack, defence and life in this order, and the steps charge 1,
        // 10 and 100 times as much.
        gm.dicPrice[EndlessTower.StepCostRow.ToText()] = ["20", "10", "30"];
        (climb.iTRePoint, climb.iTAttack, climb.iTDefence, climb.iTLife) = ("150", "0", "1200", "0");
        game.Tap("TopMenu/BtnPoint");

        string Steps(Func<int, string> step) => string.Join(' ', Enumerable.Range(1, 3).Select(step));
        // A step counts as off when the cover over its button is shown.
        string Offers(int ability) => Steps(step => game.IsShown($"{Points}BgExp/Abil{ability}/Btn{step}/Off") ? "off" : "on");
        string Costs(int ability) => Steps(step => game.TextOf($"{Points}BgExp/Abil{ability}/Btn{step}/Text2"));
        (string Offers, string Costs)[] rows =
        [
            ("on off off", "-20pt -200pt -2000pt"),
            ("on on off", "-10pt -100pt -1000pt"),
            ("on off off", "-30pt -300pt -3000pt"),
        ];
        // With 150 points, attack affords 20 but not 200, defence affords 10 and 100 but not 1000,
        // and life affords 30 but not 300.
        Assert.Equal(rows, Enumerable.Range(1, 3).Select(ability => (Offers(ability), Costs(ability))));
        Assert.Equal(("150", $"{gm.NameOf(Ability.Defence)}: 1,200%", false),
            (game.TextOf(Points + "BgExp/txtPoint"), game.TextOf(Points + "BgExp/Abil2/Txt2"), game.IsShown(Points + "BtnReset/Off")));

        (climb.iTRePoint, climb.iTDefence) = ("0", "0");
        // Redraws the open popup after the fields were changed behind it: no points left and no
        // raised level.
        game.World.Get<PopEndlessPointSet>().ResetStats();
        Assert.Equal(Enumerable.Repeat("off off off", 3), Enumerable.Range(1, 3).Select(Offers));
        Assert.True(game.IsShown(Points + "BtnReset/Off"));
        var sent = game.Sent(Tower).Count;
        // Tapping a button that is off must send no request, and the reset must not even ask for
        // confirmation.
        game.Tap(Points + "BgExp/Abil1/Btn1");
        game.Tap(Points + "BtnReset");
        Assert.Equal((sent, false), (game.Sent(Tower).Count, game.IsShown("PopConfirmNormal")));
    }

    [Fact]
    public void The_revival_popup_writes_the_climbs_figures_and_sells_the_head_start_up_to_twenty()
    {
        game.GoToFloor(100);
        var (gm, climb) = (game.gm, game.gm.endlessInfo.infiniteTowerInfo);
        (gm.endlessInfo.infiniteTowerRePoint, gm.endlessInfo.goldPoint) = ("12345", "1000000");
        (climb.iTReCount, climb.infiniteTowerMaxLevel, climb.infiniteTowerStartLevel) = ("999", "2500", "19");
        // The popup is filled from the preview's answer, so the changed figures have to come back
        // in that answer too.
        game.Answer(Tower, new HttpReply(200, Wire.Write(gm.endlessInfo)));
        game.Tap("TopMenu/BtnReAlive");

        (string Label, string Text)[] figures =
        [
            ("BgExp/txtPoint", $"{gm.Text(PopupEndlessText.Points)}: 12,345"),
            ("BgExp/txtGold", $"{gm.Text(PopupEndlessText.Gold)}: 1,000,000"),
            ("BgExp/txtNum", $"{gm.Text(PopupEndlessText.RevivalNumber)}: 1,000"),
            ("BgExp/txtMax", $"{gm.Text(PopupEndlessText.BestFloor)}: 2,500"),
            ("BgExp3/TxtAbil", "Lv.19 : 19%"),
        ];
        // The counter of 999 past revivals is written as 1,000, because the popup shows the number
        // of the coming one.
        Assert.Equal(figures, figures.Select(figure => (figure.Label, game.TextOf(Revival + figure.Label))));

        // Level 19 is one short of the limit, so a single purchase reaches 20 and takes the button
        // away.
        TapAndConfirm(Revival + "BgExp3/BtnUp");
        var headStart = (game.TextOf(Revival + "BgExp3/TxtAbil"), game.IsShown(Revival + "BgExp3/BtnUp"));
        Assert.Equal((("Lv.20 : 20%", false), true, 0), (headStart, game.IsShown("PopEndlessReSur"), game.World.TimeScale));
    }

    [Theory]
    [InlineData(3, "121 130 220 1120 5120 250 251")]
    [InlineData(5, "121 130 220 1120 5120 300 301")]
    public void The_jump_buttons_climb_from_the_floor_or_go_to_the_top_of_the_cycle_or_past_it(int clears, string floors)
    {
        game.GoToFloor(120);
        // The height is 100 floors plus 50 for each clear, but at most the 300 set below. Three
        // clears give 250, and five would give 350 and are held at 300.
        game.gm.dicPrice[EndlessTower.HeightRow.ToText()] = ["100", "50"];
        game.gm.dicPrice[EndlessTower.HeightLimitRow.ToText()] = ["300"];
        game.gm.endlessInfo.infiniteTowerInfo.iTClearCount = clears.ToText();
        // The tower stays where it is, so that every button starts from the same floor.
        game.Answer(Tower, new HttpReply(200, Wire.Write(game.gm.endlessInfo)), times: 7);
        var asked = new List<string>();
        for (var button = 1; button <= 7; button++)
        {
            // Each tap closes the popup, so it is opened anew for every button.
            game.gm.Open<PopEndlessMoveTest>();
            game.Tap($"PopEndlessMoveTest/Bg/Btn{button}");
            Assert.False(game.IsShown("PopEndlessMoveTest"));
            var body = JsonNode.Parse(game.Sent(Tower)[^1])!;
            Assert.Equal(10, (int)body["actionType"]!);
            asked.Add((string)body["value"]!);
        }

        // The first five buttons add 1, 10, 100, 1000 and 5000 to floor 120. The last two ask for
        // the top floor and the one above it.
        Assert.Equal(floors, string.Join(' ', asked));
    }

    [Theory]
    [InlineData("BtnReStart1", null)]
    [InlineData("BtnReStart2", "PopConfirmNormal/BtnOk")]
    [InlineData("BtnReset", "PopEndlessChangeTower/Bg/BtnOk")]
    public void A_refusal_sets_time_going_and_keeps_the_climb(string button, string? confirmation)
    {
        game.GoToFloor(120);
        game.Tap("TopMenu/BtnReAlive");
        game.Refuse(Tower, ErrorCode.NotEnoughGems);
        game.Tap(Revival + button);
        // The first revival asks nothing before it sends, and the other two each have their own
        // popup to confirm.
        if (confirmation is not null) game.Tap(confirmation);
        Assert.NotNull(game.Alert);
        // After a refusal the battle must go on from floor 120 with time running.
        Assert.Equal((1, 120), (game.World.TimeScale, game.gm.EndlessFloor));
    }

    /// <summary>
    /// The app's own version comes first and the server's second. Only the second row has a newer
    /// one on offer, and text that is not a version announces nothing.
    /// </summary>
    [Theory]
    [InlineData("1.3.0", "1.2.10", false)]
    [InlineData("1.2.10", "1.3.0", true)]
    [InlineData("1.2.9", "beta", false)]
    public void A_saved_floor_announces_only_a_newer_version(string own, string latest, bool announces)
    {
        game.GoToFloor(1);
        game.Device.AppVersion = own;
        // Real answers are passed on with only the version text replaced, so the floor is saved as
        // usual.
        game.Http.Intercept = request =>
            new HttpReply(200, TestHttp.Forward(request).Body.Replace($"\"{Api.Version}\"", $"\"{latest}\""));
        game.Defeat(Side.Other);
        game.Settle();
        Assert.Equal(announces, game.IsShown("PopDownLoad"));
    }

    // Each answer of the tower's one action, time standing still before it as behind the popups that send most of them:
    // whether time goes again, the battle starts afresh, a popup opens, or another request follows.
    [Theory]
    [InlineData(EndlessAction.Look, Sender.GameStart, 1, true, "", 0)]
    [InlineData(EndlessAction.Look, Sender.Select, 0, false, "", 0)]
    [InlineData(EndlessAction.ChooseTower, Sender.Select, 1, true, "", 0)]
    [InlineData(EndlessAction.Revive, Sender.Select, 1, true, "", 0)]
    [InlineData(EndlessAction.ReviveDoubled, Sender.Select, 1, true, "", 0)]
    [InlineData(EndlessAction.JumpToFloor, Sender.TopMenu, 0, true, "", 0)]
    [InlineData(EndlessAction.Enter, Sender.TopMenu, 0, true, "", 0)]
    [InlineData(EndlessAction.Leave, Sender.TopMenu, 0, true, "", 0)]
    [InlineData(EndlessAction.Raise10, Sender.Select, 0, false, "", 0)]
    [InlineData(EndlessAction.PreviewRevival, Sender.TopMenu, 0, false, "PopEndlessReSur", 0)]
    [InlineData(EndlessAction.ListRewards, Sender.Select, 0, false, "PopEndlessTowerReward", 0)]
    [InlineData(EndlessAction.TakeReward, Sender.TowerItem, 0, true, "PopEndlessTowerList", 0)]
    [InlineData(EndlessAction.GiveUp, Sender.Select, 0, true, "PopEndlessTowerList", 0)]
    [InlineData(EndlessAction.PreviewRest, Sender.Resume, 0, false, "RestPopup/RestTower", 0)]
    [InlineData(EndlessAction.ClaimRest, Sender.TowerRest, 1, true, "", (int)EndlessAction.Look)]
    [InlineData(EndlessAction.ClaimRestDoubled, Sender.TowerRest, 1, true, "", (int)EndlessAction.Look)]
    public void Each_tower_answer_does_what_its_action_asks(
        EndlessAction action, string sender, float timeScale, bool restarts, string popup, int followUp)
    {
        string[] popups = ["PopEndlessReSur", "PopEndlessTowerReward", "PopEndlessTowerList", "RestPopup/RestTower"];
        game.GoToFloor(150);
        game.AwaitFight();
        // A copy is edited, so the game's own data changes only through the answer it receives.
        var answer = Wire.Copy(game.gm.endlessInfo);
        (answer.secureCode, answer.restMinute, answer.infiniteTowerRestProgressLevel) = ("", "40", "5");
        // For these two actions the answer has no current floor, and the tower list opens instead
        // of a next fight.
        if (action is EndlessAction.TakeReward or EndlessAction.GiveUp) answer.infiniteTowerInfo.iTCurLevel = "0";
        game.Answer(Tower, new(200, Wire.Write(answer)));

        game.World.TimeScale = 0;
        var sent = game.Sent(Tower).Count;
        game.gm.Send(Requests.EndlessTower(action), sender);
        game.Settle();

        // The request sent by the test is skipped along with the earlier ones, which leaves only
        // those that its answer set off.
        var after = game.Sent(Tower).Skip(sent + 1).Select(body => JsonNode.Parse(body)!["actionType"]!.GetValue<int>());
        // No popup and no further request read as an empty text and 0, just as the rows write
        // them. A battle that starts afresh is recognised by not fighting at this moment.
        Assert.Equal(
            (timeScale, restarts, popup, followUp),
            (game.World.TimeScale, !game.Battle().IsFighting, popups.FirstOrDefault(game.IsShown, ""), after.FirstOrDefault()));
    }

    /// <summary>
    /// Both counts are taken together, so a test also notices a gain of the wrong kind.
    /// </summary>
    private (int Heroes, int Items) Owned() => (game.gm.allHeroSkills.Count, game.gm.heroBoxItemList.Count);

    /// <summary>
    /// For buttons that ask through the common confirmation popup; giving up a tower has a popup of
    /// its own and cannot use this.
    /// </summary>
    private void TapAndConfirm(string button)
    {
        game.Tap(button);
        game.Tap("PopConfirmNormal/BtnOk");
    }
}
