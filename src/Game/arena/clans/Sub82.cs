/*
 * Showing the tab sends a list request that carries the chosen sort order. ResetList parses the
 * rows it is given into clans and hands over to CheckNameSearching, which draws those whose name
 * contains the search text, so a new search needs no request. A tap travels back by row position
 * through ClickList to the clan id that the row stored.
 */
namespace Fivefold.Game;

/// <summary>The list of clans. The server sorts it; the search only filters what has been fetched.</summary>
public sealed class Sub82 : ClanComponent
{
    private const int MostRows = 100;

    private ClanListView listView = null!;
    private List<(ClanListing Clan, ClanFigures Figures)> clans = [];

    private MainClan mainClan => World.Get<MainClan>();

    private Pool<ClanListRow> Rows => field ??= listView.Rows<ClanListRow>("ClanList");

    public void RecordClan() =>
        Send(Requests.GetClanList().Fill(new() { orderBy = mainClan.clanSortingState }), Sender.BeforeClanList);

    public void GetListInfo() => Send(Requests.GetClanList(), Sender.ClanList);

    public void ResetList(ClanInfo dt)
    {
        // An empty list leaves the clans of the previous one in place, and the filter below
        // redraws them.
        if (dt.commonList.Count > 0)
            clans = [.. dt.commonList.Take(MostRows).Select(row => (ClanListing.Parse(row), ClanFigures.Of(row)))];
        CheckNameSearching();
    }

    public void CheckNameSearching()
    {
        var wanted = Find<InputField>("Search").Value;
        // Case is ignored, and an empty search text matches every clan, since every string
        // contains the empty one.
        var found = clans.Where(clan => clan.Clan.Name.Contains(wanted, StringComparison.OrdinalIgnoreCase));
        Rows.Show(found, (row, clan) => row.Show(clan.Clan, clan.Figures));
        listView.Rewind(isEmpty: Rows.Count == 0);
    }

    /// <summary>
    /// The index counts drawn rows, not entries of clans: when a search hides the first two clans,
    /// row 0 holds the third. The id is therefore read from the row.
    /// </summary>
    public void ClickList(int idx) => OpenCard(Rows[idx].idxClan, Sender.ClanList);

    protected override void OnShow() => RecordClan();
}

/// <summary>A clan in the list. A tap opens its card.</summary>
public sealed class ClanListRow : ClanRow
{
    public int idxClan { get; private set; }

    /// <param name="figures">Counts, points and level as the row writes them.</param>
    public void Show(ClanListing clan, ClanFigures figures)
    {
        idxClan = clan.Id;
        Node.SetStyle(gm.IsMyClan(clan.Name) ? "rowLit" : "row");
        SetBadge("Badge", clan.Badge);
        SetLiteral("TxtName", clan.Name);
        SetLiteral("tJang", clan.Leader);
        SetText("tTimeLast", $"{figures.Members} / {ClanRules.MostMembers.ToText()}");
        SetText("tClanPointText", figures.Points);
        SetText("tClanLvlLimtText", figures.JoinLevel);
    }

    protected override void OnCreate() => OnTap(Node, () => World.Get<Sub82>().ClickList(Index));
}
