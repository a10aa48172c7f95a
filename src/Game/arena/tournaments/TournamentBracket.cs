/*
 * Shows the current round of one tournament and keeps it up to date as the round passes.
 * RecallListData asks for the bracket; ResetListUser takes the reply, works out the round's
 * timing, draws everything and starts a tick every second. CheckBattleCoolTime draws the clocks,
 * and when a tick crosses a moment in Changes or the round runs out, it stops ticking and asks
 * again, so the fight button is armed only by a fresh reply. DrawOwnMatch leaves the report and
 * the enemy in armed, which ClickBtnBattleStart reads.
 */
namespace Fivefold.Game;

/// <summary>The current round of a running tournament: its clock, its matches, and the player's own above them.</summary>
public sealed class TournamentBracket : TournamentPanel
{
    private const int Window = TournamentHours.WindowSeconds, SecondWindow = TournamentHours.SecondWindowOpens;
    private const float ReloadDelay = 2, NextRoundDelay = 3;

    public string tournamentSeq = "";

    private Pool<BracketRow> lists2 = null!;
    private TournamentListInfo tournament = new();
    private List<TournamentUserInfo> userInfos = [];
    private int battleSeconds, restSeconds, iSecPlay;
    private (MatchReport Report, string Enemy) armed;

    private Node MyBattle => View.Content.Find("ListMy");

    private bool IsFinal => tournament.currentRound == tournament.totalRound;

    /// <summary>
    /// Time since the start, less the rounds already played. With 300 seconds of battle and 60 of
    /// rest, 800 seconds after the start in round 3 gives 800 - 2 * 360 = 80. Both lengths must be
    /// set first.
    /// </summary>
    private int SecondsIntoRound => -gm.GetBuffRemainTime(tournament.startDate, TimeUnit.Seconds)
        - (tournament.currentRound.ToInt() - 1) * (battleSeconds + restSeconds);

    private static readonly int[] WindowChanges = [Window, SecondWindow, SecondWindow + Window];

    /// <summary>The seconds of a round at which a window opens or shuts while fights go on, or results are due.</summary>
    private int[] Changes => [.. WindowChanges.Where(second => second < battleSeconds), battleSeconds + 5, battleSeconds + 12];

    public void RecallListData() => Send(Requests.GetTournamentList(tournamentSeq), Sender.Bracket);

    public void ResetListUser(TournamentList dt)
    {
        // Minutes of battle, then of rest: "5_1" gives 300 and 60 seconds.
        var minutes = dt.roundTime.Split('_');
        (tournament, userInfos) = (dt.listInfo[0], dt.userListInfo);
        (battleSeconds, restSeconds) = (minutes[0].ToInt() * 60, minutes[1].ToInt() * 60);
        iSecPlay = SecondsIntoRound;

        SetText("Title/txtTitle", tournament.title);
        SetText("Info/BgIcon/txtType", tournament.roundType);
        SetText("Info/txtTitle", $"{gm.Text(MainBattleText.Round)}: {tournament.currentRound} / {tournament.totalRound}");
        SetText("Info/txtJoinType", tournament.IsJoined()
            ? Markup.Color(gm.Text(MainBattleText.Joined), "#BFFF00")
            : Markup.Color(gm.Text(MainBattleText.NotJoined), "#FF3E00"));
        var rows = userInfos.Chunk(BracketRow.Slots).Where(slots => slots.Length == BracketRow.Slots);
        lists2.Show(rows, (row, slots, index) => row.Show(slots, index, IsFinal));
        DrawOwnMatch();
        StandFinalInTheMiddle();
        View.ScrollToTop();
        // Without this, each reply would add one more tick per second to those already running.
        CancelAll();
        Every(1, CheckBattleCoolTime);
    }

    // Other requests may have used the shared record since the bracket was drawn, and the fight's report inherits from it.
    public void ClickBtnBattleStart()
    {
        gm.iSubMenu2 = SubTornament.BracketPanel;
        gm.Prepare(new() { actionType = armed.Report, tournamentSeq = tournamentSeq });
        Send(Requests.GetUserInfoTarget(armed.Enemy.ToInt()), Sender.Match);
    }

    protected override void Close() => Tab.ClickBtnCloseSub2();

    protected override void OnCreate()
    {
        base.OnCreate();
        lists2 = new(View.Content, "Prefabs/arena/BracketRow");
        OnTap(MyBattle.Find("BtnBattle"), ClickBtnBattleStart);
    }

    protected override void OnShow()
    {
        lists2.Clear();
        MyBattle.Hide();
        RecallListData();
    }

