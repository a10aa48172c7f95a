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
        if (iSel == iSelTap || PanelOf(iSel) is null) return;

        Play(Sound.Btn);
        gm.iSelTower = GameManager.NoTower;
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

    protected override void OnCreate()
    {
        foreach (var tab in Panels.Keys) TabOf(tab).SetActive(PanelOf(tab) is not null);
    }

    protected override void OnShow()
    {
        iSelTap = gm.iSubMenu = PanelOf(gm.iSubMenu) is null ? PageTab.DevilTower : gm.iSubMenu;
        TabOf(PageTab.Marathon).Find("EndNum").SetActive(gm.IDiceCountFull != 0);
        SetOpen(true);
    }

    protected override void OnHide() => SetOpen(false);

    private void SetOpen(bool isOpen)
    {
        PanelOf(iSelTap)?.SetActive(isOpen);
        TabOf(iSelTap).Find("OnImg").SetActive(isOpen);
        TabOf(PageTab.Raid).Find("EndNum").SetActive(gm.bRaidTime);
    }

    private Node? PanelOf(int tab) => Panels.TryGetValue(tab, out var name) ? Node.TryFind(name) : null;

    private Node TabOf(int tab) => Find($"Taps/Tap{tab.ToText()}");
}
