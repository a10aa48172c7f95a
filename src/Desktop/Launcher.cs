using System.Diagnostics;
using System.Runtime;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Desktop;

/// <summary>Puts the program together: the game in its window, or the server alone.</summary>
internal static class Launcher
{
    /// <summary>How long a request sent on closing, such as the report of an abandoned fight, may take.</summary>
    private static readonly TimeSpan LastRequestsTime = TimeSpan.FromSeconds(2);

    public static void Serve(Settings settings)
    {
        var folder = new DataFolder(settings[Setting.Data]);
        var log = folder.OpenLog("server");
        using var stopped = new ManualResetEventSlim();
        using var signals = new StopSignals(stopped.Set);
        using var server = GameServer.Start(settings.ForServer(log.WriteAndShow) with { Urls = settings[Setting.Urls] });

        Console.WriteLine($"Fivefold is serving {folder.Root} at {server.BaseUrl} (Ctrl+C stops it).");
        stopped.Wait();
    }

    public static void Play(Settings settings)
    {
        StartHeap.Hold();
        var times = new StartTimes();
        var folder = new DataFolder(settings[Setting.Data]);
        using var claim = folder.Claim();

        // The runtime notes which methods a start needs, and compiles them on another core the next time.
        ProfileOptimization.SetProfileRoot(folder.Root);
        ProfileOptimization.StartProfile("startup.cache");

        var log = folder.OpenLog("game");
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Write($"Crashed: {crash.ExceptionObject}");

        // The server starts first, as the longest part of the start: reading the preferences can wait for it.
        using var server = new ServerLink(settings, log, times);
        Task.Run(static () => GameStart.ReadAhead(Content.Packaged));
        var preferences = folder.OpenPreferences(settings[Setting.Server]);
        using var window = times.Time("window", () => new GameWindow(settings.Drawing, Content.Packaged, log));
        RunGame(window, settings, server, preferences, log, times);
    }

    private static void RunGame(
        GameWindow window, Settings settings, ServerLink server, IPreferences preferences, LogFile log, StartTimes times)
    {
        using var signals = new StopSignals(GameWindow.RequestClose);
        var answers = new Answers();
        using var http = new DesktopHttp(server.Resolve, answers.Come);
        var mixer = new Mixer(Content.Packaged);
        var clock = new FrameClock(TimeProvider.System);
        var platform = new Platform(http, preferences, mixer, new DesktopDevice(log), clock);
        var world = new World(platform, Content.Packaged, new Random(), typeof(GameStart).Assembly);
        var booted = Stopwatch.GetTimestamp();
        world.ScenePrepared += _ => StartHeap.Release();
        world.SceneLoaded += scene =>
        {
            log.Write($"Scene {scene}");
            if (scene != Scene.MainGame || times.IsLogged) return;

            StartHeap.Release();
            times.Since("login", booted);
            log.Write(times.Line());

            // The notes are written now that the start is over, not only if the program ends cleanly.
            Task.Run(static () => ProfileOptimization.StartProfile(null));
        };
        // The game starts while its own server does: its first request waits for the server, not the game for it.
        var game = GameStart.Boot(world, settings.ForGame(server.Address));
        world.FaultHandler = fault =>
        {
            log.Fault(fault);
            game.AnnounceFault();
        };

        // A server that cannot start ends the program before the window shows. The replies that come meanwhile are handed on,
        // so that the next request is already there when it has started.
        new GameLoop(world, window, clock, mixer, answers, log, times)
            .Run(() => times.Time("server_wait", () => server.WaitForAddress(meanwhile: world.ResumeAnswered)));

        window.Hide();
        world.Quit();
        http.Finish(LastRequestsTime);
        log.Write("Closed");
    }
}
