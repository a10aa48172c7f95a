/*
 * Checks the bar at the top of the main scene: the current quest and its link, the resource
 * counters, the buff icons, the field boss countdown, the foldable menu and the tip ticker. Most
 * tests write a value straight into the game manager and then call the bar's own refresh, such as
 * CheckNewQuest or ResetBuffs, because the bar does not have to follow a bare field change. Tests
 * about dates count from the server's time or first bring the clock to a whole second, as a
 * fraction could shift a countdown by one.
 */
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Tests;

public sealed class TopMenuTests
{
    /// <summary>
    /// Units are cut, not rounded: 86399 seconds are one short of a day and give 23h. The smallest
    /// result is one minute, so a single second reads "1m" and not "0m".
    /// </summary>
    [Theory]
    [InlineData(86400, "1d")]
    [InlineData(86399, "23h")]
    [InlineData(3599, "59m")]
    [InlineData(1, "1m")]
    public void A_buff_shows_its_largest_unit(int seconds, string shown) =>
        Assert.Equal(shown, TopMenu.GetStringFromSecToDay(seconds));

    /// <summary>
    /// The name is what stands between the first and the next closing bracket, less its first
    /// character, which is taken for the space. So "[Daily]Win" gives "in", and "[Main 2] Beat
    /// [Boss] twice" ends at "Beat [Boss". Text without brackets is all name.
    /// </summary>
    [Theory]
    [InlineData("[Daily] Win 3 battles", "[Daily]", "Win 3 battles")]
    [InlineData("[Daily]Win", "[Daily]", "in")]
    [InlineData("[Daily]", "[Daily]", "")]
    [InlineData("[Main 2] Beat [Boss] twice", "[Main 2]", "Beat [Boss")]
    [InlineData("Win 3 battles", "", "Win 3 battles")]
    public void The_current_quest_splits_into_its_tag_and_its_name(string quest, string tag, string name)
    {
        using var game = GameSession.AtLevel(10);
        game.gm.nowQuestInfo = new() { questName = quest, rewardItem = "5_20" };
        game.gm.mainCon.topMenu.CheckNewQuest();
        Assert.Equal((tag, name), (game.TextOf("NowQuest/Title1"), game.TextOf("NowQuest/Title2")));
    }

    /// <summary>
    /// One click is expected when the link comes from another page, two when its page is already
    /// open and a tab is tapped as well. The selected tower 5 survives links to the quest page and
    /// the raid link from the heroes; a tab change among the dungeons or a link to the devil tower
    /// leaves NoTower.
    /// </summary>
    [Fact]
    public void A_quest_link_clicks_once_for_itself_and_once_for_the_tab_it_taps_and_keeps_the_tower_from_another_page()
    {
        using var game = GameSession.AtLevel(60);
        (Page From, int FromTab, string Quest, string Type, Page Page, int Tab, int Sounds, int Tower)[] cases =
        [
            (Page.Heroes, 1, "112", "1", Page.Quests, PageTab.DailyQuests, 1, 5),
            (Page.Heroes, 1, "107", "1", Page.Dungeons, PageTab.Raid, 1, 5),
            (Page.Heroes, 1, "104", "1", Page.Dungeons, PageTab.DevilTower, 1, GameManager.NoTower),
            (Page.Quests, PageTab.DailyQuests, "999", "2", Page.Quests, PageTab.MainQuests, 2, 5),
            (Page.Quests, PageTab.MainQuests, "999", "1", Page.Quests, PageTab.DailyQuests, 2, 5),
            (Page.Dungeons, PageTab.DevilTower, "108", "1", Page.Dungeons, PageTab.Marathon, 2, GameManager.NoTower),
            (Page.Dungeons, PageTab.Raid, "104", "1", Page.Dungeons, PageTab.DevilTower, 2, GameManager.NoTower),
        ];
        foreach (var (from, fromTab, quest, type, page, tab, sounds, tower) in cases)
        {
            game.gm.mainCon.bottomMenu.ChangeMenu(from);
            game.Settle();
            // Tab 1 of the heroes needs no tap of its own, whereas a dungeon tab is opened
            // explicitly whatever its number.
            if (fromTab != 1 || from == Page.Dungeons) game.gm.mainCon.OpenTab(from, fromTab);
            game.Settle();
            // Set after the tabs are in place, because changing a dungeon tab can reset the tower.
            game.gm.iSelTower = 5;
            game.gm.nowQuestInfo = new() { questId = quest, questType = type, questName = "[Daily] Win 3 battles", rewardItem = "5_20" };
            // Drops the clicks made while getting to the starting page, so only those of the link
            // are counted.
            game.Audio.Effects.Clear();
            game.Tap("TopMenu/NowQuest");
            game.Settle();

            var clicks = game.Audio.Effects.Count(effect => effect.EndsWith("/Btn", StringComparison.Ordinal));
            // The quest id stands on both sides so that a failure names its case.
            Assert.Equal((quest, page, tab, sounds, tower), (quest, game.gm.iMenu, game.gm.iSubMenu, clicks, game.gm.iSelTower));
        }
    }

