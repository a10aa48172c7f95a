using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Fivefold.Desktop;

/// <summary>Where the wait for the main screen goes: the seconds of each stage, which may overlap, for the log.</summary>
internal sealed class StartTimes
{
    private readonly ConcurrentDictionary<string, double> stages = [];
    private readonly long began = Stopwatch.GetTimestamp();

    public StartTimes()
    {
        using var self = Process.GetCurrentProcess();
        Note("process", DateTime.Now - self.StartTime);
    }

    public bool IsLogged { get; private set; }

    public void Note(string stage, TimeSpan took) => stages.TryAdd(stage, took.TotalSeconds);

    public T Time<T>(string stage, Func<T> work)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            return work();
        }
        finally
        {
            Note(stage, Stopwatch.GetElapsedTime(start));
        }
    }

    public void Time(string stage, Action work) => Time(stage, () =>
    {
        work();
        return true;
    });

    /// <summary>Notes a stage that ends now and began at <paramref name="start"/>, a stopwatch timestamp.</summary>
    public void Since(string stage, long start) => Note(stage, Stopwatch.GetElapsedTime(start));

    /// <summary>"Start times: process=0.12 window=0.20 …", with the seconds since the program began as "main".</summary>
    public string Line()
    {
        Note("main", Stopwatch.GetElapsedTime(began) + TimeSpan.FromSeconds(stages["process"]));
        IsLogged = true;
        return "Start times:" + string.Concat(stages.OrderBy(stage => stage.Key, StringComparer.Ordinal)
            .Select(stage => string.Create(CultureInfo.InvariantCulture, $" {stage.Key}={stage.Value:0.000}")));
    }
}
