/*
 * Reads the ranking tower's board, then sends a lost and a won fight against the first rival, each
 * as a start followed by its end, and each after the clock has passed one ticket period.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class RankingTowerSamples : RequestSamples<RankingTowerFeature>
{
    protected override void Send()
    {
        Do(Api.GetCommonList, new { actionType = ArenaBoard.RankingTower, pageNum });
        foreach (var end in new[] { RankingFight.Lost, RankingFight.Won })
        {
            Clock.Advance(RankingTowerRules.TicketPeriod);
            Each(Api.SetServerUpdate,
                value1 => new { actionType = ServerUpdate.RankingTowerFight, value1, value2 = Population.FirstRivalId },
                RankingFight.Started, end);
        }
    }
}
