/*
 * Shows the one panel that belongs to the chosen tab. The tab is kept in gm.iSubMenu, so the page
 * opens on it the next time, unless that number has been changed meanwhile.
 */
namespace Fivefold.Game;

/// <summary>The page with the runes on its first tab and the relics on its second.</summary>
public sealed class MainRune : GameComponent, ITabbedPage
{
    public TabStrip taps = null!;
    public List<Node> panels = [];

    public int iSelTap => taps.Chosen;

    public void ClickBtnTap(int iSel)
    {
        if (taps.Turn(iSel)) ShowPanel();
    }

    public void OpenTab(int tab) => ClickBtnTap(tab);

    public void ClickBtnHelp() => gm.PopUpHelp(HelpPage.Runes);

    protected override void OnCreate() => OnTap("Taps/BtnHelp", ClickBtnHelp);

    protected override void OnShow()
    {
        // Tabs count from 1: with two panels, 0 becomes 1 and 5 becomes 2. An empty panels list
        // makes Clamp throw.
        taps.Mark(Math.Clamp(gm.iSubMenu, 1, panels.Count));
        ShowPanel();
    }

    protected override void OnHide() => panels[iSelTap - 1].Hide();

    private void ShowPanel()
    {
        gm.iSubMenu = iSelTap;
        foreach (var (index, panel) in panels.Index()) panel.SetActive(index + 1 == iSelTap);
    }
}
