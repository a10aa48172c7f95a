namespace Fivefold.Server;

/// <summary>
/// A player's boosts and cool-downs. A timer is named by a member of any enum, so each feature declares its own.
/// They are saved under that name: renaming one needs a migration.
/// </summary>
public readonly struct PlayerTimers(Player player)
{
    /// <summary>When it ends or ended; null when it has never run.</summary>
    public DateTime? End(Enum timer) =>
        player.Db.Find<DateTime?>($"SELECT ends_at FROM timers WHERE player_id = {player} AND name = {Name(timer)}");

    public bool IsRunning(Enum timer) => End(timer) > player.Now;

    public void Set(Enum timer, DateTime end) =>
        player.Db.Execute($"INSERT OR REPLACE INTO timers VALUES ({player}, {Name(timer)}, {end})");

    /// <summary>Adds time to a running timer, or starts it from now.</summary>
    public void Extend(Enum timer, TimeSpan span) => Set(timer, (IsRunning(timer) ? End(timer)!.Value : player.Now) + span);

    /// <summary>Starts a cool-down, or refuses the request while the last one is still running.</summary>
    public void StartCoolDown(Enum timer, TimeSpan span, ErrorCode tooSoon = ErrorCode.CoolingDown)
    {
        Require(!IsRunning(timer), tooSoon);
        Set(timer, player.Now + span);
    }

    private static string Name(Enum timer) => $"{timer.GetType().Name}.{timer}";
}

/// <summary>The timers whose end dates the resource block reports.</summary>
public enum Boost
{
    Experience,
    Attack,
    DoubleSpeed,
    QuadSpeed,
    StageJump2,
    StageJump4,
    MineAmount,
    MineSpeed,
    RaidAttack,
    RaidLife,
    RaidExperience,

    /// <summary>The first of the two <c>buffDates</c>.</summary>
    Dragon1,
    Dragon2,
}