    [Fact]
    public void A_resource_block_updates_counters_and_overview_and_floats_the_change()
    {
        using var game = GameSession.AtLevel(10);
        // With the field hidden the change's text is still written, so it is read from the node
        // kept here. The field is shown again further down, where the position matters.
        game.Find("TopGame").Hide();
        var change = game.World.Get<TopGame>().Find<Text>("GainFloats/num3");
        // The first block sets the base of 1000 gold at level 10; the second is then measured
        // against it and yields +250 and the level-up sign.
        Receive(gold: 1000, level: 10);
        game.Tap("TopMenu/GoldNum");
        Receive(gold: 1250, level: 11);

        Assert.Equal(("1,250", "+250"), (game.TextOf("GoldNum/num3/Text"), change.Literal));
        Assert.Equal(("1,250", "35/1000"), (game.TextOf("BgBottom/S15/Num"), game.TextOf("BgBottom/S14/Num")));
        Assert.Equal(("Lv.11", true), (game.TextOf("CharBg/LevelTxt"), game.IsShown("TopMenu/LevelUp")));

        Receive(gold: 1200, level: 11);
        Assert.Equal("-50", change.Literal);
        // Both the floating change and the level-up sign must have gone by themselves after two
        // and a half seconds.
        game.Run(2.5);
        Assert.False(change.IsActive || game.IsShown("TopMenu/LevelUp"));

        // The change rises over the battle's field, clear of the strip, the buttons and the counters that lie on it.
        game.World.Get<TopGame>().Node.Show();
        Receive(gold: 1300, level: 11);
        // One second is within the change's life, so its place is measured while it is still
        // rising.
        game.Run(1);
        Assert.True(change.IsActiveInTree);
        var covers = new[] { "ChatBg", "HotIconPanel", "GoldNum" }.Select(cover => game.Find(cover).Bounds.Top);
        // The lower edge of the text must lie below the top of the field and no lower than the
        // highest of the three covers.
        Assert.InRange(change.Bounds.Bottom, game.Find("TopGame").Bounds.Top, covers.Min());

        void Receive(int gold, int level) => game.gm.callApi.ResetUserResourceInfo(new UserResource
        {
            goldPoint = gold,
            userLevel = level,
            meatPoint = 35,
            maxMeatPoint = 1000,
            statgePosition = 1,
            userMainTowerCurLevel = 1,
        });
    }

