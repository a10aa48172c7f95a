/*
 * Starts the server over and over on one data folder, kills it, and checks after the next start
 * that what it acknowledged is still there. Check comes before the load because it also logs the
 * accounts in again for their next moves. The list of witnesses carries the expectations from
 * round to round.
 */
using System.Text.RegularExpressions;

namespace Fivefold.Dev;

/// <summary>Kills one server again and again while players save stages and newcomers sign up.</summary>
internal sealed class ServerKills(VirtualScreen screen, string folder)
{
    private const int Veterans = 3, LongestLifeMilliseconds = 500;

    /// <summary>Every so many times it is also killed while it makes or recovers its database.</summary>
    private const int KillsPerBrokenStart = 4;

    private const int FileStepsOfFirstStart = 12;

    private readonly List<Witness> everybody = [];

    /// <returns>What was survived.</returns>
    public string Run(int times)
    {
        var checkedOnce = 0;
        for (var kill = 0; kill < times; kill++)
        {
            if (kill % KillsPerBrokenStart == 0) KillWhileStarting(isFirst: kill == 0);

            var server = Start();
            var address = AddressOf(server);
            // Veterans are checked every round, later accounts only in the round after they signed
            // up. With 8 checked before and 13 now, these are indices 0 to 2 and 8 to 12.
            foreach (var witness in everybody.Take(Veterans).Union(everybody.Skip(checkedOnce))) witness.Check(address);
            checkedOnce = everybody.Count;
            KillUnderLoad(server, address);
        }

        using var last = Start();
        var lastAddress = AddressOf(last);
        everybody.ForEach(witness => witness.Check(lastAddress));
        return $"The server was killed {times} times under load: all {everybody.Count} accounts "
            + $"and {everybody.Sum(witness => witness.Changes)} acknowledged changes are there.";
    }

    private static string AddressOf(Victim server) => Regex.Match(server.ReadLine(), @"http://\S+").Value;

    private Victim Start() => new(screen, folder, "serve", "--urls", "http://127.0.0.1:0");

    private void KillWhileStarting(bool isFirst)
    {
        using var server = Start();
        var (steps, deadline) = (Random.Shared.Next(1, FileStepsOfFirstStart), DateTime.UtcNow.AddSeconds(isFirst ? 3 : 1));
        if (!isFirst) deadline -= TimeSpan.FromSeconds(Random.Shared.NextDouble());
        // Whichever comes first ends the wait, 1 to 11 file steps or the deadline; leaving the
        // method then kills the server.
        server.WaitUntil(() => server.FileSteps >= steps || DateTime.UtcNow > deadline);
    }

    private void KillUnderLoad(Victim server, string address)
    {
        while (everybody.Count < Veterans) SignUp(address);
        // A copy, so that SignUp can add to the list while other threads use the veterans.
        var veterans = everybody[..Veterans];
        var changes = veterans.Sum(veteran => veteran.Changes);
        Task[] players =
        [
            .. veterans.Select(veteran => UntilKilled(() => veteran.WinStage(address))),
            UntilKilled(() => SignUp(address)),
        ];

        // Leaving this block kills the server, so the players' requests fail and their loops end.
        // Only then can they be waited for.
        using (server)
        {
            server.WaitUntil(() => veterans.Sum(veteran => veteran.Changes) > changes || players.Any(one => one.IsCompleted));
            Thread.Sleep(Random.Shared.Next(LongestLifeMilliseconds));
        }

        Task.WhenAll(players).GetAwaiter().GetResult();
    }

    private bool SignUp(string address)
    {
        var newcomer = new Witness();
        if (!newcomer.LogIn(address)) return false;

        // Added before the hero is chosen, so that an account is still checked if the kill cuts
        // that second request off.
        everybody.Add(newcomer);
        return newcomer.ChooseHero(address);
    }

    private static Task UntilKilled(Func<bool> isAnswered) => Task.Factory.StartNew(
        () => SpinWait.SpinUntil(() => !isAnswered()), TaskCreationOptions.LongRunning);
}
