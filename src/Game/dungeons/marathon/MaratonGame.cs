/*
 * Runs the marathon's turns, each of which passes through the server twice. ClickDice asks for a
 * die, and the reply reaches ChangeRaidInfo, which starts the roll and the walk. Run moves the
 * marker, turns the page if the way leads over its top, and otherwise lets Land choose between a
 * jump, a duel and saving the position. The dice stay locked until a later reply gets through
 * ChangeRaidInfo to ShowDice. iMapGap ties course rows to the page in view, so it must be set
 * before the marks are read or a walk begins.
 */
using System.Collections;

namespace Fivefold.Game;

/// <summary>The marathon scene: one die at a time along a long course, which is shown a page at a time.</summary>
public sealed class MaratonGame : BoardGame
{
    private const float FadeStep = 0.1f, FadeInTick = 0.05f, FadeOutTick = 0.04f, BlinkSeconds = 0.5f;
    private const int FadeSteps = 8, BlinkSteps = 5;

    /// <summary>The rows that a duel gains or costs.</summary>
    private static readonly (int Least, int Most) Lead = (1, 3), Setback = (2, 4);

    private static readonly Popup3Text[] Places =
        [Popup3Text.FirstPlace, Popup3Text.SecondPlace, Popup3Text.ThirdPlace, Popup3Text.FourthPlace];

    /// <summary>The rows before the page that is shown.</summary>
    private int iMapGap;
    /// <summary>
    /// Set once the duel stretch has been reached, so that its warning blinks no more than once.
    /// </summary>
    private bool bBattleAreaIn;

    public DiceStock Stock => Find<DiceStock>("TopUi/Dice1");

    protected override Dictionary<string, List<string>> Patterns => gm.dicMaratonMap;

    protected override string Asker => Sender.Marathon;

    private int PageRows => Course.Pattern.Count;

    /// <summary>
    /// The cast keeps the division from dropping the fraction: row 30 of 120 gives 0.25. Rows past
    /// the end count as 1.
    /// </summary>
    private float Progress => Math.Min(1, (float)Me.Cell().Row / Course.Length);

    /// <summary>Every page has the same marks.</summary>
    private IEnumerable<BoardEvent> Marks => BoardEvent.ParseAll(Room.mapEvent).Values
        .Select(mark => mark with { Cell = new(mark.Cell.Row + iMapGap, mark.Cell.Column) });

    private Node obBtnPause => Find("TopUi/BtnPause");

    private Node mapChangeImg => Find("TopUi/ChangeImg");

    public override void ChangeRaidInfo(RaidAction answered)
    {
        // A granted die only starts the walk. The gauge, the ranks and the dice button wait for
        // the reply to the move that follows.
        if (answered == RaidAction.TakeDie && !Room.HasEnded())
        {
            StartRoutine(StartDiceAni());
            return;
        }

        if (Room.HasEnded() || Me.Cell().Row >= Course.Length)
        {
            RaidGameEnd();
            return;
        }

        Board.ShowOthers(Others);
        ShowDice();
        SetTourGage();
        SetRankInfo();
    }

    /// <summary>
    /// Run hides the pause button and normally a reply brings it back, so a refusal has to show it
    /// too.
    /// </summary>
    public override void Refused(ErrorCode code)
    {
        obBtnPause.Show();
        base.Refused(code);
    }

    public void ClickDice()
    {
        if (!bDiceClickable) return;

        Play(Sound.Btn);
        if (Stock.iDiceHaveNum == 0)
        {
            gm.Alert(gm.Text(Popup3Text.NoDice));
            return;
        }

        // Locked before the request goes out, so that a second click cannot ask for another die
        // while this one is under way.
        bDiceClickable = false;
        Stock.Reserve();
        SaveDiceDraw();
    }

    public void ExitGame() => Leave();

    public void StartUserBattle() => Find<BattleMaraton>("BattleMaraton").BattleStartGame();

    public void UserBattleResult(BattleResult winLose)
    {
        // A loss gives a negative number of rows, which Run walks backwards; any other result
        // walks forward.
        var rows = winLose == BattleResult.Lost ? -World.Random.Between(Setback.Least, Setback.Most)
            : World.Random.Between(Lead.Least, Lead.Most);
        // The walk ends in SaveMovePoint instead of Land, so the cell it reaches starts no further
        // duel or jump.
        StartRoutine(Run(rows, SaveMovePoint));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        gm.prefs[Pref.MarathonSceneSeen] = true;
        // Read before the gauge is first drawn: a player who returns to the scene within the duel
        // stretch gets no warning again.
        bBattleAreaIn = Progress >= Course.DuelsFrom;
        SetTourGage();
        Stock.Fill(Me);
        // The board must be laid before the call below, which places the other runners on it. That
        // call also opens the standings at once if the race is already over.
        ChangeMap();
        ChangeRaidInfo(RaidAction.Continue);
    }

    private void SaveDiceDraw() => Act(RaidAction.TakeDie, "");

    private void ShowDice()
    {
        bDiceClickable = true;
        Stock.Find("Dis").Hide();
        obBtnPause.Show();
    }

