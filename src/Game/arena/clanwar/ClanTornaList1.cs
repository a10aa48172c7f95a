/*
 * Showing the panel requests the wars, and ClanWarReplies passes the answer to ResetList, which
 * draws one WarRow for each. The row picks its texts and buttons by the war's state, and its
 * buttons call back here with the row's index, from which the war's id is read. Joining and
 * ranking send a request at once, while rounds hand theirs to the next panel, which sends it when
 * shown.
 */
namespace Fivefold.Game;

/// <summary>The list of clan wars. It also tells the alarm whether the player's clan is in one.</summary>
public sealed class ClanTornaList1 : GameComponent
{
    private const int MostRows = 50;

    private Sub83 Sub83 => World.Get<Sub83>();

    private ClanListView ListView => Find<ClanListView>("ListView");

    private Pool<WarRow> Rows => field ??= ListView.Rows<WarRow>("ClanListTorOne");

    public void GetListInfo()
    {
        // A successful join also calls this, so the list is fetched again with the new entry, but
        // only while the panel is open.
        if (IsShown) Send(Requests.GetClanWarList(ClanWarQuery.Wars), Sender.ClanWars);
    }

    public void ResetList(ClanWarList dt)
    {
        var wars = dt.commonList.Take(MostRows).Select(WarListing.Parse).ToList();
        // Only a war that is still waiting or running counts, and only among the rows kept above;
        // a finished one clears the flag even if the clan took part.
        gm.isMyClanExistClanWar = wars.Exists(war => war is { HasEntered: true, State: WarState.Waiting or WarState.Running });
        Rows.Show(wars, (row, war) => row.Show(war));
    }

    public void ClickListJoin(int iSel)
    {
        gm.Device.Log($"ClickListJoin iSel = {iSel}");
        Send(Requests.JoinClanWar(Rows[iSel].idxSeq), Sender.ClanWars);
    }

    public void ClickListTalkOne(int iSel) => Open<PopClanWarWinMent>(editor => editor.sClanIdx = Rows[iSel].idxSeq);

    public void ClickListRank(int iSel) =>
        Send(Requests.GetClanWarList(ClanWarQuery.Ranking, Rows[iSel].idxSeq), Sender.ClanWarRounds);

    public void ShowClanWarRank(ClanWarList dt)
    {
        // The ranking panel reads dt while it is being shown, so dt must be set before
        // ShowRanking.
        World.Get<ClanTornaList5>().dt = dt;
        Sub83.ShowRanking();
    }

    public void ClickListRound(int iSel)
    {
        gm.Device.Log($"ClickListRound iSel = {iSel}");
        Sub83.ShowSubTab(WarPanel.Rounds, Requests.GetClanWarList(ClanWarQuery.Rounds, Rows[iSel].idxSeq));
    }

    protected override void OnShow() => GetListInfo();
}

/// <summary>One war, with the buttons that its state calls for.</summary>
public sealed class WarRow : ClanRow
{
    public int idxSeq { get; private set; }

    public void Show(WarListing war)
    {
        idxSeq = war.Id;
        var (isOver, winner) = (war.State == WarState.Finished, war.Winner);
        Node.SetStyle(war.HasEntered && !isOver ? "rowLit" : "row");
        SetText("txtTitle", Markup.Literal(war.Title) + gm.Text(war.HasEntered ? ClanWarText.Entered : ClanWarText.NotEntered));
        // A state that the list does not know shows its title and mark alone.
        SetLiteral("txtTime", war.State switch
        {
            WarState.Waiting or WarState.Running => gm.Text(ClanWarText.Period) + war.Period,
            WarState.Finished => $"{gm.Text(ClanWarText.Winner)} : {winner.Name}",
            _ => "",
        });
        SetLiteral("txtJoinUser", war.State switch
        {
            WarState.Waiting => gm.Text(ClanWarText.Entrants) + war.Entrants,
            WarState.Finished => winner.Speech,
            _ => "",
        });
        // The line is hidden when it came out empty, as for a running war or a winner without a
        // speech.
        Find("txtJoinUser").SetActive(Find<Text>("txtJoinUser").Value != "");

        // The badge and the typed mark share one place: exactly one of them is active. A finished
        // war always shows the badge.
        var showsBadge = isOver || war.Mark == WarListing.BadgeMark;
        Find("BgIcon").SetActive(!showsBadge);
        Find("Badge").SetActive(showsBadge);
        SetText("BgIcon/txtType", war.Mark);
        SetBadge("Badge", winner.Badge);

        Find("BtnJoin").SetActive(war is { State: WarState.Waiting, HasStayedOut: true });
        Find("BtnRound").SetActive(war.State == WarState.Running);
        Find("BtnRank").SetActive(isOver);
        // Only the leader of the winning clan may write the speech, and the button goes once there
        // is one.
        var leadsWinner = gm.sClanJang == ClanRank.Leader && gm.IsMyClan(winner.Name);
        Find("BtnOneTalk").SetActive(isOver && leadsWinner && winner.Speech == "");
    }

    protected override void OnCreate()
    {
        // The lambdas read Index at the tap, not here, so a row reports the position it has at
        // that time.
        var list = World.Get<ClanTornaList1>();
        OnSilentTap("BtnJoin", () => list.ClickListJoin(Index));
        OnTap("BtnOneTalk", () => list.ClickListTalkOne(Index));
        OnTap("BtnRank", () => list.ClickListRank(Index));
        OnTap("BtnRound", () => list.ClickListRound(Index));
    }
}
