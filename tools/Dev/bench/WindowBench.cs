/*
 * Starts the release build on a virtual screen with a level 80 account and reports its start
 * times, its memory, and its processor use without focus and then minimised. Measure follows the
 * game by polling its log through WindowCommand.LogOf, and each state must be reached before its
 * sample is taken. The temporary data folder is deleted at the end, also after a failure.
 */
using System.Diagnostics;
using System.Globalization;
using Fivefold.Game;

namespace Fivefold.Dev;

/// <summary>What the real program costs a returning player: the wait, memory, and the processor while unwatched.</summary>
internal static class WindowBench
{
    // Long enough for the runtime to have finished optimising the hot code.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Sample = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Both awaited in the log and used to find where the stage times begin.
    /// </summary>
    private const string StagesLine = "Start times:";

    private static string Program => Path.Combine(AppContext.BaseDirectory, "../../Desktop/release/Fivefold.dll");

    public static void Run(Report report)
    {
        var folder = Directory.CreateTempSubdirectory("fivefold-bench-").FullName;
        try
        {
            AccountCommand.Make(level: 80, folder);
            using var screen = new VirtualScreen();
            screen.StartWindowManager();
            Measure(screen, folder, report);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(VirtualScreen screen, string folder, Report report)
    {
        // Started before the process, so that start_s includes launching the runtime.
        var started = Stopwatch.StartNew();
        var game = screen.Start("dotnet", Program, "--data", folder);
        AwaitLog(folder, $"Scene {Scene.MainGame}");
        report("start_s", started.Elapsed.TotalSeconds);
        AwaitLog(folder, StagesLine);
        foreach (var (stage, seconds) in Stages(WindowCommand.LogOf(folder))) report($"start_{stage}_s", seconds);

        screen.FindWindow("Fivefold");
        Thread.Sleep(Settling);
        screen.TakeFocusAway();
        report("unfocused_cpu_percent", CpuPercent(game));
        // CpuPercent has just refreshed the process, so this is the working set at the end of its
        // sample, in millions of bytes.
        report("memory_mb", game.WorkingSet64 / 1e6);

        screen.Minimise();
        // The sample must not begin before the game itself has logged that it paused.
        AwaitLog(folder, "Paused");
        report("minimised_cpu_percent", CpuPercent(game));
    }

    /// <summary>The game's own account of its start: "Start times: process=0.120 window=0.204 …".</summary>
    private static IEnumerable<(string Stage, double Seconds)> Stages(string log)
    {
        // Needs the line to be in the log already, as First throws without it. The pair
        // "process=0.120" becomes the figure start_process_s.
        var line = log.Split('\n').First(line => line.Contains(StagesLine));
        return line[(line.IndexOf(StagesLine, StringComparison.Ordinal) + StagesLine.Length)..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .Select(pair => (pair[0], double.Parse(pair[1], CultureInfo.InvariantCulture)));
    }

    private static void AwaitLog(string folder, string line)
    {
        // Searches the whole log every 10 ms, so start_s can be late by about that much.
        for (var waited = Stopwatch.StartNew(); !WindowCommand.LogOf(folder).Contains(line); Thread.Sleep(10))
        {
            if (waited.Elapsed > Patience) throw new HarnessException($"The game never logged \"{line}\".");
        }
    }

    /// <summary>
    /// Lets 5 s pass for the last change to die down, then samples for 20 s: 1 s of processor time
    /// gives 5 percent, and one fully used core gives 100. Process keeps its figures until Refresh,
    /// hence the call before each reading.
    /// </summary>
    private static double CpuPercent(Process game)
    {
        Thread.Sleep(Sample / 4);
        game.Refresh();
        var before = game.TotalProcessorTime;
        Thread.Sleep(Sample);
        game.Refresh();
        return 100 * (game.TotalProcessorTime - before) / Sample;
    }
}
