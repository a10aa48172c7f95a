/*
 * Registers what happens when the server answers the arena's calls: ladder, prison, ranking tower
 * and tournaments. Lists that outlive a screen are kept in gm, and a screen is refreshed only
 * while it is shown. An opponent's details, asked for under a sender's name, lead to a fight: at
 * once for the ladder, after a status check for the prison, and after a further server call for
 * the ranking tower.
 */
namespace Fivefold.Game;

/// <summary>Feeds the arena's screens and starts its fights. For their results see <see cref="BattleSceneReplies"/>.</summary>
public sealed class ArenaReplies : Replies
{
    /// <summary>These wait in the shared record during a fight, and are never sent: the report replaces them.</summary>
    private const int LadderStarted = 10201, PrisonStarted = 10202;

    /// <summary>
    /// Looked up afresh at each use and null while the screen is not shown, hence the
    /// null-conditional calls in the handlers.
    /// </summary>
    private SubSlave? Prison => Showing<SubSlave>();

    private SubTornament? Tournaments => Showing<SubTornament>();

    protected override void Register()
    {
        RegisterLadder();
        RegisterPrison();
        RegisterRankingTower();
        RegisterTournaments();
    }

    private void RegisterLadder()
    {
        // The log-in may be for another account than the one whose ladder is kept.
        On<LoginPlayerClass>(Api.LoginPlayer).Always(_ => gm.combatList = []);
        // ResetList takes no argument, so the list and the rest time are stored first. They are
        // kept even when the screen is closed.
        On<CombatInfoReturn>(Api.GetCombatList).From(Sender.Ladder).Do(reply =>
        {
            (gm.combatList, gm.combatRestTime) = (reply.combatInfo, reply.restTime);
            Showing<SubBattle>()?.ResetList();
        });
        On<SetReward>(Api.SetReward).From(Sender.Ladder).For(CombatResult.Ladder).Do(_ =>
        {
            // The reply is not read; the row is the one that iCombatIdx_1 points at, so the index
            // must still match the list when the reply comes. Marking the row here spares fetching
            // the list again.
            var row = gm.combatList[gm.iCombatIdx_1];
            row.rewardYN = ArenaMarks.Claimed;
            Showing<SubBattle>()?.ResetRewardList(row.rewardItem);
        });
        On(UpdateRoute.Ladder).Do(_ => Send(Requests.GetCombatList()));
        OnOpponent(Sender.Ladder).Do(_ => Fight(
            new(Api.SetGameCombatResult) { actionType = LadderStarted, winLose = Outcome.Won, slavetype = 0, combatData = 0 },
            Sender.LadderStart));
    }

    private void RegisterPrison()
    {
        On<SlaveListInfo>(Api.GetSlaveList).From(Sender.Ladder, Sender.PrisonList).Do(reply =>
        {
            gm.slaveListInfo = reply;
            Prison?.ResetListInfo();
        });
        // These checks do not replace the stored list. The sender's name goes along so that the
        // screen can tell which check is answered.
        On<SlaveListInfo>(Api.GetSlaveList).From(Sender.GoldCheck, Sender.FightCheck)
            .Do(reply => Prison?.ContinueCheckInfo(reply.slaveStatus, Request.senderName.Text));
        On(UpdateRoute.Prison).Do(_ => Prison?.ResetListInfo());
        On(UpdateRoute.PrisonList).Do(_ => Prison?.ReloadSlaveList());
        On<CommonListData>(Api.GetCommonList).For(ArenaBoard.PrisonRecord)
            .Do(reply => Open<BattleRecordPop>(popup => popup.dt = reply.commonList));
        OnOpponent(Sender.Prison).Do(StartPrisonFight);
    }

    private void RegisterRankingTower()
    {
        On<CommonListData>(Api.GetCommonList).For(ArenaBoard.RankingTower)
            .Do(reply => Showing<PopRankingTower>()?.RefreshTowerList(reply));
        // No fight starts yet: the server is told first, and the route below starts it.
        OnOpponent(Sender.RankingBattle)
            .Do(_ => Send(Requests.RankingTowerFight(RankingFight.Started, Request.targetUserSeq.Long)));
        On(UpdateRoute.RankingTowerFight).Do(_ =>
        {
            gm.isRankingTowerFaze = true;
            gm.FightOpponent();
        });
    }

    private void RegisterTournaments()
    {
        On<TournamentList>(Api.GetTournamentList).From(Sender.Tournaments).Do(reply => Tournaments?.ResetList(reply));
        On<TournamentList>(Api.GetTournamentList).From(Sender.Bracket)
            .Do(reply => Showing<TournamentBracket>()?.ResetListUser(reply));
        On<TournamentList>(Api.GetTournamentList).From(Sender.TournamentRanking).Do(reply => Tournaments?.ShowRankList(reply));
        On<SetTournamentAction>(Api.SetTournamentActionController).For(TournamentAction.Join).Do(_ => Tournaments?.GetListInfo());
        // The popup opens even if the tournament screen has been closed in the meantime.
        On<SetTournamentAction>(Api.SetTournamentActionController).For(TournamentAction.Claim).Do(reply =>
        {
            Tournaments?.GetListInfo();
            Open<MatopNowRewardPop>().IniInfoString(reply.rewardItem);
        });
    }

    /// <summary>
    /// Goes by the status in the fresh reply, not by the stored list. If the target is no longer
    /// attackable, the player is told and the list is requested under PrisonList, whose handler
    /// stores and shows it.
    /// </summary>
    private void StartPrisonFight(UserInfoTarget opponent)
    {
        if (opponent.slaveStatus == ArenaMarks.Attackable)
        {
            Fight(new(Api.SetGameCombatResult) { actionType = PrisonStarted, winLose = Outcome.Open, combatData = 0 },
                Sender.PrisonStart);
            return;
        }

        gm.Alert(ArenaText.TargetTaken);
        Send(Requests.GetPrisonList(), Sender.PrisonList);
    }

    /// <summary>
    /// The start record has to be in place before the fight opens, so Prepare comes first.
    /// </summary>
    private void Fight(ApiCallData start, string sender)
    {
        gm.Prepare(start, sender);
        gm.FightOpponent();
    }

    /// <summary>
    /// Ladder, prison and ranking tower all use this one call, so the sender alone decides which
    /// fight follows.
    /// </summary>
    private Branch<UserInfoTarget> OnOpponent(string sender) => On<UserInfoTarget>(Api.GetUserInfoTarget).From(sender);

    /// <summary>
    /// A screen that exists but is hidden counts as absent.
    /// </summary>
    private T? Showing<T>() where T : Component => Screen<T>() is { IsShown: true } screen ? screen : null;
}