    protected override void OnHide() => CancelAll();

    // Like the arena's other clocks, this one runs a second early; the reloads wait that out.
    private void CheckBattleCoolTime()
    {
        // A tick may skip a second, so the whole step is tested: going from 119 to 121 still
        // crosses a change at 120.
        var before = iSecPlay;
        iSecPlay = SecondsIntoRound + 1;
        var left = battleSeconds + restSeconds - iSecPlay;
        DrawClock("Info/txtTime1", MainBattleText.BattleClock, battleSeconds - iSecPlay);
        // During the battle the rest clock stands at its full length. With 300 and 60, second 200
        // shows 100 and 60, and second 320 shows 0 and 40.
        DrawClock("Info/txtTime2", MainBattleText.RestClock, Math.Min(left, restSeconds));
        if (iSecPlay >= battleSeconds && !IsFinal) MyBattle.Hide();

        if (left <= 0 && IsFinal) Close();
        else if (left <= 0) ReloadAfter(NextRoundDelay);
        else if (Changes.Any(second => before < second && second <= iSecPlay)) ReloadAfter(ReloadDelay);
    }

    /// <summary>
    /// Stops the ticking too, so one change asks once; ResetListUser starts it again. For a change
    /// at 120 the early clock reads 120 at second 119, and the request two seconds later finds the
    /// round at 121, past the change.
    /// </summary>
    private void ReloadAfter(float delay)
    {
        CancelAll();
        After(delay, RecallListData);
    }

    private void DrawClock(string path, MainBattleText phase, int seconds) =>
        SetText(path, $"{gm.Text(phase)}: {TimeText.GetStringFromSecMS(Math.Max(0, seconds))}");

    // The last match has the whole arena to itself.
    private void StandFinalInTheMiddle()
    {
        var content = View.Content.Get<Column>();
        content.MinHeight = IsFinal ? View.Size.Y : 0;
        content.Justify = IsFinal ? Align.Center : Align.Start;
    }

    /// <summary>Everybody sees the final here; before it, only the player's own match.</summary>
    private void DrawOwnMatch()
    {
        // Gives -1 for a player who is not in the list; -1 / 2 is 0, so match stays a valid index
        // and the own >= 0 tests do the excluding. A player at index 5 has match 2, at indexes 4
        // and 5, and the enemy at 4.
        var own = userInfos.FindIndex(slot => slot.userSeq == gm.userInfo.userSeq);
        var match = IsFinal ? 0 : own / 2;
        var isPlaying = userInfos is [{ userTournamentStatus: ArenaMarks.StillPlaying }, ..];
        MyBattle.SetActive(userInfos.Count >= 2 * match + 2 && (IsFinal || (own >= 0 && isPlaying)));
        if (!MyBattle.IsActive) return;

        for (var side = 0; side < 2; side++)
        {
            var index = 2 * match + side;
            MyBattle.Find<BracketSlot>($"Hero{side + 1}").Show(userInfos[index], IsFinal || index == own, MainBattleText.Bye);
        }

        var isFirst = own % 2 == 0;
        var enemy = userInfos[2 * match + (isFirst ? 1 : 0)];
        var isDecided = userInfos[2 * match].Result() != Outcome.Open;
        var isOpen = own >= 0 && own / 2 == match && isPlaying && userInfos[own].Result() == Outcome.Open && !enemy.IsEmpty();
        // The entrant at the even index fights in the first window, the other in the second, and
        // the closing second is already outside. The result holds until the next reply, which is
        // why Changes lists these same moments.
        var isArmed = isOpen && (isFirst ? iSecPlay < Window : iSecPlay is >= SecondWindow and < SecondWindow + Window);
        if (isArmed) armed = (isFirst ? MatchReport.FirstWindow : MatchReport.SecondWindow, enemy.userSeq);

        var number = IsFinal ? gm.Text(MainBattleText.UnderWay) : (match + 1).ToText();
        MyBattle.Find<Text>("BtnBattle/Text").Value = $"{gm.Text(MainBattleText.FightMatch)} [{number}]";
        MyBattle.Find<Text>("BtnIdle/Text").Value =
            isDecided ? gm.Text(MainBattleText.Ended) : $"{gm.Text(ArenaText.Waiting)} [{number}]";
        MyBattle.Find("BtnBattle").SetActive(isArmed);
        MyBattle.Find("BtnIdle").SetActive(!isArmed);
        var hint = gm.Text(isFirst ? ArenaText.FirstWindow : ArenaText.SecondWindow);
        RankRow.Write(MyBattle.Find<Text>("TxtWindow"), isOpen ? hint : "");
    }
}