    [Fact]
    public void Buff_icons_follow_their_dates_and_the_speed_buff_doubles_the_pace()
    {
        using var game = GameSession.AtLevel(10);
        var (gm, bar) = (game.gm, game.gm.mainCon.topMenu);
        // An empty date has to count as no buff: the pace stays 1, yet the speed text remains
        // visible with "+0%".
        gm.listBuffDates = [""];
        bar.ResetBuffs();
        Assert.Equal((1, false), (gm.fGameSpeed, game.IsShown("TopMenu/DraBuff4")));
        Assert.Equal(("+0%", true), (game.TextOf("SpeedTxt/Text"), game.IsShown("TopMenu/SpeedTxt")));

        gm.listBuffDates = [In(30), In(90)];
        (gm.userInfo.addSpeedTwiceDate, gm.userInfo.addAttackDate) = (In(2), In(-1));
        (gm.userInfo.raidAttackBonusDate, gm.userInfo.raidExpBonusDate) = (In(59), In(61));
        bar.ResetBuffs();
        // The raid icons have their own refresh; ResetBuffs is called for the others.
        bar.ResetBuffsRaid();

        string[] icons = ["Buffs/buff1", "Buffs/buff2", "DraBuff2", "DraBuff4", "RaidBuffs/buff1", "RaidBuffs/buff2"];
        // The date one minute in the past lights nothing. Of the raid dates, 59 and 61 minutes
        // ahead, only one lights its icon, so being in the future is not enough there.
        Assert.Equal(["Buffs/buff1", "DraBuff4", "RaidBuffs/buff2"], icons.Where(icon => game.IsShown("TopMenu/" + icon)));
        Assert.Equal((2, "+100%"), (gm.fGameSpeed, game.TextOf("SpeedTxt/Text")));

        // Dates are counted from the server's time, not from the device's.
        string In(int minutes) => Dates.Write(gm.ServerNow.AddMinutes(minutes));
    }

    [Fact]
    public void The_menu_stays_folded_across_scenes_and_the_mine_is_never_reopened()
    {
        using var game = GameSession.AtLevel(10);
        game.Tap("TopMenu/BtnMenuHide");
        // The mine is set as the open page right before the scene is rebuilt; the stage page must
        // come up in its place.
        game.gm.iMenu = Page.Mine;
        // Cleared after the tap on the menu button, so the single click found below comes from the
        // rebuilt bar.
        game.Audio.Effects.Clear();
        game.gm.MoveScene(Scene.MainGame);
        game.Settle();

        // The bar folds its menu again with the menu button's own click.
        Assert.Equal((Page.Stage, false), (game.gm.iMenu, game.IsShown("TopMenu/BtnOption")));
        Assert.Equal(["Sound/Effects/Btn"], game.Audio.Effects.Where(effect => effect.EndsWith("/Btn", StringComparison.Ordinal)));
        game.Tap("TopMenu/BtnMenuShow");
        game.Tap("TopMenu/BtnOption");
        Assert.True(game.IsShown("PopOption"));
    }

    [Fact]
    public void Coming_back_to_the_hero_page_reopens_it_under_its_counters()
    {
        using var game = GameSession.AtLevel(10);
        game.Tap("BtnMenu_3");
        game.gm.MoveScene(Scene.MainGame);
        game.Settle();

        Assert.True(game.IsShown("MainHero") && game.IsShown("BtnMenu_3/BgOn"));
        // Pins the height at which the counters sit while the hero page is open, after the rebuild
        // as well.
        Assert.Equal(192, game.Find("TopMenu/GoldNum").Bounds.Top);
    }

    [Fact]
    public void The_jump_icon_switches_stage_jumping_on_the_server()
    {
        using var game = GameSession.AtLevel(10);
        game.gm.userInfo.stageJump2Date = Dates.Write(game.gm.ServerNow.AddHours(1));
        // The icon depends on the jump date, so the bar is refreshed before the icon is tapped.
        game.gm.mainCon.topMenu.ResetBuffs();
        game.Tap("TopMenu/Buffs/buff4");

        Assert.Equal(Color.Gray, game.World.Find<Image>("TopMenu/Buffs/buff4/Icon").Tint);
        // The value is read after a restart, which shows that the tap reached the server and did
        // not just tint the icon.
        Assert.Equal(2, game.Restart().gm.iStage2JumpOnOff);
    }

