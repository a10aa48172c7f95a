namespace Fivefold.Game;

/// <summary>The quest page. It always opens on the daily quests, and a list loads whenever its tab is shown.</summary>
public sealed class MainQuest : GameComponent, ITabbedPage
{
    private int iSelTap = PageTab.DailyQuests;

    /// <summary>Shows tab 2 (daily) or 3 (main). The first tab's panel holds nothing on this page, so it does not open.</summary>
    public void ClickBtnTap(int iSel)
    {
        if (iSel == iSelTap || PanelOf(iSel) is null) return;

        Play(Sound.Btn);
        SetOpen(false);
        iSelTap = gm.iSubMenu = iSel;
        SetOpen(true);
    }

    public void ClickBtnHelp()
    {
        Play(Sound.Btn);
        gm.PopUpHelp(HelpPage.Quests);
    }

    public void OpenTab(int tab) => ClickBtnTap(tab);

    public void SetNewIcons()
    {
        Find("Taps/Tap2/EndNum").SetActive(gm.dailyQuestClearCount != 0);
        Find("Taps/Tap3/EndNum").SetActive(gm.mainQuestClearCount != 0);
    }

    protected override void OnCreate() => WhileShown(gm.ResourcesChanged, SetNewIcons);

    protected override void OnShow()
    {
        foreach (var tab in (int[])[PageTab.DailyQuests, PageTab.MainQuests])
        {
            PanelOf(tab)!.Hide();
            Find($"Taps/Tap{tab.ToText()}/OnImg").Hide();
        }

        iSelTap = gm.iSubMenu = PageTab.DailyQuests;
        SetOpen(true);
        SetNewIcons();
    }

    protected override void OnHide() => SetOpen(false);

    private Node? PanelOf(int tab) => Node.TryFind($"Panel{tab.ToText()}");

    private void SetOpen(bool isOpen)
    {
        PanelOf(iSelTap)!.SetActive(isOpen);
        Find($"Taps/Tap{iSelTap.ToText()}/OnImg").SetActive(isOpen);
    }
}
