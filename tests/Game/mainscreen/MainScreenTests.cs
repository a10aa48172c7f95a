/*
 * Checks the main screen's frame: tab bar, counters, hot icons, quest links, alarms, popups and
 * layout. The constructor replaces the pages, except the stage page, by empty ones, so that the
 * real pages neither slow down nor disturb the tests. A tap goes through the real frame, which
 * shows an EmptyPage or turns its tab, and the page notes the tab for the test to compare with
 * game.gm and the lit button. The test framework creates the class anew for each test, so session
 * and pages are never shared.
 */
using Fivefold.Game;

namespace Fivefold.Tests;

/// <summary>The frame on its own: its pages are swapped for empty ones that only note their tab.</summary>
public sealed class MainScreenTests : IDisposable
{
    private readonly GameSession game = GameSession.AtLevel(10);
    private readonly Dictionary<Page, EmptyPage> pages = [];

    public MainScreenTests()
    {
        var frame = gm.mainCon.Node;
        // None has no page at all, and the stage page stays the real one.
        foreach (var page in Enum.GetValues<Page>().Except([Page.None, Page.Stage]))
        {
            frame.Children.FirstOrDefault(child => child.TryGet<MainPage>()?.mainPage == page)?.Destroy();
            // The lower 88 units stay free for the tab bar, and Blocks makes the page catch taps
            // as a real one would.
            var node = new Node { Bottom = 88, Blocks = true };
            // Hidden before it joins the frame, so that no page counts as shown before a test
            // opens it.
            node.Hide();
            // Index 0 puts the page beneath the bars; on top it would take the taps meant for
            // them.
            frame.Add(node).SetSiblingIndex(0);
            node.AddComponent(new MainPage { mainPage = page });
            pages[page] = node.AddComponent<EmptyPage>();
        }

        // Tabs that may still be hidden at level 10 are shown as well, so that each test can tap
        // any of them.
        foreach (var tab in game.Find("BottomMenu").NamedChildren) tab.Show();
    }

    private GameManager gm => game.gm;

    /// <summary>
    /// An empty string means that no tab is lit. Two lit tabs make this throw, so each use also
    /// checks that there is at most one.
    /// </summary>
    private string LitTab => game.Find("BottomMenu").NamedChildren.SingleOrDefault(tab => tab.Find("BgOn").IsActive)?.Name ?? "";

    private float CountersTop => game.Find("TopMenu/GoldNum").Bounds.Top;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Tabs_show_one_page_and_carry_the_counters_to_its_edge()
    {
        foreach (var (page, counters) in new[] { (Page.Heroes, 192), (Page.Runes, 250), (Page.Quests, 430) })
        {
            // A leftover from another page: opening a page by its tab must set it back to 1 before
            // the page is shown, as EmptyPage reads it at that moment.
            gm.iSubMenu = 3;
            game.Tap($"BtnMenu_{page:D}");

            Assert.Equal([page], pages.Keys.Where(each => pages[each].IsShown));
            Assert.Equal(($"BtnMenu_{page:D}", counters, 1), (LitTab, CountersTop, pages[page].Tab));
            // The page begins 44 units below the top of the counters, for example at 192 + 44 =
            // 236 on the heroes page.
            Assert.Equal(counters + 44, pages[page].Node.Bounds.Top);
        }

        // The quests page is already open, so tapping its own tab must leave the inner tab alone.
        gm.iSubMenu = 3;
        game.Tap("BtnMenu_1");
        Assert.Equal(3, gm.iSubMenu);

        game.Tap("HotIconPanel/BtnStage");
        Assert.Equal((Page.Stage, "", false), (gm.iMenu, LitTab, pages[Page.Quests].IsShown));
    }

    [Fact]
    public void The_hot_icons_click_for_themselves_and_for_the_page_they_open()
    {
        (string Icon, Page From, int Clicks)[] cases =
            [("BtnStage", Page.Heroes, 2), ("BtnStage", Page.Stage, 0), ("BtnMine", Page.Heroes, 2), ("BtnMine", Page.Mine, 1)];
        foreach (var (icon, from, clicks) in cases)
        {
            gm.mainCon.bottomMenu.ChangeMenu(from);
            // Forgets the sounds of the change just above, so that only the tap on the icon is
            // counted.
            game.Audio.Effects.Clear();
            game.Tap($"HotIconPanel/{icon}");
            game.Run(0.2);

            var heard = game.Audio.Effects.Count(effect => effect.EndsWith("/Btn", StringComparison.Ordinal));
            Assert.Equal((icon, from, clicks), (icon, from, heard));
        }
    }

