namespace Fivefold.Game;

/// <summary>
/// A single fight that has the screen to itself: it opens with the banner "Prefabs/Battle/StartAni", and its speed is
/// the game's time scale.
/// </summary>
public abstract class StagedBattle : TurnEngine, IPausableBattle
{
    protected static readonly int[] Speeds = [1, 2, 4];

    /// <summary>The time scale while the fight is not paused.</summary>
    public int fFastNum { get; private set; } = 1;

    public bool IsResultSent { get; protected set; }

    /// <summary>Whether the chosen speed carries over to the next fight.</summary>
    protected virtual bool RemembersSpeed => true;

    /// <summary>The node that holds the speed icons "Fast1", "Fast2" and "Fast4".</summary>
    protected abstract Node SpeedButton { get; }

    public void ClickBtnFast()
    {
        Play(Sound.Btn);
        SetSpeed(Speeds.FirstOrDefault(speed => speed > fFastNum, Speeds[0]));
        if (RemembersSpeed) gm.prefs[Pref.BattleSpeed] = fFastNum;
    }

    public void ClickBtnPause()
    {
        if (IsResultSent) return;

        World.TimeScale = 0;
        Play(Sound.Btn);
        gm.PopupPause(this);
    }

    /// <summary>Gives the fight up as a loss.</summary>
    /// <param name="sWhere">The sender of the report: <see cref="Sender.Pause"/> or <see cref="Sender.AppQuit"/>.</param>
    public abstract void GamePauseReturnExit(string sWhere);

    protected override void OnCreate()
    {
        base.OnCreate();
        Find<Figure>("StartAni").Animator.Event += StartAniEnd;
    }

    /// <summary>Call it once both sides are fielded: the banner shows, then they walk in and fight.</summary>
    protected void StartAniPlay()
    {
        StandBack(Side.Own, Side.Other);
        Find("StartAni").Show();
        Find<Animator>("StartAni").SetTrigger("tShow");

        var stored = RemembersSpeed ? gm.prefs[Pref.BattleSpeed] : Speeds[0];
        SetSpeed(Speeds.Contains(stored) ? stored : fFastNum);
    }

    private void StartAniEnd(string moment)
    {
        Find("StartAni").Hide();
        StartEnemyMove(Side.Own, Side.Other);
    }

    private void SetSpeed(int speed)
    {
        World.TimeScale = fFastNum = speed;
        foreach (var shown in Speeds) SpeedButton.Find($"Fast{shown}").SetActive(shown == speed);
    }
}
