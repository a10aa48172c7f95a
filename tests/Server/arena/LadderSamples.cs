/*
 * Reports a win over the last opponent on the combat list and then claims the reward for it, using
 * the listed id in both requests.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class LadderSamples : RequestSamples<LadderFeature>
{
    protected override void Send()
    {
        var targetUserSeq = Do<CombatInfoReturn>(Api.GetCombatList, new { listType = 1 }).combatInfo[^1].targetUserSeq;
        Do(Api.SetGameCombatResult, new { actionType = CombatResult.Ladder, targetUserSeq, winLose = Outcome.Won });
        Do(Api.SetReward, new { actionType = CombatResult.Ladder, value1 = targetUserSeq });
    }
}
