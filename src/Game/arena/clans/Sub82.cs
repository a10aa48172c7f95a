namespace Fivefold.Game;

/// <summary>The list of clans. The server sorts it; the search only filters what has been fetched.</summary>
public sealed class Sub82 : ClanComponent
{
    private const int MostRows = 100;

    private TabStrip sortButtons = null!;
    private InputField clanSearchInputField = null!;
    private Node searchingEndBtn = null!;
    private ClanListView listView = null!;
    private List<ClanListing> clans = [];

    private Pool<ClanListRow> Rows => field ??= listView.Rows<ClanListRow>("ClanList");

    public void OnClick_SortingBtn(int Idx)
    {
        sortButtons.Mark(Idx);
        RecordClan();
    }

    public void RecordClan() =>
        Send(Requests.GetClanList().Fill(new() { orderBy = (ClanSortingState)sortButtons.Chosen }), Sender.BeforeClanList);

    public void GetListInfo() => Send(Requests.GetClanList(), Sender.ClanList);

    public void ResetList(ClanInfo dt)
    {
        if (dt.commonList.Count > 0) clans = [.. dt.commonList.Take(MostRows).Select(ClanListing.Parse)];
        CheckNameSearching();
    }

    public void CheckNameSearching()
    {
        var wanted = clanSearchInputField.Value;
        searchingEndBtn.SetActive(wanted != "");
        clanSearchInputField.Background = World.Content.Theme.Color(wanted == "" ? "deep" : "window");
        var found = clans.Where(clan => clan.Name.Contains(wanted, StringComparison.OrdinalIgnoreCase));
        Rows.Show(found, (row, clan) => row.Show(clan));
        listView.Rewind(isEmpty: Rows.Count == 0);
    }

    protected override void OnCreate()
    {
        sortButtons.Mark((int)ClanSortingState.Descend_Score);
        clanSearchInputField.Changed += _ => CheckNameSearching();
        OnTap(searchingEndBtn, () =>
        {
            clanSearchInputField.Value = "";
            CheckNameSearching();
        });
    }

    protected override void OnShow() => RecordClan();
}

/// <summary>A clan in the list. A tap opens its card.</summary>
public sealed class ClanListRow : ClanComponent
{
    private int idxClan;

    public void Show(ClanListing clan)
    {
        idxClan = clan.Id;
        Node.SetStyle(gm.IsMyClan(clan.Name) ? "rowLit" : "row");
        SetBadge("Badge", clan.Badge);
        SetLiteral("TxtName", clan.Name);
        SetLiteral("tJang", clan.Leader);
        SetText("tTimeLast", $"{clan.Members} / {ClanRules.MostMembers}");
        SetText("tClanPointText", clan.Points.ToText());
        SetText("tClanLvlLimtText", clan.JoinLevel.ToText());
    }

    protected override void OnCreate() => OnTap(Node, () => OpenCard(idxClan, Sender.ClanList));
}
