using System.Diagnostics;
using System.Globalization;
using Fivefold.Game;
using SkiaSharp;

namespace Fivefold.Dev;

/// <summary>The time to step the game and draw it in software, at one pixel to the unit.</summary>
internal static class FrameBench
{
    private const int WarmUpFrames = 1200;
    private const int MeasuredFrames = 2400;

    /// <summary>
    /// Set to 0, the runtime recompiles a method fully optimised as soon as it has been called often enough. By default it
    /// waits for a tenth of a second in which it compiles nothing new, which a game that keeps meeting new code seldom gives
    /// it: it was still recompiling hundreds of methods in every stretch of the main screen's measured frames, which grew
    /// faster from the first to the last, by more or less with the machine's load, so that the median swung from 0.6 to
    /// 1.3 ms between runs of one build.
    /// </summary>
    private const string Tiering = "DOTNET_TC_CallCountingDelayMs";

    private static readonly SKImageInfo Screen = new(World.CanvasWidth, World.CanvasHeight);

    /// <summary>Each opens its screen during a five-a-side battle, and returns what is done in every frame.</summary>
    private static readonly (string Prefix, Func<GameSession, Action<int>?> Open)[] Scenes =
    [
        ("", game =>
        {
            game.gm.mainCon!.ClickResouceShow();
            return null;
        }),
        ("heroes_", game =>
        {
            game.gm.mainCon!.bottomMenu.ChangeMenu(Page.Heroes);
            return null;
        }),
        ("marathon_", game =>
        {
            game.OpenRooms(PageTab.Marathon);
            game.GoIntoRoom();
            game.Host.Clock.Advance(TimeSpan.FromHours(4));
            game.ContinueFrom(row: 30);
            return Panning(game.Marathon().Board.Scroll);
        }),
        ("raid_", game =>
        {
            game.OpenRooms(PageTab.Raid);
            game.GoIntoRoom();
            // Left to roll by themselves, the dice would take the player to the boss room within the measured frames.
            game.Raid().StopRoutines();
            return Panning(game.Raid().Board.Scroll);
        }),
        ("raid_boss_", game =>
        {
            game.OpenRooms(PageTab.Raid);
            game.GoIntoRoom();
            // Across the board by the dice, as a player comes there, with the rivals who have come meanwhile.
            game.RunUntil(() => game.Raid().bBossEnter, atMostSeconds: 120);
            return null;
        }),
        ("passive_", game => Panning(game.gm.Open<PopPassive>().Node)),
        ("ranking_tower_", game =>
        {
            game.Tap("TopMenu/BtnRankTower");
            return Panning(game.Find("PopRankingTower"));
        }),
        ("chat_", game =>
        {
            game.Tap("ChatBg/BtnChat");
            return Panning(game.Find("PopChat"));
        }),
    ];

    public static void Run(Report report)
    {
        if (Environment.GetEnvironmentVariable(Tiering) != "0")
        {
            RunApart(report);
            return;
        }

        report("blit_ms", Blit());
        var figures = new List<(string Prefix, double Median, double P99)>();
        foreach (var (prefix, open) in Scenes)
        {
            using var game = GameSession.AtLevel(80);
            game.GoToStage(2101);
            var (times, bytes) = Frames(game, open(game));
            figures.Add((prefix, times.Percentile(0.5), times.Percentile(0.99)));
            report(prefix + "frame_median_ms", figures[^1].Median);
            report(prefix + "frame_p99_ms", figures[^1].P99);
            report(prefix + "frame_bytes", bytes);
        }

        // Within one run the machine is the same for every screen, so these compare across machines and loads.
        var yardstick = figures[0].Median;
        foreach (var (prefix, median, p99) in figures)
        {
            report(prefix + "frame_median_ratio", median / yardstick);
            report(prefix + "frame_p99_ratio", p99 / yardstick);
        }
    }

    /// <summary>Measures in a process of its own, in which the hot code is optimised during the warm-up.</summary>
    private static void RunApart(Report report)
    {
        string[] arguments = [typeof(FrameBench).Assembly.Location, "bench", "--only", "frames"];
        var start = new ProcessStartInfo(Environment.ProcessPath!, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { [Tiering] = "0" },
        };
        using var apart = Process.Start(start)!;
        while (apart.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split(' ') is not [var name, var value]) throw new FormatException(line);
            report(name, double.Parse(value, CultureInfo.InvariantCulture));
        }

        apart.WaitForExit();
        if (apart.ExitCode != 0) throw new InvalidOperationException($"The frames were not measured: exit code {apart.ExitCode}.");
    }

    /// <summary>Keeps the screen's list or board swinging to and fro, as a restless hand would.</summary>
    private static Action<int> Panning(Node screen)
    {
        var view = Driver.Shown(screen).Prepend(screen).OfType<ScrollView>().First();
        return frame => view.Offset += new System.Numerics.Vector2(MathF.Cos(frame / 70f), MathF.Sin(frame / 50f)) * 6;
    }

    /// <summary>The time of each measured frame, and the bytes that a frame allocates on average.</summary>
    private static (List<double> Times, double Bytes) Frames(GameSession game, Action<int>? play)
    {
        using var surface = SKSurface.Create(Screen);
        var renderer = new Renderer(game.World);
        var times = new List<double>(MeasuredFrames);
        var bytes = 0L;
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            var (start, allocated, requests) =
                (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), game.Http.Sent.Count);
            play?.Invoke(frame);
            game.Step();

            // The harness waits for the server inside the step; the real game never does.
            if (game.Http.Sent.Count != requests)
                (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            renderer.Draw(surface.Canvas, Screen.Rect);
            if (frame < WarmUpFrames) continue;

            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        return (times, (double)bytes / MeasuredFrames);
    }

    private static double Blit()
    {
        var (from, to) = (new byte[Screen.BytesSize], new byte[Screen.BytesSize]);
        return Enumerable.Range(0, 500).Select(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            from.CopyTo(to, 0);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).ToList().Percentile(0.5);
    }
}
