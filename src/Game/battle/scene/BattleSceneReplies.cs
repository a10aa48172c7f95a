/*
 * Takes the server's answers to a fight's report and decides what the player sees next. Register
 * pairs each report with Accept and Refuse through OnReport, and adds side work for the ladder and
 * the prison. Accept opens a result popup on the running Combat1Game or, after a pause exit, loads
 * the main scene. Closing a prison result asks for a new list, whose answer ends in
 * ReturnToPrison.
 */
namespace Fivefold.Game;

public static partial class Pref
{
    /// <summary>Since when the prison's cells have been filling with gold.</summary>
    public static readonly Pref<DateTime?> PrisonGoldSince = new("sTimeSlaveGetGold");
}

/// <summary>The server's answers to the reports of the battle scene. Whatever it says, the player is never left there.</summary>
public sealed class BattleSceneReplies : Replies
{
    /// <summary>
    /// Null when the battle scene is not up; the popup calls below then do nothing.
    /// </summary>
    private Combat1Game? Battle => Screen<Combat1Game>();

    protected override void Register()
    {
        OnReport(() => On<GameResultReward>(Api.SetGameResult).From(Sender.FloorWon, Sender.FloorLost, Sender.Pause));
        OnReport(() => On<SetCharacterSkillReturn>(Api.SetGameCombatResult));
        OnReport(() => On(UpdateRoute.RankingTowerFight).From(Sender.RankingBattleFinish, Sender.Pause, Sender.AppQuit));
        OnReport(() => On<SetTournamentAction>(Api.SetTournamentActionController)
            .For(MatchReport.FirstWindow, MatchReport.SecondWindow));
        OnReport(() => On<SetTournamentAction>(Api.SetClanWarTournamentAction)
            .For(MatchReport.FirstWindow, MatchReport.SecondWindow, MatchReport.ClanWarWon, MatchReport.ClanWarLost));

        // The clan war announces a fight without waiting for the answer, which can be that it is too late.
        On<SetTournamentAction>(Api.SetClanWarTournamentAction).When(_ => Battle is not null)
            .Refused(Refuse, ErrorCode.MatchOver);

        // The sender decides whether these two run: a ladder or prison fight that was given up
        // goes out as Sender.Pause or Sender.AppQuit, and so touches neither the row nor the gold
        // clock.
        On<SetCharacterSkillReturn>(Api.SetGameCombatResult).From(Sender.Ladder).Always(_ => MarkLadderRow());
        On<SetCharacterSkillReturn>(Api.SetGameCombatResult).From(Sender.Prison).Always(_ => StartFirstCell());
        On<SlaveListInfo>(Api.GetSlaveList).From(Sender.Prison).When(_ => Battle is not null).Do(ReturnToPrison);
        On<SlaveListInfo>(Api.GetSlaveList).From(Sender.Prison).When(_ => Battle is not null).Refused(Refuse);
    }

    /// <summary>
    /// Takes a function, not a branch, because success and refusal are each registered on a branch
    /// of their own.
    /// </summary>
    private void OnReport<TReply>(Func<Branch<TReply>> reports) where TReply : Reply, new()
    {
        reports().Do(Accept);
        reports().Refused(Refuse);
    }

    private void Accept(Reply reply)
    {
        if (Request.senderName == Sender.Pause) gm.MoveScene(Scene.MainGame);
        else if (reply is GameResultReward floor && Request.senderName == Sender.FloorWon) Battle?.PopupGameResultTower(floor);
        else Battle?.PopupGameResult();
    }

    private void Refuse(Reply reply)
    {
        if (reply.Error == ErrorCode.MatchOver && Battle is { } battle)
        {
            battle.PopupGameResultErr();
            return;
        }

        gm.PopupError(reply.Error);
        gm.MoveScene(Scene.MainGame);
    }

    private void MarkLadderRow()
    {
        // An index outside the list gives null, and no row is marked.
        if (gm.combatList.ElementAtOrDefault(gm.iCombatIdx_1) is { } row) row.winlose = Request.winLose.Text;
    }

    private void StartFirstCell()
    {
        // Only a win sent with slaveCount 0 starts the clock; a win sent with 2 leaves the earlier
        // start alone, and with it the gold counted from there.
        if (Request.winLose == BattleResult.Won && Request.slaveCount == 0) gm.prefs[Pref.PrisonGoldSince] = gm.Now;
    }

    private void ReturnToPrison(SlaveListInfo list)
    {
        gm.slaveListInfo = list;
        gm.MoveScene(Scene.MainGame);
    }
}
