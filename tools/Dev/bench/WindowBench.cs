using System.Diagnostics;
using Fivefold.Game;

namespace Fivefold.Dev;

/// <summary>What the real program costs a returning player: the wait, memory, and the processor while unwatched.</summary>
internal static class WindowBench
{
    // Long enough for the runtime to have finished optimising the hot code.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Sample = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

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
        var started = Stopwatch.StartNew();
        var game = screen.Start("dotnet", Program, "--data", folder);
        AwaitLog(folder, $"Scene {Scene.MainGame}");
        report("start_s", started.Elapsed.TotalSeconds);

        screen.FindWindow("Fivefold");
        Thread.Sleep(Settling);
        screen.TakeFocusAway();
        report("unfocused_cpu_percent", CpuPercent(game));
        report("memory_mb", game.WorkingSet64 / 1e6);

        screen.Minimise();
        AwaitLog(folder, "Paused");
        report("minimised_cpu_percent", CpuPercent(game));
    }

    private static void AwaitLog(string folder, string line)
    {
        for (var waited = Stopwatch.StartNew(); !WindowCommand.LogOf(folder).Contains(line); Thread.Sleep(10))
        {
            if (waited.Elapsed > Patience) throw new HarnessException($"The game never logged \"{line}\".");
        }
    }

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