    [Fact]
    public void The_field_boss_is_announced_twenty_minutes_ahead_and_cleared_between_bosses()
    {
        using var game = GameSession.AtLevel(10);
        var (gm, bar) = (game.gm, game.gm.mainCon.topMenu);
        // Moves the clock to the next whole second, or by a full second if it already stands on
        // one, so the counts below are exact.
        game.Host.Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond - gm.Now.Ticks % TimeSpan.TicksPerSecond));

        (int?, string)[] moments = [(null, ""), (1136, ""), (1135, "20 : 00"), (-66, gm.Text(RaidText.FightBoss)), (null, "")];
        foreach (var (ahead, shown) in moments)
        {
            gm.userInfo.etcInfo = $"0|0|0|{Dates.Write(ahead is { } seconds ? gm.ServerNow.AddSeconds(seconds) : null)}|7";
            bar.ClickHero();
            bar.CheckFieldBoss();
            // On the hero page the button stays hidden even with a boss due; the change to the
            // stage page below brings it up.
            Assert.False(game.IsShown("TopMenu/BtnFieldBoss"));

            gm.mainCon.bottomMenu.ChangeMenu(Page.Stage);
            Assert.Equal(shown, game.IsShown("TopMenu/BtnFieldBoss") ? game.TextOf("TopMenu/BtnFieldBoss/Time") : "");
        }
    }

    /// <summary>
    /// The speed buff and the field boss count the device's whole seconds and then take the clock gap off, so a date
    /// half a second away on a clock behind the server's still counts its last second.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5, 1, "01 : 05")]
    [InlineData(0, 1.0, 2, "01 : 06")]
    [InlineData(-5, -4.5, 2, "01 : 06")]
    [InlineData(2, 1.5, 1, "01 : 04")]
    [InlineData(2, 2.5, 1, "01 : 05")]
    public void Speed_and_field_boss_drop_the_fraction_of_a_second_before_the_clock_gap(
        int gap, double secondsAhead, float speed, string bossCountdown)
    {
        using var game = GameSession.AtLevel(10);
        var (gm, bar) = (game.gm, game.gm.mainCon.topMenu);
        game.Host.Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond - gm.Now.Ticks % TimeSpan.TicksPerSecond));
        // Traced for gap -5 and -4.5 seconds: whole is -4, the date is written 4 seconds back and
        // the clock then moves on by 0.5. Cutting -4.5 towards zero gives -4, and taking off the
        // gap leaves 1, so the speed is 2 and the boss shows 65 + 1 = 66 seconds, "01 : 06". With
        // gap 2 and 2.5 seconds nothing is left: speed 1 and "01 : 05".
        var whole = Math.Ceiling(secondsAhead);
        var date = Dates.Write(gm.Now.AddSeconds(whole));
        game.Host.Clock.Advance(TimeSpan.FromSeconds(whole - secondsAhead));
        (gm.iNowTimeGapSec, gm.userInfo.addSpeedTwiceDate, gm.userInfo.etcInfo) = (gap, date, $"0|0|0|{date}|7");

        bar.ResetSpeedText();
        bar.ClickHero();
        bar.CheckFieldBoss();
        gm.mainCon.bottomMenu.ChangeMenu(Page.Stage);

        Assert.Equal((speed, bossCountdown), (gm.fGameSpeed, game.TextOf("TopMenu/BtnFieldBoss/Time")));
    }

    [Fact]
    public void A_finished_main_quest_lights_up_and_leads_to_its_list_by_way_of_the_daily_tab()
    {
        using var game = GameSession.AtLevel(10);
        Assert.False(game.IsShown("NowQuest/Done"));

        // Matching the two counts is enough to light the sign, but only once CheckNewQuest has
        // run.
        game.gm.nowQuestInfo.clearCount = game.gm.nowQuestInfo.totalCount;
        game.gm.mainCon.topMenu.CheckNewQuest();
        Assert.True(game.IsShown("NowQuest/Done"));

        // The quest page always opens on its daily tab.
        game.Tap("TopMenu/NowQuest");
        Assert.True(game.IsShown($"MainQuest/Panel{PageTab.DailyQuests}"));
        // The second tap starts from the quest page itself, so this time the link taps the tab of
        // the main list.
        game.Tap("TopMenu/NowQuest");
        Assert.True(game.IsShown($"MainQuest/Panel{PageTab.MainQuests}"));
    }

    [Fact]
    public void The_ticker_marks_a_notice_in_colour_and_shows_its_title_as_written()
    {
        using var game = GameSession.NewPlayer();
        // With the other tips removed, the notice has to come up within the sixty seconds allowed
        // below.
        game.gm.tipList.Clear();
        game.gm.callApi.GetTipList(new MailList { listInfo = [new() { title = "Ends <b>soon</b>" }] });

        var ticker = game.World.Get<TipTicker>().Node.Get<Text>();
        game.RunUntil(() => ticker.Literal.Contains("Ends"), atMostSeconds: 60);

        // Literal is the text as the player reads it, so the title's own tags must stay visible in
        // it, while Value carries the colour markup around the mark.
        Assert.Equal("[Notice] Ends <b>soon</b>", ticker.Literal);
        Assert.StartsWith("<color=#55BBFF>[Notice]</color> ", ticker.Value);
    }

    [Fact]
    public void A_tip_flies_in_from_beside_the_strip_rests_six_seconds_crawls_out_and_the_next_follows_three_seconds_later()
    {
        using var game = GameSession.NewPlayer();
        var ticker = game.World.Get<TipTicker>().Node.Get<Text>();
        game.gm.tipList.Clear();
        game.gm.tipList.AddRange(["First tip", "Second tip"]);
        // Either tip may come first, so the one seen is remembered and the other expected at the
        // end.
        game.RunUntil(() => ticker.Literal is "First tip" or "Second tip", atMostSeconds: 120);
        var (tip, start) = (ticker.Literal, ticker.Position);

        game.Run(0.9);
        Assert.Equal(start, ticker.Position);
        game.RunUntil(() => ticker.Position.X < start.X - ticker.Holder!.Size.X, atMostSeconds: 2);
        var rest = ticker.Position;
        // The tip starts 10 units beyond the strip's width: with a strip of 400 it would start 410
        // to the right of its resting place.
        Assert.Equal(rest.X + ticker.Holder!.Size.X + 10, start.X);
        game.Run(5.9);
        Assert.Equal(rest, ticker.Position);
        game.Run(0.6);
        // 5.9 and 0.6 seconds make 6.5, so after six seconds of rest the tip has crawled for about
        // half a second. Some 25 units in that time mean about 50 a second.
        Assert.InRange(rest.X - ticker.Position.X, 23, 27);

        var end = rest.X - ticker.PreferredWidth - 50;
        // The margin of 2 units allows for the last step of the crawl; at that pace it is about
        // 0.04 seconds, small enough for the 2.9 and 3.1 seconds checked next.
        game.RunUntil(() => ticker.Position.X <= end + 2, atMostSeconds: 60);
        game.Run(2.9);
        Assert.Equal(tip, ticker.Literal);
        game.Run(0.2);
        Assert.Equal((tip == "First tip" ? "Second tip" : "First tip", start), (ticker.Literal, ticker.Position));
    }

    // In the endless tower more buttons share the quest's row.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_main_quest_fits_on_the_top_bar_in_every_language(bool inTheTower)
    {
        using var game = GameSession.AtLevel(80);
        if (inTheTower) game.GoToFloor(142);
        var title = (Text)game.Find("NowQuest/Title2");
        // The sets run one past the longest growth, and 999 adds a tag with a three-digit number
        // to test the width.
        var sets = Enumerable.Range(1, QuestBook.LongestGrowth + 1).Append(999);
        var names = from set in sets
                    from name in QuestsFeature.MainNames(set)
                    from locale in Enum.GetValues<Locale>()
                    select QuestsFeature.Titled(name.In(locale), set, locale);

        var cut = names.Where(name =>
        {
            game.gm.nowQuestInfo.questName = name;
            game.gm.mainCon.topMenu.CheckNewQuest();
            // One step lets the new text be laid out before its overflow is read.
            game.Step();
            // The filter changes the bar as it runs, so ToList makes it run once for all names
            // before the font size is checked.
            return title.Overflows;
        }).ToList();
        Assert.Empty(cut);
        Assert.True(title.MinFontSize >= 14, "no text is drawn smaller than 14");
    }
}
