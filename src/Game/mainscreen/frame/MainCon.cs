namespace Fivefold.Game;

/// <summary>The main screen: one page at a time between the counters and the bottom bar, under the idle battle.</summary>
public sealed class MainCon : MainScreen
{
    private const float ReopenDelay = 0.1f;

    /// <summary>Carries the counters, the chat strip and the hot icons, which sit on the page's upper edge.</summary>
    private Node ledge = null!;

    private bool invokeMenu_8_isdone;

    public TopMenu topMenu => field ??= Find<TopMenu>("TopMenu");

    public override TopBar Bar => topMenu;

    public BottomMenu bottomMenu => field ??= Find<BottomMenu>("BottomMenu");

    public HotIconPanel hotIconPanel => field ??= Find<HotIconPanel>("TopMenu/HotIconPanel");

    public bool Has(Page page) => PageOf(page) is not null;

    /// <summary>Shows a page on the tab that the caller has chosen. A page that is showing already is shown anew.</summary>
    public void ChangeMainMenu(Page page)
    {
        gm.Device.Log($"??????ChangeMainMenu iNum = {((int)page).ToText()}");
        ShowPage(page);
        if (page == Page.Clan && !invokeMenu_8_isdone) After(ReopenDelay, StartDelayChangeMainMenu_8);
    }

    public override void OpenTab(Page page, int tab)
    {
        bottomMenu.ChangeMenu(page);
        if (gm.iMenu != page) return;

        PageOf(page)?.Node.TryGet<ITabbedPage>()?.OpenTab(tab);
        gm.iSubMenu = tab;
    }

    public void ChangeAllHaveNum()
    {
        topMenu.ChangeAllHaveNum();
        bottomMenu.ShowMenuNewIcon();
    }

    public override void ShowMenuNewIcon() => bottomMenu.ShowMenuNewIcon();

    public override void MadeItemTaken()
    {
        if (--gm.iMakeItemDoneCount > 0) return;

        gm.iMakeItemDoneCount = 0;
        bottomMenu.ShowMenuNewIcon();
    }

    public void ClickResouceShow() => Open<PopReAll>();

    public void StartDelayChangeMine() => After(ReopenDelay, StartSafeMine);

    /// <summary>Opens the mine, and lights its icon with a click even when the mine is showing already.</summary>
    public void StartSafeMine()
    {
        if (!Has(Page.Mine)) return;

        bottomMenu.ChangeMenu(Page.Mine);
        hotIconPanel.SetMine();
    }

    internal void ShowPage(Page page)
    {
        PageOf(gm.iMenu)?.Hide();
        gm.iMenu = page;
        ledge.Top = MainPage.CountersTop(page);
        topMenu.MakeRoomFor(page);
        bottomMenu.Light(page);
        hotIconPanel.SetIconColor(page == Page.Stage, page == Page.Mine);
        PageOf(page)?.Show();
    }

    protected override void OnCreate()
    {
        ledge = Find("TopMenu/GoldNum").Holder!;
        OnTap("TopMenu/GoldNum", ClickResouceShow);
        WhileShown(gm.ResourcesChanged, ChangeAllHaveNum);
        WhileShown(gm.FirstPageWanted, () => bottomMenu.ChangeMenu(Page.Quests));
    }

    // The mine digs while it shows, so it opens only when the player asks for it.
    protected override void OnFirstFrame() => ChangeMainMenu(gm.iMenu != Page.Mine && Has(gm.iMenu) ? gm.iMenu : Page.Stage);

    protected override void OnHide()
    {
        CancelAll();

        // A slow reply can change the scene under a popup that has stopped time, and nothing there would start it again.
        World.TimeScale = 1;
    }

    private MainPage? PageOf(Page page) =>
        Node.Children.Select(child => child.TryGet<MainPage>()).FirstOrDefault(found => found?.mainPage == page);

    // The only way to come back to the clan page from another scene is a fight of the clan war.
    private void StartDelayChangeMainMenu_8()
    {
        invokeMenu_8_isdone = true;
        if (gm.iMenu != Page.Clan) return;

        (gm.iSubMenu, gm.iSubMenu2) = (PageTab.ClanWar, 1);
        ChangeMainMenu(Page.Clan);
    }
}
