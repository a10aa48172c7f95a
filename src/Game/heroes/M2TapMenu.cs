namespace Fivefold.Game;

/// <summary>The hero page's tab bar. Tab n shows its sibling "Panel_n".</summary>
public sealed class M2TapMenu : GameComponent
{
    private const int Tabs = 5;

    public int iSelTab { get; private set; } = 1;

    public bool isBorned => IsCreated;

    public void TabClick(int iNum)
    {
        if (iNum == iSelTab || PanelOf(iNum) is not { } panel) return;

        Play(Sound.Btn);
        CloseItemPopups();
        PanelOf(iSelTab)?.Hide();
        gm.iSubMenu = iSelTab = iNum;
        MarkTabs();
        panel.Show();
    }

    protected override void OnShow()
    {
        gm.iSubMenu = iSelTab;
        MarkTabs();
    }

    // The page comes back with its first hero chosen, who may not be the one that an open popup is about.
    protected override void OnHide() => CloseItemPopups();

    private Node? PanelOf(int tab) => Node.TryFind($"../Panel_{tab}");

    private void MarkTabs()
    {
        for (var tab = 1; tab <= Tabs; tab++)
        {
            Find($"Btn_{tab}").SetActive(PanelOf(tab) is not null);
            Find($"Btn_{tab}/OnImg").SetActive(tab == iSelTab);
        }
    }

    private void CloseItemPopups()
    {
        Find("../PopupItemUp").Hide();
        Find("../PopupItemDown").Hide();
    }
}
