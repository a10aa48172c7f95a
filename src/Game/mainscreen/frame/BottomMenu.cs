namespace Fivefold.Game;

/// <summary>The bar of tabs. Every change of page that starts afresh goes through it.</summary>
public sealed class BottomMenu : GameComponent
{
    /// <summary>The dungeons have no tab of their own: they share the battle's.</summary>
    private static readonly Page[] Tabs =
        [Page.Quests, Page.Heroes, Page.Crafting, Page.Runes, Page.Mine, Page.Battle, Page.Clan];

    /// <summary>The label of a tab that is not lit.</summary>
    private static readonly Color Unlit = new(0xCC, 0xCC, 0xCC);

    private MainCon mc => gm.mainCon;

    /// <summary>Turns to a page's first tab. Asking for the page that is showing does nothing.</summary>
    public void ChangeMenu(Page page)
    {
        if (page == gm.iMenu || (page != Page.Stage && !mc.Has(page))) return;

        Play(Sound.Btn);
        gm.Device.Log($"ChangeMenu iSel = {((int)page).ToText()}");
        (gm.iSubMenu, gm.iSubMenu2, gm.iSelTower) = (1, 1, GameManager.NoTower);
        if (page == Page.Mine || gm.iMenu == Page.Mine) gm.MineEnteredOrLeft.Raise();
        mc.ShowPage(page);
        if (page == Page.Stage) mc.hotIconPanel.SetStage();
        gm.Device.Log($"ChangeMenu 지금 메뉴 gm.iMenu = {((int)gm.iMenu).ToText()}");
    }

    /// <summary>Raises the alarms that are due, and marks the tabs where something waits to be collected.</summary>
    public void ShowMenuNewIcon()
    {
        World.Get<AlarmIconPanel>().RaiseDueAlarms();
        TabOf(Page.Crafting).Find("EndNum").SetActive(gm.iMakeItemDoneCount != 0);
        TabOf(Page.Quests).Find("EndNum").SetActive(gm.dailyQuestClearCount != 0 || gm.mainQuestClearCount != 0);
    }

    internal void Light(Page shown)
    {
        foreach (var page in Tabs)
        {
            var (tab, isLit) = (TabOf(page), page == (shown == Page.Dungeons ? Page.Battle : shown));
            tab.Find("BgOn").SetActive(isLit);
            tab.Find("ImgOn").SetActive(isLit);
            tab.Find("Img").SetActive(!isLit);
            tab.Find<Text>("Text").Color = isLit ? Color.White : Unlit;
        }
    }

    protected override void OnCreate()
    {
        foreach (var tab in Tabs)
        {
            var page = tab == Page.Battle && !mc.Has(tab) ? Page.Dungeons : tab;
            OnSilentTap(TabOf(tab), () => ChangeMenu(page)).SetActive(mc.Has(page));
        }
    }

    protected override void OnFirstFrame() => ShowMenuNewIcon();

    private Node TabOf(Page page) => Find($"BtnMenu_{page:D}");
}
