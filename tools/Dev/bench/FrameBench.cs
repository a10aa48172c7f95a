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

    /// <summary>How many turns the screens take, each measuring its share of the frames.</summary>
    private const int Turns = 12;

    /// <summary>
    /// The frames that a screen plays at the start of its turn before measuring again: after another screen's turn the
    /// processor's caches hold that screen's pictures, and its first frame took two to three times as long as the rest,
    /// which a game showing one screen all along never sees.
    /// </summary>
    private const int SettlingFrames = 4;

    /// <summary>
    /// Set to 0, the runtime recompiles a method fully optimised as soon as it has been called often enough. By default it
    /// waits for a tenth of a second in which it compiles nothing new, which a game that keeps meeting new code seldom gives
    /// it: it was still recompiling hundreds of methods in every stretch of the main screen's measured frames, which grew
    /// faster from the first to the last, by more or less with the machine's load, so that the median swung from 0.6 to
    /// 1.3 ms between runs of one build.
    /// </summary>
    private const string Tiering = "DOTNET_TC_CallCountingDelayMs";

    private static readonly SKImageInfo Canvas = new(World.CanvasWidth, World.CanvasHeight);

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
        var screens = new List<Screen>();
        try
        {
            foreach (var (prefix, open) in Scenes) screens.Add(new Screen(prefix, open));

            // Taken in turns, every screen's frames meet the same stretches of the machine's speed, which on a shared
            // host changes every few seconds: measured one after another, a screen and the main screen's yardstick
            // could each land in a quick stretch or a slow one.
            for (var turn = 0; turn < Turns; turn++)
            {
                foreach (var screen in screens) screen.Measure(MeasuredFrames / Turns);
            }

            foreach (var screen in screens)
            {
                report(screen.Prefix + "frame_median_ms", screen.Times.Percentile(0.5));
                report(screen.Prefix + "frame_p99_ms", screen.Times.Percentile(0.99));
                report(screen.Prefix + "frame_bytes", (double)screen.Bytes / screen.Times.Count);
            }

            // Within one run the machine is the same for every screen, so these compare across machines and loads.
            var yardstick = screens[0].Times.Percentile(0.5);
            foreach (var screen in screens)
            {
                report(screen.Prefix + "frame_median_ratio", screen.Times.Percentile(0.5) / yardstick);
                report(screen.Prefix + "frame_p99_ratio", screen.Times.Percentile(0.99) / yardstick);
            }
        }
        finally
        {
            foreach (var screen in screens) screen.Dispose();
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

    /// <summary>One screen over its own battle, warmed up as it opens, whose frames are then measured a turn at a time.</summary>
    private sealed class Screen : IDisposable
    {
        private readonly GameSession game = GameSession.AtLevel(80);
        private readonly SKSurface surface = SKSurface.Create(Canvas);
        private readonly Renderer renderer;
        private readonly Action<int>? play;
        private int frame;

        public Screen(string prefix, Func<GameSession, Action<int>?> open)
        {
            Prefix = prefix;
            game.GoToStage(2101);
            play = open(game);
            renderer = new Renderer(game.World);
            for (var i = 0; i < WarmUpFrames; i++) Frame();
        }

        public string Prefix { get; }

        public List<double> Times { get; } = new(MeasuredFrames);

        /// <summary>What the measured frames allocated on the game's thread.</summary>
        public long Bytes { get; private set; }

        public void Measure(int frames)
        {
            for (var i = 0; i < SettlingFrames; i++) Frame();
            for (var i = 0; i < frames; i++)
            {
                var (time, bytes) = Frame();
                Times.Add(time);
                Bytes += bytes;
            }
        }

        public void Dispose()
        {
            surface.Dispose();
            game.Dispose();
        }

        private (double Milliseconds, long Bytes) Frame()
        {
            var (start, allocated, requests) =
                (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), game.Http.Sent.Count);
            play?.Invoke(frame++);
            game.Step();

            // The harness waits for the server inside the step; the real game never does.
            if (game.Http.Sent.Count != requests)
                (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            renderer.Draw(surface.Canvas, Canvas.Rect);
            return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
    }

    private static double Blit()
    {
        var (from, to) = (new byte[Canvas.BytesSize], new byte[Canvas.BytesSize]);
        return Enumerable.Range(0, 500).Select(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            from.CopyTo(to, 0);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).ToList().Percentile(0.5);
    }
}