    private IEnumerator StartDiceAni()
    {
        // The die leaves the stock here, after the server's grant, and not at the click, so a
        // refused request costs none.
        Stock.Use();
        var number = RollDie();
        yield return DiceAniStart(Stock.Node, number);
        Stock.Find("Dis").Show();
        yield return Run(number, Land);
    }

    /// <summary>Walks so many rows, negative for back. A walk over the top of the page ends there, without a landing.</summary>
    private IEnumerator Run(int rows, Action land)
    {
        obBtnPause.Hide();
        // The page's first row is the lowest allowed, so a setback stays on the page; only the way
        // up can turn it.
        var way = Course.Wander(Here, rows, lowestRow: iMapGap + 1, World.Random);
        // From row 9 of a page that ends at row 10, a walk over rows 10, 11 and 12 keeps only row
        // 10. The marker hops there, and the page then turns to the last cell, in row 12. From row
        // 10 nothing is left, and the page turns without a hop.
        var onPage = way.FindAll(cell => cell.Row <= iMapGap + PageRows);
        yield return MoveMyPos(onPage);

        if (onPage.Count < way.Count)
        {
            // The page turns when the next hop would come, and sounds like one.
            if (onPage.Count > 0) yield return StepPause();
            Play(Sound.MaratonMove);
            yield return TurnPage(way[^1]);
        }
        else if (Here.Row == Course.Length) SaveMovePoint();
        else land();
    }

    /// <summary>Only a turn's first landing can lead to a jump or a duel.</summary>
    private void Land()
    {
        if (Marks.FirstOrDefault(mark => mark.Cell == Here) is { } mark) StartRoutine(Run(mark.Jump, SaveMovePoint));
        else if (Opponent() is { } meetUser) Send(Requests.GetUserInfoTarget(meetUser.userSeq), Sender.MarathonDuel);
        else SaveMovePoint();
    }

    private IEnumerator TurnPage(Cell arrival)
    {
        yield return ChangeAniFaidIn();

        // ChangeMap works out the page from Here, so the arrival is set first, while the cover
        // hides the swap. The position is sent before the cover lifts.
        Here = arrival;
        ChangeMap();
        SaveMovePoint();
        yield return ChangeAniFaidOut();
    }

    private IEnumerator ChangeAniFaidIn()
    {
        mapChangeImg.Show();
        var beat = new Beat(World, FadeInTick);
        // Alpha climbs from 0.1 to 0.8. The last step does not wait, so the page is swapped as
        // soon as the cover is at its darkest.
        for (var step = 1; step <= FadeSteps; step++)
        {
            mapChangeImg.Alpha = step * FadeStep;
            if (step < FadeSteps) yield return beat.Next();
        }
    }

    private IEnumerator ChangeAniFaidOut()
    {
        var beat = new Beat(World, FadeOutTick);
        for (var step = FadeSteps - 1; step >= 0; step--)
        {
            mapChangeImg.Alpha = step * FadeStep;
            yield return beat.Next();
        }
        mapChangeImg.Hide();
    }

    /// <summary>Shows the page that the marker is on.</summary>
    private void ChangeMap()
    {
        // Whole-number division finds the page: with 10 rows to a page, row 10 gives 9 / 10 * 10 =
        // 0 and row 11 gives 10. A row past the end stays on the last page.
        iMapGap = (Math.Min(Here.Row, Course.Length) - 1) / PageRows * PageRows;
        Board.Lay(Course, iMapGap + 1, PageRows, Marks);
        Board.ShowOthers(Others);
        Board.Place(Here);
    }

    private void SetTourGage()
    {
        SetText("TopUi/TourGage/Ratio", $"{Math.Min(Me.Cell().Row, Course.Length).ToText()} / {Course.Length.ToText()}");
        Find<Bar>("TopUi/TourGage/Bar").Amount = Progress;
        if (bBattleAreaIn || Progress < Course.DuelsFrom) return;

        bBattleAreaIn = true;
        StartRoutine(ShowWarningBattleArea());
    }

    private IEnumerator ShowWarningBattleArea()
    {
        // Six half-second phases, lit at 0, 2 and 4, so the sign ends hidden.
        for (var blink = 0; blink <= BlinkSteps; blink++)
        {
            Find("TopUi/AlertArea").SetActive(blink % 2 == 0);
            yield return Wait.Seconds(BlinkSeconds);
        }
    }

    private void SetRankInfo() => ShowRanks(Places.Select((place, index) => $"{gm.Text(place)}:{Leader(index)}"));

    private string Leader(int index) => Room.raidInfoMarathon.ElementAtOrDefault(index)?.Caption() ?? "";

    private void RaidGameEnd()
    {
        StopPlay();
        Stock.CancelAll();
        // Play may end in the middle of a fade or a blink, and the cover or the sign would then
        // stay over the standings.
        mapChangeImg.Hide();
        Find("TopUi/AlertArea").Hide();
        SetText("RaidEnd/txtTitle", $"- {gm.Text(Popup3Text.MarathonStandings)} -");
        for (var index = 0; index < Places.Length; index++)
            Find<Text>($"RaidEnd/txtRank{(index + 1).ToText()}").Literal = Leader(index);

        Find("RaidEnd").Show();
    }
}
