namespace Fivefold.Game;

/// <summary>The battle page: ladder, prison or tournaments. The open tab outlives the scene, so a fight returns to it.</summary>
public sealed class MainBattle : GameComponent, ITabbedPage
{
    private static readonly Dictionary<int, string> Panels = new()
    {
        [PageTab.Ladder] = "SubBattle",
        [PageTab.Prison] = "SubSlave",
        [PageTab.Tournament] = "SubTornament",
    };

    public Node newTorna = null!;

    public void ClickBtnTab(int iSelTap)
    {
        if (iSelTap == gm.iSubMenu) return;

        Play(Sound.Btn);
        OpenTab(iSelTap);
    }

    public void ClickBtnHelp()
    {
        Play(Sound.Btn);
        gm.PopUpHelp(gm.iSubMenu == PageTab.Tournament ? HelpPage.Tournament : HelpPage.LadderAndPrison);
    }

    /// <summary>An alarm or a quest link turns the tab as the panels' own tab buttons do, with their sound.</summary>
    void ITabbedPage.OpenTab(int tab)
    {
        Play(Sound.Btn);
        OpenTab(tab);
    }

    public void OpenTab(int tab)
    {
        gm.iSubMenu = Panels.ContainsKey(tab) ? tab : PageTab.Ladder;
        foreach (var (each, panel) in Panels)
        {
            Find($"Taps/Tap{each.ToText()}/OnImg").SetActive(each == gm.iSubMenu);
            Find(panel).SetActive(each == gm.iSubMenu);
        }
        newTorna.SetActive(gm.bTornaTime && gm.iSubMenu != PageTab.Tournament);
    }

    protected override void OnShow() => OpenTab(gm.iSubMenu);

    protected override void OnHide()
    {
        foreach (var panel in Panels.Values) Find(panel).Hide();
    }
}
