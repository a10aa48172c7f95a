namespace Fivefold.Server;

// The floors that the team climbs while the player is away.
public sealed partial class EndlessTowerFeature
{
    private const int RestDoublingPrice = 1211;

    /// <summary>The tower keeps its own time: at log-in the stages' preview has already reset theirs.</summary>
    private enum EndlessTimer { LastPresent }

    /// <summary>
    /// The game is open on the main screen. Lost floors are never reported, so this is all that is heard of a team that is stuck.
    /// </summary>
    public bool IsInside(Player player) => EndlessClimb.Of(player).IsInside;

    void IEndlessTower.NotePresence(Player player) => NotePresence(player);

    private static void NotePresence(Player player)
    {
        if (EndlessClimb.Of(player) is { IsInside: true, IsClimbing: true } climb) SetAbsenceAside(player, climb).Save(player);
    }

    private static void MarkPresent(Player player)
    {
        if (!player.Timers.IsRunning(EndlessTimer.LastPresent)) player.Timers.Set(EndlessTimer.LastPresent, player.Now);
    }

    private static EndlessClimb SetAbsenceAside(Player player, EndlessClimb climb)
    {
        var rules = EndlessClimb.Rules;
        var away = (int)(player.Now - (player.Timers.End(EndlessTimer.LastPresent) ?? player.Now)).TotalMinutes;
        MarkPresent(player);
        return away < rules.ShortestAwayMinutes
            ? climb
            : climb with { Away = Math.Min(climb.Away + away, player.WithRestLimitBonus(rules.LongestAwayMinutes)) };
    }

    // The minutes are set aside here, so the claim pays what was shown however long the panel stays open.
    private static EndlessTowerInfo PreviewRest(Player player, Fields request)
    {
        var climb = EndlessClimb.Of(player);
        if (climb is not { IsInside: true, IsClimbing: true }) return Keep(player, climb);

        climb = SetAbsenceAside(player, climb);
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
