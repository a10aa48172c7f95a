using System.Collections;

namespace Fivefold.Game;

/// <summary>What the raid and the marathon scene share: a board, dice, walking, reporting and leaving.</summary>
public abstract class BoardGame : GameComponent, IBackKey
{
    private const float SecondsPerStep = 0.5f, SecondsPerTumble = 0.02f;
    private const int Tumbles = 10, Faces = 6;

    public RaidBattleInfo Room => gm.raidInfo;

    public RaidUserInfo Me => Room.myRaidInfo;

    public Course Course => field ??= new(Patterns[Room.mapPatternType], Room.mapRepeat.ToInt());

    public BoardView Board => field ??= Find<BoardView>("Panel1");

    public bool bDiceClickable { get; protected set; }

    /// <summary>Where the marker stands, which the server learns only when the walk is over.</summary>
    public Cell Here { get; protected set; }

    protected IEnumerable<RaidUserInfo> Others => Room.raidInfo.Where(member => member.userSeq != Me.userSeq);

    protected abstract Dictionary<string, List<string>> Patterns { get; }

    protected abstract string Asker { get; }

    /// <summary>Shows the room that has just arrived, and goes on with the play.</summary>
    public abstract void ChangeRaidInfo(RaidAction answered);

    /// <summary>The server has refused a request. Play stays stopped until the player leaves and continues.</summary>
    public virtual void Refused(ErrorCode code) => gm.PopupError(code);

    public void OnBackKey() => Leave();

    public void Act(RaidAction action, Field value) => Send(Requests.SetRaidAction(action, gm.sRaidSeq, value), Asker);

    protected override void OnFirstFrame()
    {
        // The endless tower's reward can stop time while the entry is on its way.
        World.TimeScale = 1;
        gm.StopBgm();
        gm.PlayBgm_Raid();
        Find<Text>("TopUi/MapName").Literal = Room.bossName;
        Here = Me.Cell();
    }

    protected override void OnHide()
    {
        gm.StopBgm();
        gm.PlayNextBgm();
    }

    protected void Leave()
    {
        Play(Sound.Btn);
        StopPlay();
        World.TimeScale = 1;
        gm.MoveScene(Scene.MainGame);
    }

    protected virtual void StopPlay()
    {
        bDiceClickable = false;
        StopRoutines();
        CancelAll();
    }

    /// <summary>Tumbles the dice "J1", "J2"... until they show these numbers.</summary>
    protected IEnumerator DiceAniStart(Node dice, params int[] numbers)
    {
        Play(Sound.RaidDice);
        var beat = new Beat(World, SecondsPerTumble);
        for (var left = Tumbles - 1; left >= 0; left--)
        {
            foreach (var (index, number) in numbers.Index())
            {
                var face = left > 0 ? left % Faces : number - 1;
                dice.Find<Image>($"J{(index + 1).ToText()}").Src = $"Img/raidDice#{face.ToText()}";
            }

            if (left > 0) yield return beat.Next();
        }
    }

    protected int RollDie() => World.Random.Between(1, Faces);

    /// <summary>Hops from cell to cell, the first at once; the last hop is the landing, with no wait after it.</summary>
    protected IEnumerator MoveMyPos(IEnumerable<Cell> cells)
    {
        foreach (var (index, cell) in cells.Index())
        {
            if (index > 0) yield return StepPause();
            Play(Sound.MaratonMove);
            Board.HopTo(Here = cell);
        }
    }

    /// <summary>The time between two hops of a walk.</summary>
    protected static Wait StepPause() => Wait.Seconds(SecondsPerStep);

    /// <summary>The first of the others on the marker's cell, where the course allows a duel.</summary>
    protected RaidUserInfo? Opponent() =>
        Course.IsDuelRow(Here.Row) ? Others.FirstOrDefault(other => other.Cell() == Here) : null;

    protected void SaveMovePoint() => Act(RaidAction.Move, Here.ToString());

    /// <summary>Writes the lines "Rank1" to "Rank4".</summary>
    protected void ShowRanks(IEnumerable<string> lines)
    {
        foreach (var (index, line) in lines.Index()) Find<Text>($"TopUi/RankInfo/Rank{(index + 1).ToText()}").Literal = line;
    }
}
