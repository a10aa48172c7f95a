/*
 * Measures one TestServer in two ways: the 99th percentile of its answers to a crowd, and its
 * slowest answer to a client that returns after 30 days on the server's clock. That client first
 * opens every page, and the distinct "/Get" requests it sent become the questions that the crowd
 * repeats. The crowd has one thread for each player, all keeping to one timetable.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Fivefold.Game;

namespace Fivefold.Dev;

/// <summary>How long the server takes to answer: under a crowd, and to a player who has been away for a month.</summary>
internal static class ServerBench
{
    private const int Players = 200;
    private const int WarmUpRounds = 10;
    private const int MeasuredRounds = 15;

    /// <summary>Each player opens a list after every so many stages.</summary>
    private const int StagesPerList = 5;

    /// <summary>
    /// Each round brings 200 stage requests and 40 list requests, or 80 a second. The 15 measured
    /// rounds give 3600 samples.
    /// </summary>
    private static readonly TimeSpan Round = TimeSpan.FromSeconds(3);

    public static void Run(Report report)
    {
        using var server = new TestServer();
        var lists = VisitEverything(server, out var away);
        report("server_p99_ms", Crowd(server, lists).Percentile(0.99));

        server.Clock.Advance(TimeSpan.FromDays(30));
        var slowest = 0d;
        // Times each request that passes through this client and keeps the slowest, not a
        // percentile.
        away.Http.Intercept = request =>
        {
            var start = Stopwatch.GetTimestamp();
            var reply = TestHttp.Forward(request);
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            return reply;
        };
        OpenEveryPage(away.Restart());
        report("catch_up_ms", slowest);
    }

    /// <summary>Has a real client open every page, and returns the questions that it asked on the way.</summary>
    private static List<HttpRequest> VisitEverything(TestServer server, out GameSession game)
    {
        game = GameSession.AtLevel(40, server: server);
        // Drops what was sent while the session was being made, so that only requests from opening
        // pages are collected.
        game.Http.Sent.Clear();
        OpenEveryPage(game);
        var questions = game.Http.Sent.Where(request => request.Url.Contains("/Get"));
        return [.. questions.DistinctBy(request => request.Url + request.Body)];
    }

    private static void OpenEveryPage(GameSession game)
    {
        foreach (var page in Enum.GetValues<Page>().Where(page => page != Page.None))
        {
            game.gm.mainCon.bottomMenu.ChangeMenu(page);
            game.Settle();
            var tabs = Driver.Shown(game.World.Root).Select(node => node.TryGet<ITabbedPage>()).OfType<ITabbedPage>().FirstOrDefault();
            // Only these two pages have further tabs opened, the second and the third.
            for (var tab = 2; tab <= 3 && tabs is not null && page is Page.Dungeons or Page.Battle; tab++)
            {
                tabs.OpenTab(tab);
                game.Settle();
            }
        }

        foreach (var button in new[] { "BtnRank", "BtnMail", "BtnRankTower" })
        {
            game.Tap(Driver.Shown(game.Find("TopMenu")).First(node => node.Name == button));
            game.Press(Key.Back);
        }
    }

    private static List<double> Crowd(TestServer server, List<HttpRequest> lists)
    {
        // Levels run from 20 to 79 and then repeat. The array is filled before the stopwatch
        // starts, so making players takes no time from the timetable.
        var clients = Enumerable.Range(0, Players).Select(i => server.RichPlayer(level: 20 + i % 60)).ToArray();
        var times = new ConcurrentBag<double>();
        var started = Stopwatch.StartNew();
        var threads = clients.Select((client, i) => new Thread(() => Play(client, i))).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return [.. times];

        void Play(ApiClient client, int seat)
        {
            for (var round = 0; round < WarmUpRounds + MeasuredRounds; round++)
            {
                // Due times count from the common start, so a slow answer does not push back later
                // rounds: seat 100 is due for round 2 at 3 s × 2.5 = 7.5 s. A player who is late
                // goes on at once.
                var wait = Round * (round + (double)seat / Players) - started.Elapsed;
                if (wait > TimeSpan.Zero) Thread.Sleep(wait);
                // Each turn adds 15 ms, so a round of all 200 players moves the server's clock by
                // the same 3 s that really pass.
                server.Clock.Advance(Round / Players);

                var win = new { actionType = (int)StageAction.Won, value5 = "0", value6 = client.SecureCode };
                // The code from this answer goes into the player's next win, so a player's stages
                // must be sent one after another.
                Time(round, () => client.SecureCode =
                    client.Echo(client.Send<SetServerUpdate>(Api.SetServerUpdate, win).secureCode));
                if ((round + seat) % StagesPerList != 0) continue;

                // Seat 3 in round 7 gives 10 / 5 = 2, the third question, wrapped round if there
                // are fewer.
                var list = lists[(round + seat) / StagesPerList % lists.Count];
                Time(round, () => TestHttp.Forward(list with { Authorization = client.Token }));
            }
        }

        void Time(int round, Action request)
        {
            var start = Stopwatch.GetTimestamp();
            request();
            // Warm-up requests are sent like the others but not recorded.
            if (round >= WarmUpRounds) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }
}
