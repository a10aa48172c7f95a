namespace Fivefold.Engine;

/// <summary>The delayed and repeating calls of all components, in order of registration.</summary>
internal sealed class TimedCalls(World world)
{
    /// <summary>0.1f is a hair more than six steps; without this it would take seven.</summary>
    public const double Slack = 1e-4;

    private readonly List<Entry> entries = [];
    private long registered;

    public void Add(Component owner, Action call, float delay, float? period, bool realTime)
    {
        if (period <= 0) throw new ArgumentOutOfRangeException(nameof(period), "A repeat needs a period above zero.");
        if (owner.Node.IsDestroyed) return;

        entries.Add(new Entry(owner, call, period, realTime, ++registered) { Due = Now(realTime) + delay });
    }

    public void Cancel(Component owner, Action? call) =>
        entries.RemoveAll(entry => entry.Owner == owner && (call is null || entry.Call == call));

    public bool IsPending(Component owner, Action call) => entries.Exists(entry => entry.Owner == owner && entry.Call == call);

    public void RunDue()
    {
        // Calls registered from here on wait for the next step, so one that re-registers itself cannot hang this one.
        var newest = registered;
        while (MostOverdue(newest) is { } entry)
        {
            if (entry.Period is { } period) entry.Due += period;
            else entries.Remove(entry);
            world.Guard(entry.Call, static call => call());
        }
    }

    private Entry? MostOverdue(long newest)
    {
        Entry? found = null;
        var longest = -2 * Slack;
        foreach (var entry in entries)
        {
            var overdue = Now(entry.RealTime) - entry.Due;
            if (entry.Number <= newest && overdue > longest + Slack) (found, longest) = (entry, overdue);
        }

        return found;
    }

    private double Now(bool realTime) => realTime ? world.RealTime : world.Time;

    private sealed class Entry(Component owner, Action call, float? period, bool realTime, long number)
    {
        public Component Owner => owner;

        public Action Call => call;

        public float? Period => period;

        public bool RealTime => realTime;

        public long Number => number;

        public double Due { get; set; }
    }
}
