namespace Fivefold.Harness;

/// <summary>A wall clock that moves only when told to. Client and server share one.</summary>
public sealed class VirtualClock(DateTime start) : TimeProvider
{
    private long ticks = start.Ticks;

    /// <summary>Starts on a quiet Tuesday morning, outside the hours of every timed event.</summary>
    public VirtualClock() : this(new DateTime(2027, 3, 2, 9, 30, 0)) { }

    public DateTime Now
    {
        get => new(Interlocked.Read(ref ticks));
        set => Interlocked.Exchange(ref ticks, value.Ticks);
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(Now, TimeSpan.Zero);

    public override long GetTimestamp() => Now.Ticks;

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
