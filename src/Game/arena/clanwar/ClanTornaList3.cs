/*
 * ResetList joins the sides of the reply two by two into matches and draws a row for each. The row
 * works out from the clan names whether the player's clan takes part, and ClickListvs opens the
 * enemy's members only then.
 */
namespace Fivefold.Game;

/// <summary>The matches of one round of a clan war.</summary>
public sealed class ClanTornaList3() : WarSubPanel(Sender.ClanWarMatches, above: WarPanel.Rounds)
{
    private Pool<WarMatchRow> Rows => field ??= ListView.Rows<WarMatchRow>("ListClanTor3");

    public void ResetList(ClanWarList dt)
    {
        SetLiteral("Title/txtTitle", dt.data);
        // Neighbouring entries are the two sides of one match, so their order matters. A last side
        // without a partner is dropped: five entries give two matches.
        var pairs = dt.commonList.Select(WarSide.Parse).Chunk(2).Where(pair => pair.Length == 2);
        // The index starts at 0, so rows 1, 3 and 5 close a pair with the row above them.
        Rows.Show(pairs, (row, pair, index) => row.Show(pair[0], pair[1], closesPair: index % 2 == 1));
    }

    public void ClickListvs(int iSel)
    {
        var match = Rows[iSel];
        gm.Device.Log($"ClickListvs iSel = {iSel}");
        gm.Device.Log($"list[iSel].idxSeq = {match.idxSeq}");
        if (match.IsOwn) Sub83.ShowSubTab(WarPanel.Targets, Requests.GetClanWarTargets(match.idxSeq));
    }
}

/// <summary>Two clans and their score. Only the match of the player's own clan opens.</summary>
public sealed class WarMatchRow : ClanRow
{
    private const string WinLabel = "<color=#00FF05>Win</color>", LoseLabel = "<color=#FF3300>Lose</color>";

    private static readonly Color lineOn = new(0, 255, 250), lineOff = new(108, 108, 108);

    /// <summary>
    /// Taken from the first side of the match and sent on as the id for the targets request.
    /// </summary>
    public int idxSeq { get; private set; }

    public bool IsOwn { get; private set; }

    /// <param name="closesPair">Its winner meets that of the match above.</param>
    public void Show(WarSide first, WarSide second, bool closesPair)
    {
        (idxSeq, IsOwn) = (first.MatchId, gm.IsMyClan(first.Name) || gm.IsMyClan(second.Name));
        Find("Info").Border = World.Content.Theme.Color(IsOwn ? "gold" : "line");
        Find("Info/Enter").SetActive(IsOwn);
        Find("Info/vs2").SetActive(closesPair);
        // The arrow depends on the second side alone: it lights once that side has a name and is
        // finished.
        Find("Info/imgArrow").Background = second is { Name: not "", State: WarState.Finished } ? lineOn : lineOff;
        DrawSide("Info/Clan1", first);
        DrawSide("Info/Clan2", second);
    }

    protected override void OnCreate() => OnSilentTap("Info", () => World.Get<ClanTornaList3>().ClickListvs(Index));

    private void DrawSide(string path, WarSide side)
    {
        // The order matters. A side without a clan is settled first and can only show a loss. Next
        // comes a finished win; whatever else is finished or knocked out has lost, and other
        // states show no verdict.
        var verdict = side switch
        {
            { Name: "" } => side.Outcome == Outcome.Lost ? LoseLabel : "",
            { State: WarState.Finished, Outcome: Outcome.Won } => WinLabel,
            { State: WarState.Finished or WarState.KnockedOut } => LoseLabel,
            _ => "",
        };
        // An empty place gets badge 0, drawn at a quarter of full opacity.
        SetBadge($"{path}/Badge", side.Name == "" ? 0 : side.Badge);
        Find($"{path}/Badge").Alpha = side.Name == "" ? 0.25f : 1;
        SetLiteral($"{path}/TxtName", side.Name);
        SetText($"{path}/TxtWin", verdict);
        // A clan in a state the bracket does not know shows its badge and name alone.
        var hasScore = side.Name == "" || side.State is >= WarState.Waiting and <= WarState.Finished;
        SetText($"{path}/TxtWinScore", hasScore ? side.Wins.Text + gm.Text(ClanPageText.WinsUnit) : "");
        // The bracket's strokes follow the verdict, so only the winner's path is lit.
        foreach (var stroke in Find($"{path}/Line").Children) stroke.Background = verdict == WinLabel ? lineOn : lineOff;
    }
}
