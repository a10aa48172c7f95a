namespace Fivefold.Game;

/// <summary>The tournament tab: a list to join and claim from, which opens brackets, rankings and the records.</summary>
public sealed class SubTornament : GameComponent
{
    /// <summary>The values of <see cref="GameManager.iSubMenu2"/>, by which a match returns to its bracket.</summary>
    public const int ListPanel = 1, BracketPanel = 2;

    /// <summary>Once a start or an opening is due the list is fetched twice, in case the server's clock is behind.</summary>
    private static readonly float[] ReloadDelays = [5, 11];

    private ScrollView scrollRect = null!;
    private Pool<TournamentRow> lists = null!;

    public List<TournamentListInfo> listDatas { get; private set; } = [];

    private Countdown Entry => Find<Countdown>("TxtEntry");

    public void GetListInfo() => Send(Requests.GetTournamentList(0), Sender.Tournaments);

    public void ResetList(TournamentList dt)
    {
        listDatas = dt.listInfo;
        lists.Show(listDatas, (row, tournament) => row.Show(tournament));
        scrollRect.ScrollToTop();
        CountToNextEntry();
    }

    public void ShowRankList(TournamentList dt) => Open<TournamentRanking>().Draw(dt);

    public void ClickList(TournamentListInfo tournament)
    {
        if (tournament.Status() == TournamentStatus.Recruiting) return;

        Play(Sound.Btn);
        if (tournament.Status() == TournamentStatus.Running) OpenBracket(tournament.seq);
    }

    public void ClickBtnJoin(TournamentListInfo tournament)
    {
        if (!gm.HasMeatFor(tournament.Meat())) return;

        gm.prefs[Pref.RaidVisited((int)Mission.Tournament)] = 1;
        var power = gm.GetAbsoluteAbil(Side.Own, Team.Arena).Total / 2;
        var entry = Requests.SetTournamentAction(TournamentAction.Join, tournament.seq);
        entry.value = Packed.Join('_', power, power);
        Send(entry, Sender.Match);
    }

    public void ClickBtnRewardGet(TournamentListInfo tournament) =>
        Send(Requests.SetTournamentAction(TournamentAction.Claim, tournament.seq), Sender.Match);

    /// <summary>Prizes are not shown in advance, so no row offers this button.</summary>
    public void ClickBtnRewardShow() => Play(Sound.Btn);

    public void ClickBtnRankShow(TournamentListInfo tournament)
    {
        StopTimers();
        Send(Requests.GetTournamentList(tournament.seq, TournamentStatus.Finished), Sender.TournamentRanking);
    }

    public void ClickBtnRecordAll()
    {
        StopTimers();
        Open<TornaRecord>();
    }

    public void ClickBtnCloseSub2() => ReturnFrom("TornaList2");

    public void ClickBtnCloseSub3() => ReturnFrom("TornaList3");

    public void ClickBtnCloseRecord() => ReturnFrom("TornaRecord");

    /// <summary>The list is fetched again once the last of its start countdowns has run out.</summary>
    public void ReloadOnceAllStarted()
    {
        if (!lists.Rows.Any(row => row.Clock.IsRunning)) ReloadSoon();
    }

    public void ReloadSoon()
    {
        CancelAll();
        foreach (var delay in ReloadDelays) After(delay, GetListInfo);
    }

    protected override void OnCreate()
    {
        scrollRect = Find<ScrollView>("TornaList1");
        lists = new(scrollRect.Content, "Prefabs/arena/TournamentRow");
        OnTap("BtnWarRecord", ClickBtnRecordAll);
    }

    protected override void OnShow()
    {
        StopTimers();
        if (gm.iSubMenu2 == BracketPanel) OpenBracket(gm.callApi.apiCallData.tournamentSeq.Text);
        else GetListInfo();
    }

    protected override void OnHide()
    {
        CancelAll();
        foreach (var panel in new[] { "TornaList2", "TornaList3", "TornaRecord" }) Find(panel).Hide();
    }

    private void OpenBracket(string tournament)
    {
        StopTimers();
        Open<TournamentBracket>(bracket => bracket.tournamentSeq = tournament);
    }

    private void ReturnFrom(string panel)
    {
        gm.iSubMenu2 = ListPanel;
        Play(Sound.Btn);
        Find(panel).Hide();
        GetListInfo();
    }

    private void CountToNextEntry()
    {
        Entry.Stop();
        if (listDatas.Exists(tournament => tournament.Status() == TournamentStatus.Recruiting))
        {
            SetText("TxtEntry", gm.Text(ArenaText.EntryOpen));
            return;
        }

        var opening = TournamentHours.Opening(TournamentHours.EditionAt(gm.ServerNow) + 1);
        Entry.CountTo(Dates.Write(opening), ReloadSoon, left => gm.Fill(ArenaText.NextEntry, TimeText.GetStringFromSec(left)));
    }

    private void StopTimers()
    {
        CancelAll();
        Entry.Stop();
        foreach (var row in lists.Rows) row.Clock.Stop();
    }
}

/// <summary>A screen that covers the tournament list, and returns to a fresh one.</summary>
public abstract class TournamentPanel : GameComponent, IBackKey
{
    protected SubTornament Tab => Node.GetAbove<SubTornament>();

    protected ScrollView View => Find<ScrollView>("ScrollView");

    public void OnBackKey() => Close();

    protected abstract void Close();

    protected override void OnCreate() => OnSilentTap("Title/BtnClose", Close);
}

/// <summary>Reads the texts of a tournament's records.</summary>
internal static class TournamentFields
{
    public static TournamentStatus Status(this TournamentListInfo tournament) =>
        (TournamentStatus)tournament.tournamentStatus.ToIntOr(0);

    /// <summary>The meat that entry costs, as the server writes it: the piece after the currency.</summary>
    public static string MeatText(this TournamentListInfo tournament) =>
        tournament.requireStuff.Split('_') is [_, var meat, ..] ? meat : tournament.requireStuff;

    public static int Meat(this TournamentListInfo tournament) => tournament.MeatText().ToIntOr(0);

    /// <summary>Whether the bracket counts the player in: an entry of "0" is nobody's there.</summary>
    public static bool IsJoined(this TournamentListInfo tournament) => tournament.myUserSeq is not ("" or ArenaMarks.Nobody);

    /// <summary>Whether the list counts the player in: it knows no entry only by an empty one.</summary>
    public static bool IsListedAsJoined(this TournamentListInfo tournament) => tournament.myUserSeq != "";

    public static string LevelRange(this TournamentListInfo tournament) =>
        $"Lv.{tournament.limitLevelMin}-{tournament.limitlevelMax}";

    public static Outcome Result(this TournamentUserInfo slot) => (Outcome)slot.winLose.ToIntOr(0);

    public static bool IsEmpty(this TournamentUserInfo slot) => slot.userSeq == ArenaMarks.Nobody;
}