    [Fact]
    public void Quest_links_lead_to_their_tab_and_leave_the_bars_right()
    {
        (string Quest, Page Page, int Tab, string Lit)[] links =
        [
            ("107", Page.Dungeons, 2, "BtnMenu_7"),
            ("108", Page.Dungeons, 3, "BtnMenu_7"),
            ("106", Page.Battle, 2, "BtnMenu_7"),
            ("102", Page.Battle, 1, "BtnMenu_7"),
            ("110", Page.Battle, 1, "BtnMenu_7"),
            ("105", Page.Crafting, 1, "BtnMenu_4"),
            ("112", Page.Quests, 1, "BtnMenu_1"),
        ];
        // Starts from a page with the counters at 192, so that the first link has to move them.
        game.Tap("BtnMenu_3");
        foreach (var link in links)
        {
            // The order of the links matters: 107 and 108 lead to the same page one after the
            // other, so the second must turn the tab of a page that is already showing.
            gm.nowQuestInfo = new() { questId = link.Quest, questName = "[Daily] Win 3 battles", rewardItem = "5_20" };
            gm.mainCon.topMenu.CheckNewQuest();
            game.Tap("TopMenu/NowQuest");

            Assert.Equal(link, (link.Quest, gm.iMenu, pages[gm.iMenu].Tab, LitTab));
            Assert.Equal(430, CountersTop);
        }

        // The quest's name is split after its bracketed part, and the two halves go to separate
        // labels.
        Assert.Equal(("[Daily]", "Win 3 battles"), (game.TextOf("NowQuest/Title1"), game.TextOf("NowQuest/Title2")));
        game.Tap("BtnMenu_3");
        Assert.Equal(192, CountersTop);
    }

    [Theory]
    [InlineData(Page.None, Page.Stage, "")]
    [InlineData(Page.Mine, Page.Stage, "")]
    [InlineData(Page.Dungeons, Page.Dungeons, "BtnMenu_7")]
    [InlineData(Page.Battle, Page.Battle, "BtnMenu_7")]
    [InlineData(Page.Quests, Page.Quests, "BtnMenu_1")]
    [InlineData(Page.Clan, Page.Clan, "BtnMenu_8")]
    public void A_return_to_the_main_screen_opens_the_page_that_it_left_but_never_the_mine(Page left, Page opened, string lit)
    {
        (gm.iMenu, gm.iSubMenu2) = (left, 2);
        gm.MoveScene(Scene.MainGame);
        game.Step();
        Assert.Equal((opened, lit, 2), (gm.iMenu, LitTab, gm.iSubMenu2));

        // The clan page comes back on the clan war's tab, once in a visit of the main screen.
        game.Run(0.2);
        var isClan = left == Page.Clan;
        // Shortly after the return the clan page, and no other, is switched to the war tab and has
        // its second value set to 1.
        Assert.Equal((opened, isClan, isClan ? 1 : 2), (gm.iMenu, gm.iSubMenu == PageTab.ClanWar, gm.iSubMenu2));
        (gm.iSubMenu, gm.iSubMenu2) = (1, 2);
        // Opens the same page again with the values put back. The 2 must survive now, also for the
        // clan page.
        gm.mainCon.ChangeMainMenu(opened);
        game.Run(0.2);
        Assert.Equal(2, gm.iSubMenu2);
    }

    [Fact]
    public void An_alarm_leads_to_its_event_and_stays_away_for_ten_minutes()
    {
        var alarms = game.World.Get<AlarmIconPanel>();
        alarms.SetAlarmExist(AlarmState.Torna);
        game.Tap("AlarmIconPanel/Torna");
        Assert.Equal((Page.Battle, 3), (gm.iMenu, pages[Page.Battle].Tab));

        // At exactly 600 seconds the alarm is still held back; it takes more than ten minutes
        // since the last one.
        gm.tornaTimer = 600;
        alarms.SetAlarmExist(AlarmState.Torna);
        Assert.False(game.IsShown("AlarmIconPanel/Torna"));

        game.Step();
        game.Tap("BtnMenu_3");
        alarms.SetAlarmExist(AlarmState.Torna);
        // The timer is past its limit by now, but the alarm stays hidden as long as the heroes
        // page is open.
        game.Run(100);
        Assert.False(game.IsShown("AlarmIconPanel/Torna"));

        game.Tap("BtnMenu_1");
        // An alarm lasts 300 seconds, and its time runs while it is hidden too: 100 + 198 = 298
        // still shows it, and 3 more seconds end it.
        game.Run(198);
        Assert.True(game.IsShown("AlarmIconPanel/Torna"));
        game.Run(3);
        Assert.False(game.IsShown("AlarmIconPanel/Torna"));
    }

