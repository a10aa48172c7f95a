using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>Where a player stands in the endless tower.</summary>
/// <param name="IsInside">Whether the idle battle runs in the tower instead of the stages.</param>
/// <param name="Floor">0 while no tower is chosen, and one above the top floor when the reward waits.</param>
/// <param name="FirstFloor">Where this climb began.</param>
/// <param name="Away">Minutes of absence that are not claimed yet.</param>
public sealed partial record EndlessClimb(
    bool IsInside, int Tower, int Floor, int BestFloor, int StartLevel, int Attack, int Defence, int Life, int Points,
    int Restarts, int Clears, int FirstFloor, int Away)
{
    internal sealed record Tuning(
        double PointsPerFloor, double PointsPerFloorSquared, int GoldPerFloor, int ShortestAwayMinutes, int DoublingMinutes,
        int LongestAwayMinutes, int MinutesPerKnownFloor, int MinutesPerNewFloor, int RewardGrade, int ClearsForBestGrade);

    internal static readonly Tuning Rules =
        DataFile.Load<Tuning>(
            "endless.json", EndlessClimbJson.Default, rules => rules is { MinutesPerKnownFloor: > 0, MinutesPerNewFloor: > 0 });

    public int TopFloor => EndlessTower.TopFloor(Clears, PriceTable.Int);

    public bool IsClimbing => Floor > 0 && Floor <= TopFloor;

    public bool HasReachedTop => Floor > TopFloor;

    /// <summary>The floors of a head start earn nothing, or a player could revive on the spot for ever.</summary>
    public int RevivalPoints => Math.Max(0, PointsUpTo(Floor) - PointsUpTo(FirstFloor));

    public int RevivalGold => Math.Max(0, Floor - FirstFloor) * Rules.GoldPerFloor;

    public static EndlessClimb Of(Player player) =>
        player.Db.One<EndlessClimb>($"SELECT * FROM endless_climbs WHERE player_id = {player}");

    /// <summary>The floors that the time away has earned. The top floor's guardian is never passed unseen.</summary>
    public int FloorsWhileAway(int times = 1)
    {
        if (!IsClimbing) return 0;

        var known = Math.Clamp(BestFloor - Floor, 0, Away / Rules.MinutesPerKnownFloor);
        var unknown = (Away - known * Rules.MinutesPerKnownFloor) / Rules.MinutesPerNewFloor;
        return Math.Min((known + unknown) * times, TopFloor - Floor);
    }

    public EndlessClimb At(int floor) => this with { Floor = floor, BestFloor = Math.Max(BestFloor, Math.Min(floor, TopFloor)) };

    public EndlessClimb StartedAt(int floor) => At(floor) with { FirstFloor = floor, Away = 0 };

    public void Save(Player player) => player.Db.Execute($"""
        UPDATE endless_climbs
        SET is_inside = {IsInside}, tower = {Tower}, floor = {Floor}, best_floor = {BestFloor}, start_level = {StartLevel},
            attack = {Attack}, defence = {Defence}, life = {Life}, points = {Points}, restarts = {Restarts}, clears = {Clears},
            first_floor = {FirstFloor}, away = {Away}
        WHERE player_id = {player}
        """);

    public InfiniteTowerInfo ToWire() => new()
    {
        iTPosition = Tower.ToText(),
        iTCurLevel = Floor.ToText(),
        iTAttack = Attack.ToText(),
        iTDefence = Defence.ToText(),
        iTLife = Life.ToText(),
        iTRePoint = Points.ToText(),
        iTReCount = Restarts.ToText(),
        iTClearCount = Clears.ToText(),
        infiniteTowerMaxLevel = BestFloor.ToText(),
        infiniteTowerStartLevel = StartLevel.ToText(),
    };

    private static int PointsUpTo(int floor) => (int)(floor * (Rules.PointsPerFloor + Rules.PointsPerFloorSquared * floor));

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class EndlessClimbJson : JsonSerializerContext;
}
