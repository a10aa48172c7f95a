/*
 * Switches between the dungeon panels, with iSelTap as the open tab and gm.iSubMenu as the copy
 * that lasts. OnShow reads that copy, ClickBtnTap changes both, and SetOpen shows or hides
 * whatever iSelTap names.
 */
namespace Fivefold.Game;

/// <summary>The dungeon page: one panel at a time. The open tab outlives the scene, so a fight returns to it.</summary>
public sealed class MainDungeon : GameComponent, ITabbedPage
{
    private static readonly Dictionary<int, string> Panels = new()
    {
        [PageTab.DevilTower] = "SubDevilTower",
        [PageTab.Raid] = "SubRaid",
        [PageTab.Marathon] = "SubMaraton",
    };

    private int iSelTap = PageTab.DevilTower;

    public void ClickBtnTap(int iSel)
    {
        if (iSel == iSelTap) return;

        Play(Sound.Btn);
        gm.iSelTower = GameManager.NoTower;
        // Has to run before iSelTap changes, or the old panel would stay open.
        SetOpen(false);
        iSelTap = gm.iSubMenu = iSel;
        SetOpen(true);
    }

    public void ClickBtnHelp()
    {
        Play(Sound.Btn);
        gm.PopUpHelp(HelpPage.Dungeons);
    }

    public void OpenTab(int tab) => ClickBtnTap(tab);

    protected override void OnShow()
    {
        // A number without a panel falls back to the devil tower, since PanelOf needs a key that
        // exists.
        iSelTap = gm.iSubMenu = Panels.ContainsKey(gm.iSubMenu) ? gm.iSubMenu : PageTab.DevilTower;
        TabOf(PageTab.Marathon).Find("EndNum").SetActive(gm.IDiceCountFull != 0);
        SetOpen(true);
    }

    protected override void OnHide() => SetOpen(false);

    private void SetOpen(bool isOpen)
    {
        PanelOf(iSelTap).SetActive(isOpen);
        TabOf(iSelTap).Find("OnImg").SetActive(isOpen);
        // Refreshes the raid tab's mark at each switch, whichever tab is turned.
        TabOf(PageTab.Raid).Find("EndNum").SetActive(gm.bRaidTime);
    }

    private Node PanelOf(int tab) => Find(Panels[tab]);

    private Node TabOf(int tab) => Find($"Taps/Tap{tab.ToText()}");
}
