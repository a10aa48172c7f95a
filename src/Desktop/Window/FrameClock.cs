namespace Fivefold.Desktop;

/// <summary>The game's time: the date, which stands still within a frame, and the fixed steps that are due.</summary>
public sealed class FrameClock(TimeProvider system) : TimeProvider
{
    /// <summary>After a longer hitch the game carries on from where it was instead of racing to catch up.</summary>
    public const int MostStepsAtOnce = World.StepsPerSecond / 2;

    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1.0 / World.StepsPerSecond);
    private static readonly TimeSpan LongestWakingGap = TimeSpan.FromSeconds(10);

    private DateTimeOffset now = system.GetUtcNow();
    private long lastTick = system.GetTimestamp();
    private TimeSpan owed;

    public override DateTimeOffset GetUtcNow() => now;

    /// <summary>Moves on to the present.</summary>
    /// <param name="fellAsleep">Called if the machine has slept, while the date is still that of falling asleep.</param>
    /// <returns>The number of steps to run.</returns>
    public int Tick(Action fellAsleep)
    {
        // Only the date shows a sleep: on most systems the timestamp stops with the machine.
        var (date, tick) = (system.GetUtcNow(), system.GetTimestamp());
        if (date - now > LongestWakingGap) fellAsleep();
        else owed += system.GetElapsedTime(lastTick, tick);
        (now, lastTick) = (date, tick);

        var (steps, rest) = Math.DivRem(owed.Ticks, Step.Ticks);
        owed = TimeSpan.FromTicks(rest);
        return (int)Math.Min(steps, MostStepsAtOnce);
    }

    /// <summary>How long it is until that many steps are due.</summary>
    public TimeSpan TimeUntil(int steps) => (steps * Step) - owed - system.GetElapsedTime(lastTick);
}
