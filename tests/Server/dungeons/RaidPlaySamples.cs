/*
 * Plays a field boss and then a marathon from joining to the prize, sending the raid requests in
 * an order that the rules allow. The clock moves with the play: to the boss's opening at first,
 * and to the marathon's close before the claims.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class RaidPlaySamples : RequestSamples<RaidPlayFeature>
{
    protected override void Send()
    {
        // Only a room whose tier admits the player's level will do, as joining is refused
        // otherwise.
        var boss = RoomPlan.Around(RoomKind.FieldBoss, Clock.Now, before: -1, after: 1).First(Admits);
        Clock.Now = boss.Opens;
        Do(Api.GetRaidList, new { raidType = RoomType.Raid, raidStatus = RoomStatus.Open, pageNum, pageSize });
        Act(boss, RaidAction.Join, "900_900");
        Act(boss, RaidAction.EnterBossRoom, "30");
        Act(boss, RaidAction.Attack, RaidRules.Great);
        foreach (var recovery in new[] { RaidAction.Potion, RaidAction.Rise })
        {
            // Life is set to 0 before each of the two, since the first would otherwise leave the
            // raider standing for the second.
            Store($"UPDATE raid_members SET life = 0 WHERE id = {Me.Id}");
            Act(boss, recovery);
        }

        var marathon = RoomPlan.Around(RoomKind.Marathon, Clock.Now, before: 0, after: 0).First(Admits);
        Act(marathon, RaidAction.Join, "900_900");
        Act(marathon, RaidAction.TakeDie);
        // A move needs a die, so TakeDie goes first.
        Act(marathon, RaidAction.Move, marathon.Course.CellsOf(1)[0].ToString());
        Act(marathon, RaidAction.Continue);
        Do(Api.GetRaidRankingList, new { actionType = RaidRules.Ranking, raidSeq = marathon.Id, pageNum, pageSize });
        Do(Api.GetCommonData, new { actionType = RaidRules.PrizeTable, value1 = marathon.Id });

        Clock.Now = marathon.Closes;
        Do(Api.GetRaidList, new { raidType = RoomType.Marathon, raidStatus = RoomStatus.Ended, pageNum, pageSize });
        Do(Api.SetReward, new { actionType = RoomClaim.Raid, value1 = boss.Id });
        Do(Api.SetReward, new { actionType = RoomClaim.Marathon, value1 = marathon.Id });

        bool Admits(RoomPlan plan) => plan.Tier.Admits(Me.Read(player => player.Level));

        // Without a value the request leaves the field out instead of sending null.
        void Act(RoomPlan plan, RaidAction actionType, string? value = null) => Do(Api.SetRaidAction,
            value is null ? new { actionType, raidSeq = plan.Id } : new { actionType, raidSeq = plan.Id, value });
    }
}
