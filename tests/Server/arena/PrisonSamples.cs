/*
 * Captures the first player on the prison list, collects gold from that capture ten minutes later
 * and renews the targets in three ways. Between the renewals it also fights an escape.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class PrisonSamples : RequestSamples<PrisonFeature>
{
    protected override void Send()
    {
        var targetUserSeq = Do<SlaveListInfo>(Api.GetSlaveList, new { listType = ArenaList.Prison }).combatInfo[0].targetUserSeq;
        Fight(PrisonFight.Capture);
        Clock.Advance(TimeSpan.FromMinutes(10));
        Update(ArenaUpdate.CollectGold, targetUserSeq);
        Each(Api.SetServerUpdate, actionType => new { actionType },
            ArenaUpdate.RenewTargetsByAd, ArenaUpdate.RenewTargetsForGems);
        // Begins a capture directly between Me and the same target, so that the escape below has
        // one to end.
        Me.Edit(player => Capture.Begin(player.AsContender(), player.Realm.Population[targetUserSeq.ToInt()], player.Now, 1));
        Fight(PrisonFight.Escape);
        Clock.Advance(TimeSpan.FromDays(1));
        Do(Api.SetServerUpdate, new { actionType = ArenaUpdate.RenewTargetsFree });

        void Fight(PrisonFight slavetype) => DoAs(Me, Api.SetGameCombatResult,
            new { actionType = CombatResult.Prison, targetUserSeq, winLose = Outcome.Won, slavetype }, "prison_fights");
    }
}
