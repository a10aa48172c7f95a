/*
 * Turns time away into minutes that can be claimed as experience. Each player has a row in rests
 * with the last active time and the unclaimed minutes. Preview moves the time since active_at into
 * the unclaimed minutes, and a claim pays those and sets them to zero. Preview and both claims
 * take their figures from Gains, and a claim does not count time that no preview has set aside.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>Experience for the time that a player was away.</summary>
public sealed partial class RestFeature() : Feature(250), IRest
{
    private const int DoublingPrice = 2101;

    private enum RestAction { Claim = 2013, Preview = 2014, ClaimDoubled = 2101 }

    private sealed record Tuning(
        int ShortestMinutes, int DoublingMinutes, int LongestMinutes, int ExperienceBase, double ExperiencePerStage);

    private static readonly Tuning Rules = DataFile.Load<Tuning>("rest.json", RestJson.Default);

    void IRest.MarkActive(Player player) => MarkActive(player);

    /// <summary>
    /// The maximum keeps the stored time from moving backwards if the given time is earlier.
    /// </summary>
    private static void MarkActive(Player player) =>
        player.Db.Execute($"UPDATE rests SET active_at = max(active_at, {player.Now}) WHERE player_id = {player}");

    public override void Register(Routes routes)
    {
        routes.On(Api.SetServerUpdate, RestAction.Preview, Preview);
        routes.On(Api.SetServerUpdate, RestAction.Claim, (player, _) => Claim(player, times: 1));
        routes.On(Api.SetServerUpdate, RestAction.ClaimDoubled, ClaimDoubled);
    }

    /// <summary>
    /// The other methods count on this row: the reads expect one, and an update without it would
    /// change nothing.
    /// </summary>
    public override void SetUp(Player player) =>
        player.Db.Execute($"INSERT INTO rests (player_id, active_at) VALUES ({player}, {player.Now})");

    // The minutes are set aside here, so the claim pays what was shown however long the panel stays open.
    private static Reply Preview(Player player, Fields request)
    {
        var activeAt = player.Db.One<DateTime>($"SELECT active_at FROM rests WHERE player_id = {player}");
        var away = (int)(player.Now - activeAt).TotalMinutes;
        var longest = player.WithRestLimitBonus(Rules.LongestMinutes);

        // The log-in asks in the endless tower too, where time away is paid in floors instead.
        if (away >= Rules.ShortestMinutes && !Service<IEndlessTower>().IsInside(player))
            SetUnclaimed(player, Math.Min(Unclaimed(player) + away, longest));
        // This must follow the reading of active_at. It restarts the count even when nothing was
        // added, so the same minutes are not counted twice and an absence that is too short is
        // dropped.
        MarkActive(player);
        return Gains(player, times: 1);
    }

    private static Reply ClaimDoubled(Player player, Fields request)
    {
        // The minimum is checked before the price is taken, and it applies only to doubling.
        Require(Unclaimed(player) >= Rules.DoublingMinutes, ErrorCode.NothingToClaim);
        player.Spend(PriceTable.Cost(DoublingPrice));
        return Claim(player, times: 2);
    }

    private static SetServerUpdate Claim(Player player, int times)
    {
        // The gains must be read before the minutes are cleared, or the claim would be worked out
        // from zero minutes.
        var gains = Gains(player, times);
        player.GainExperience(gains.getExp);
        SetUnclaimed(player, 0);
        MarkActive(player);
        return gains;
    }

    private static SetServerUpdate Gains(Player player, int times)
    {
        var minutes = Unclaimed(player);
        // The stage's part is cut to a whole number: a base of 10 and 0.5 for each stage give 22
        // at stage 25. Stage and team are read at each call; only the minutes are stored.
        var perMinute = Rules.ExperienceBase + (int)(Rules.ExperiencePerStage * StageProgress.Of(player).Stage);
        long experience = player.Loadout(Team.Stages).WithRestBonus((double)perMinute * minutes);
        // Doubling comes after the team's bonus and is done in long, then held to the largest int
        // instead of wrapping round. The rate for a minute is reported without bonus or doubling.
        return new() { restMinute = minutes, currentStageExp = perMinute, getExp = int.CreateSaturating(experience * times) };
    }

    private static int Unclaimed(Player player) =>
        player.Db.One<int>($"SELECT unclaimed_minutes FROM rests WHERE player_id = {player}");

    private static void SetUnclaimed(Player player, int minutes) =>
        player.Db.Execute($"UPDATE rests SET unclaimed_minutes = {minutes} WHERE player_id = {player}");

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class RestJson : JsonSerializerContext;
}
