using System.Collections;

namespace Fivefold.Game;

/// <summary>The raid scene. This file is the way to the boss: across the board, or by the roulette.</summary>
public sealed partial class RaidGame : BoardGame
{
    private const int CountdownSeconds = 2;
    private const float BossFallSeconds = 2;

    /// <summary>The player is in the boss room, or the raid has no board.</summary>
    public bool bBossEnter { get; private set; }

    protected override Dictionary<string, List<string>> Patterns => gm.dicRaidMap;

    protected override string Asker => Sender.Raid;

    private Panel2 panel2 => Find<Panel2>("Panel2");

    private Node dice2 => Find("TopUi/Dice2");

    public override void ChangeRaidInfo(RaidAction answered)
    {
        ReadRaidersAhead();
        if (Room.HasEnded()) End();

        if (bBossEnter) panel2.SetUserInfo(answered);
        else ShowOthers();

        if (!bBossEnter && !Room.HasEnded())
        {
            if (Me.Cell().Row < Course.Length) StartRoutine(ShowDice());
            else EnterBossRoom(bonus: 0);
        }
        ShowStatus(answered);
    }

    /// <summary>A failed raid shows its end panel; a raid that has ended meanwhile passes without a word.</summary>
    public override void Refused(ErrorCode code)
    {
        if (code == ErrorCode.RaidFailed) RaidGameEnd(code);
        else if (code != ErrorCode.RaidEnded) base.Refused(code);
    }

    public void ExitRaidGame() => Leave();

    public void ClickDice()
    {
        if (!bDiceClickable) return;

        Play(Sound.Btn);
        StopRoutines();
        StartRoutine(Turn());
    }

    public void EnterBossRoom(int bonus)
    {
        ShowBossRoom();
        Act(RaidAction.EnterBossRoom, bonus);
    }

    /// <summary>Stops the play, and shows that the raid is over or that it has failed.</summary>
    public void RaidGameEnd(ErrorCode result = ErrorCode.None)
    {
        StopPlay();
        Find(result == ErrorCode.RaidFailed ? "RaidEndFail" : "RaidEnd").Show();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ReadRaidersAhead();
        gm.prefs[Pref.RaidSceneSeen] = true;
        SetText("TopUi/RaidType", gm.ApproachLabel(gm.sRaidAttackType, "[_x_]"));
        SetUpStage();

        var hasArrived = Here.Row >= Course.Length;
        if (hasArrived) ShowBossRoom();
        else if (gm.sRaidAttackType == RaidApproach.Board) ShowBoard();
        else bBossEnter = true;

        ShowStatus(RaidAction.Continue);
        if (Room.HasEnded()) End();
        else if (!bBossEnter) StartRoutine(ShowDice());
        else if (!hasArrived) Find("PopRoullet").Show();
    }

    protected override void StopPlay()
    {
        base.StopPlay();
        panel2.Halt();
    }

    private void ShowBoard()
    {
        Board.Show();
        dice2.Show();
        Board.Lay(Course, 1, Course.Length, BoardEvent.ParseAll(Room.mapEvent).Values);
        Board.Place(Here);
        ShowOthers();
    }

    private void ShowBossRoom()
    {
        bBossEnter = true;
        Board.Hide();
        dice2.Hide();
        panel2.Show();
    }

    /// <summary>
    /// Every raider that the room names may come into the lair or the list later, and then shows its figure or face there
    /// at once: both are read aside from now on.
    /// </summary>
    private void ReadRaidersAhead()
    {
        foreach (var raider in Room.raidInfo)
        {
            _ = World.Content.ReadFigureAhead(Pictures.PortraitFigure(raider.charType).Src);
            _ = World.Content.ReadPictureAhead(Pictures.Portrait(raider.charType));
        }
    }

    private void ShowOthers() => Board.ShowOthers(
        Others.Where(other => other.raidStatus == (int)RaiderStatus.OnBoard && other.Cell().Row < Course.Length));

    /// <summary>Two seconds of waiting, two in which a tap rolls, and then the dice roll by themselves.</summary>
    private IEnumerator ShowDice()
    {
        foreach (var isClickable in new[] { false, true })
        {
            bDiceClickable = isClickable;
            dice2.Find("Dis").SetActive(!isClickable);
            for (var left = CountdownSeconds; left > 0; left--)
            {
                dice2.Find<Text>("DrawTime").Value = left.ToText();
                yield return Wait.Seconds(1);
            }
        }
        yield return Turn();
    }

    private IEnumerator Turn()
    {
        bDiceClickable = false;
        dice2.Find<Text>("DrawTime").Value = "";
        int[] roll = [RollDie(), RollDie()];
        yield return DiceAniStart(dice2, roll);
        dice2.Find("Dis").Show();
        yield return MoveMyPos(Course.Stride(Here.Row, roll.Sum()));

        // A jump is no walk: the marker is there at once, without a step's sound, on the first cell of its row.
        var mark = BoardEvent.ParseAll(Room.mapEvent).GetValueOrDefault(Here);
        if (mark is { Effect: CellEffect.Forward or CellEffect.Back }
            && Course.Leftmost(Math.Clamp(Here.Row + mark.Jump, 1, Course.Length)) is { } target)
            Board.HopTo(Here = target);

        if (Opponent() is { } meetUser)
        {
            var duel = Find<RaidDuel>("TopUi/UserBattle");
            yield return duel.StartUserBattle(Me, meetUser);
            yield return MoveMyPos(Course.Stride(Here.Row, duel.iMoveGap));
        }
        SaveMovePoint();
    }

    private void End()
    {
        if (Room.bossLifeCurrent > 0)
        {
            RaidGameEnd();
            return;
        }

        StopPlay();
        monBoss.DeadAniStart();
        After(BossFallSeconds, panel2.BossDead);
    }
}
