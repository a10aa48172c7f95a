/*
 * The base class sends the stored request when the panel is shown, and the reply arrives in
 * ResetList, which draws a row for each round. A row's button calls ClickListvs, which builds the
 * request for that round's matches and leaves it to Sub83 to store in the matches panel and open
 * it.
 */
namespace Fivefold.Game;

/// <summary>The rounds of one clan war.</summary>
public sealed class ClanTornaList2() : WarSubPanel(Sender.ClanWarRounds, above: WarPanel.Wars)
{
    private const int MostRows = 10;

    private Pool<WarRoundRow> Rows => field ??= ListView.Rows<WarRoundRow>("ClanTorRound");

    public void ResetList(ClanWarList dt)
    {
        SetLiteral("Title/txtTitle", dt.data);
        Rows.Show(dt.commonList.Take(MostRows).Select(WarRound.Parse), (row, round) => row.Show(round));
    }

    public void ClickListvs(int iSel)
    {
        // The row keeps its whole round because the next request needs both the war's id and the
        // round's number.
        var round = Rows[iSel].Round;
        gm.Device.Log($"ClickListvs iSel = {iSel}");
        gm.currentClanWarSeq = round.WarId.ToText();
        Sub83.ShowSubTab(WarPanel.Matches, Requests.GetClanWarList(ClanWarQuery.Matches, round.WarId, round.Number.Int));
    }
}

/// <summary>One round, whose button opens its matches.</summary>
public sealed class WarRoundRow : ClanRow
{
    public WarRound Round { get; private set; } = null!;

    public void Show(WarRound round)
    {
        Round = round;
        // Any state other than running or finished is labelled as waiting.
        var state = round.State switch
        {
            WarState.Running => ClanRoundText.Running,
            WarState.Finished => ClanRoundText.Finished,
            _ => ClanRoundText.Waiting,
        };
        Node.SetStyle(round.State == WarState.Running ? "rowLit" : "row");
        SetText("BgIcon/txtType", round.Clans);
        SetText("txtTitle", $"{round.Number.Text} Round - {gm.Text(state)}");
        SetText("txtTime", gm.Text(ClanRoundText.Time) + round.Time);
    }

    protected override void OnCreate() => OnSilentTap("BtnJoin", () => World.Get<ClanTornaList2>().ClickListvs(Index));
}
