namespace Fivefold.Game;

/// <summary>The panels of the clan-war tab, as <see cref="GameManager.iSubMenu2"/> counts them.</summary>
public enum WarPanel { Wars = 1, Rounds, Matches, Targets, Ranking }

/// <summary>The clan-war tab, which leads from the wars through rounds and matches to the enemy's members.</summary>
public sealed class Sub83 : GameComponent
{
    private List<Node> sub2 = [];

    /// <summary>Returns to the panel that was open last, or to the wars when a fight has built the scene anew.</summary>
    public void ActiveSubmenu()
    {
        var last = sub2.ElementAtOrDefault(gm.iSubMenu2 - 1)?.TryGet<WarSubPanel>();
        ShowSubTab(last?.request is null ? WarPanel.Wars : (WarPanel)gm.iSubMenu2);
    }

    public void ShowSubTab(WarPanel panel)
    {
        gm.iSubMenu2 = (int)panel;
        ShowOnly(panel);
    }

    /// <summary>Goes a step further, to a panel that sends the request whenever it is shown.</summary>
    public void ShowSubTab(WarPanel panel, ApiCallData request)
    {
        sub2[(int)panel - 1].Get<WarSubPanel>().request = request;
        ShowSubTab(panel);
    }

    /// <summary>The ranking is never returned to.</summary>
    public void ShowRanking() => ShowOnly(WarPanel.Ranking);

    public void RecordClan() => Send(Requests.GetOwnClan(), Sender.BeforeClanWar);

    protected override void OnShow() => RecordClan();

    protected override void OnHide() => ShowOnly(null);

    private void ShowOnly(WarPanel? shown)
    {
        foreach (var (index, panel) in sub2.Index()) panel.SetActive(index + 1 == (int?)shown);
    }
}

/// <summary>
/// A panel below the list of wars. It keeps its own request, because the shared record may hold anything by the time it
/// reloads or is returned to, even a purchase.
/// </summary>
public abstract class WarSubPanel(string sender, WarPanel above) : ClanComponent, IBackKey
{
    public ApiCallData? request;

    protected Sub83 Sub83 => World.Get<Sub83>();

    protected ClanListView ListView => Find<ClanListView>("ListView");

    public void ClcikExit() => Sub83.ShowSubTab(above);

    public void OnBackKey() => ClcikExit();

    public void RecallListData()
    {
        if (IsShown && request is not null) Send(request, sender);
    }

    protected override void OnCreate() => OnSilentTap("Title/BtnClose", ClcikExit);

    protected override void OnShow() => RecallListData();
}
