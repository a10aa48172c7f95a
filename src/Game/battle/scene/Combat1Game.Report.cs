/*
 * Turns the end of a fight, whether by outcome, pause exit or closing the game, into a single
 * request. All these ways meet in Report, which shuts the fight down with EndFight, lets ReportOf
 * build the request for the Mode, and sends it. BattleSceneReplies handles the answer and opens a
 * popup that reads isWon.
 */
namespace Fivefold.Game;

// Telling the server how the fight ended. Each fight is reported once, however it ends.
public sealed partial class Combat1Game
{
    private bool isWon;

    /// <summary>
    /// A draw goes to the player who has at least the opponent's ladder points, unreadable points
    /// counting as 0: 1200 against 1200 wins, 1199 against 1200 loses. In a devil tower a draw is a
    /// loss.
    /// </summary>
    private bool WinsDraws => Mode != BattleMode.DevilTower
        && gm.userInfo.combatLadderPoint.ToIntOr(0) >= gm.userInfoT.combatLadderPoint.ToIntOr(0);

    public override void GamePauseReturnExit(string sWhere) => Report(BattleResult.Lost, sWhere);

    protected override void GameEndSave(BattleResult result) =>
        Report(result != BattleResult.Draw ? result : WinsDraws ? BattleResult.Won : BattleResult.Lost);

    protected override void OnQuit() => GamePauseReturnExit(Sender.AppQuit);

    private void Report(BattleResult result, string? leftBy = null)
    {
        if (IsResultSent) return;

        EndFight();
        // Must be set before ReportOf, which picks the won or lost form of the request by it.
        isWon = result == BattleResult.Won;
        var (request, sender) = ReportOf(result);
        request.winLose = result;
        // The request inherits the opponent from the shared record, which other replies may have
        // changed during the fight.
        gm.callApi.apiCallData.Restore(prepared);
        gm.Send(request, leftBy ?? sender);
    }

    private void EndFight()
    {
        IsResultSent = true;
        // Clearing this does not disturb the report, because Mode was read once in OnCreate.
        gm.isRankingTowerFaze = false;
        World.TimeScale = 1;
        StopFight();
        HideControls();
        Screen<PopPause>()?.Hide();
    }

    private (ApiCallData Request, string? Sender) ReportOf(BattleResult result) => Mode switch
    {
        BattleMode.DevilTower when isWon => (Requests.DevilFloor(FloorResult.Won, gm.iSelTower, gm.iSelFloor), Sender.FloorWon),
        BattleMode.DevilTower => (Requests.DevilFloor(FloorResult.Lost, gm.iSelTower, gm.iSelFloor), Sender.FloorLost),
        BattleMode.Ladder => (Requests.SetGameCombatResult(CombatResult.Ladder), Sender.Ladder),
        BattleMode.Prison => (Requests.SetGameCombatResult(CombatResult.Prison), Sender.Prison),
        BattleMode.Tournament => (Requests.TournamentResult(result), Sender.Match),
        BattleMode.ClanWar => (Requests.ClanWarResult(isWon, gm.currentClanTourSeq, gm.currentClanTourEnemySeq), null),
        BattleMode.RankingTower => (
            Requests.RankingTowerFight(isWon ? RankingFight.Won : RankingFight.Lost, prepared.targetUserSeq.Long),
            Sender.RankingBattleFinish),
        _ => (Requests.SetGameCombatResult(CombatResult.Challenge), Sender.Challenge),
    };
}
