namespace Fivefold.Server;

// The floors that the team climbs while the player is away.
public sealed partial class EndlessTowerFeature
{
    private const int RestDoublingPrice = 1211;

    /// <summary>The tower keeps its own time: at log-in the stages' preview has already reset theirs.</summary>
    private enum EndlessTimer { LastPresent }

    private static void MarkPresent(Player player)
    {
        if (!player.Timers.IsRunning(EndlessTimer.LastPresent)) player.Timers.Set(EndlessTimer.LastPresent, player.Now);
    }

    // The minutes are set aside here, so the claim pays what was shown however long the panel stays open.
    private static EndlessTowerInfo PreviewRest(Player player, Fields request)
    {
        var (climb, rules) = (EndlessClimb.Of(player), EndlessClimb.Rules);
        if (climb is not { IsInside: true, IsClimbing: true }) return Keep(player, climb);

        var away = (int)(player.Now - (player.Timers.End(EndlessTimer.LastPresent) ?? player.Now)).TotalMinutes;
        if (away >= rules.ShortestAwayMinutes)
            climb = climb with { Away = Math.Min(climb.Away + away, player.WithRestLimitBonus(rules.LongestAwayMinutes)) };
        MarkPresent(player);

        var reply = Keep(player, climb);
        (reply.restMinute, reply.infiniteTowerRestProgressLevel) = (climb.Away.ToText(), climb.FloorsWhileAway().ToText());
        return reply;
    }

    private static EndlessClimb ClaimRest(Player player, EndlessClimb climb, int times)
    {
        MarkPresent(player);
        return climb.At(climb.Floor + climb.FloorsWhileAway(times)) with { Away = 0 };
    }

    private static EndlessClimb ClaimRestDoubled(Player player, EndlessClimb climb, Fields request)
    {
        Require(climb.Away >= EndlessClimb.Rules.DoublingMinutes && climb.FloorsWhileAway() > 0, ErrorCode.NothingToClaim);

        // So near the top that there is nothing to double, it is an ordinary claim.
        if (climb.FloorsWhileAway(times: 2) > climb.FloorsWhileAway()) player.Spend(PriceTable.Cost(RestDoublingPrice));
        return ClaimRest(player, climb, times: 2);
    }
}