    [Theory]
    [InlineData(AlarmState.Raid, Page.Dungeons, PageTab.Raid)]
    [InlineData(AlarmState.Maraton, Page.Dungeons, PageTab.Marathon)]
    [InlineData(AlarmState.Torna, Page.Battle, PageTab.Tournament)]
    [InlineData(AlarmState.ClanWar, Page.Clan, PageTab.ClanWar)]
    public void An_alarm_turns_its_page_to_its_tab_even_when_the_page_shows_and_only_the_raids_rests_while_it_shows(
        AlarmState alarm, Page page, int tab)
    {
        // The page is open before the alarm comes, so the later tap cannot rely on the page being
        // shown anew to set its tab.
        gm.mainCon.bottomMenu.ChangeMenu(page);
        gm.iSubMenu2 = 2;
        game.World.Get<AlarmIconPanel>().SetAlarmExist(alarm);
        game.Run(10);
        // The raid's timer starts again from zero as its alarm shows and reads about 10 after ten
        // seconds. The others go on counting from above 600 until the alarm is tapped.
        Assert.InRange(TimerOf(alarm), alarm == AlarmState.Raid ? 9.9f : 610.9f, alarm == AlarmState.Raid ? 10.1f : 1000);

        game.Tap($"AlarmIconPanel/{alarm}");
        Assert.Equal((page, tab, 2, true), (gm.iMenu, pages[page].Tab, gm.iSubMenu2, TimerOf(alarm) < 0.1f));
    }

    [Fact]
    public void A_popup_inside_a_page_covers_the_bars_until_the_back_key_hides_it()
    {
        var popup = new Node { Tag = BackBtnManager.PopupTag, Blocks = true };
        popup.Hide();
        pages[Page.Quests].Node.Add(popup);
        game.Tap("BtnMenu_1");
        popup.Show();
        game.Step();

        // The popup belongs to a page that ends above the tab bar, yet it must fill the whole
        // screen so that the bar is covered too.
        Assert.Equal(game.World.Root.Bounds, popup.Bounds);
        Assert.Throws<HarnessException>(() => game.Tap("BtnMenu_3"));
        game.Press(Key.Back);
        game.Step();
        // The tap is itself the check: the harness throws if the popup still covers the tab.
        game.Tap("BtnMenu_3");
    }

    [Fact]
    public void The_miner_says_both_lines_of_a_joke_and_falls_silent_when_his_page_closes()
    {
        // With a single joke in the list, a random choice cannot change the outcome.
        gm.joke_202 = [("A diamond!", "No, my lunch.")];
        game.World.Instantiate("Prefabs/mainscreen/SpeechBubble", pages[Page.Mine].Node);
        game.Tap("BtnMenu_6");
        game.Run(7.9);
        Assert.False(game.IsShown("Joke_2/Mal"));

        // The first line comes between 8 and about 20 seconds after the page opens: 7.9 + 12.2 =
        // 20.1. The second follows about five seconds later.
        game.RunUntil(() => game.IsShown("Joke_2/Mal"), atMostSeconds: 12.2);
        Assert.Equal("A diamond!", game.TextOf("Joke_2/Mal/TxtJoke"));
        game.Run(5.1);
        Assert.Equal("No, my lunch.", game.TextOf("Joke_2/Mal/TxtJoke"));

        game.Tap("BtnMenu_1");
        game.Tap("BtnMenu_6");
        Assert.False(game.IsShown("Joke_2/Mal"));
    }

    // Below ten minutes no alarm shows, so nothing resets them: they count game time, and stand still while time does.
    [Fact]
    public void The_alarm_timers_stand_still_while_time_does()
    {
        float[] Timers() => [gm.raidTimer, gm.maraTimer, gm.tornaTimer, gm.clanWarTimer];
        (gm.raidTimer, gm.maraTimer, gm.tornaTimer, gm.clanWarTimer) = (0, 0, 0, 0);
        game.World.TimeScale = 0;
        game.Run(5);
        Assert.Equal([0f, 0f, 0f, 0f], Timers());

        game.World.TimeScale = 1;
        game.Run(2);
        // The small range allows for the length of a single frame.
        Assert.All(Timers(), timer => Assert.InRange(timer, 1.95f, 2.05f));
    }

    [Fact]
    public void Each_kind_of_display_keeps_its_own_positions()
    {
        var (setting, portrait) = (game.World.Get<MainConUISetting>(), game.Find("TopMenu/CharBg"));
        var flat = portrait.Position;
        var notched = flat with { Y = flat.Y - 40 };
        setting.FindAllRects();
        setting.RecordCurrentRects();
        // The first positions have to be recorded before the switch, and the moved portrait after
        // it, as each recording goes to the kind of display that is current.
        setting.SwitchDevice();
        portrait.Position = notched;
        setting.RecordCurrentRects();

        foreach (var expected in new[] { flat, notched })
        {
            setting.SwitchDevice();
            Assert.Equal(expected, portrait.Position);
        }
    }

    private float TimerOf(AlarmState alarm) => alarm switch
    {
        AlarmState.Raid => gm.raidTimer,
        AlarmState.Maraton => gm.maraTimer,
        AlarmState.Torna => gm.tornaTimer,
        _ => gm.clanWarTimer,
    };

    private sealed class EmptyPage : GameComponent, ITabbedPage
    {
        /// <summary>
        /// Written in two ways: from the shared value when the page appears, and by OpenTab when
        /// the page is told to turn. A link to an open page is therefore noticed only if the frame
        /// calls OpenTab.
        /// </summary>
        public int Tab { get; private set; }

        public void OpenTab(int tab) => Tab = tab;

        protected override void OnShow() => Tab = gm.iSubMenu;
    }
}
