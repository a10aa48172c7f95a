using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Dev;

/// <summary>Kills the whole game as it writes a new installation's files: the database, and the account's key.</summary>
internal sealed class GameKills(VirtualScreen screen, string root)
{
    /// <summary>A few more than a first start takes, so that some kills come after it.</summary>
    private const int MostFileSteps = 36;

    private const int LongestAfterLogInMilliseconds = 200;

    private int kills;

    /// <returns>What was survived.</returns>
    public string Run(int times)
    {
        var installations = 0;
        while (kills < times) Install(Path.Combine(root, $"game{++installations}"));
        return $"The game was killed {kills} times in {installations} new installations: each came up and kept its account.";
    }

    /// <summary>Starts and kills the game until it has an account, and once more to see it come back to the same one.</summary>
    private void Install(string folder)
    {
        var key = "";
        while (key == "")
        {
            var steps = Random.Shared.Next(1, MostFileSteps);
            Kill(folder, game => game.FileSteps >= steps || HasLoggedIn(folder));
            key = Inspect(folder).Key;
        }

        // Logging in is the first thing that a later start writes to the database.
        var (before, journal) = (Inspect(folder), Path.Combine(folder, GameServer.DatabaseFile + "-wal"));
        var written = File.GetLastWriteTimeUtc(journal);
        Kill(folder, _ => File.GetLastWriteTimeUtc(journal) > written);
        if (Inspect(folder) != before) throw new HarnessException($"The account in {folder} was replaced by another.");
    }

    private void Kill(string folder, Func<Victim, bool> isTime)
    {
        using var game = new Victim(screen, folder, "--drawing", "software");
        game.WaitUntil(() => isTime(game));
        if (HasLoggedIn(folder)) Thread.Sleep(Random.Shared.Next(LongestAfterLogInMilliseconds));
        kills++;
    }

    private static bool HasLoggedIn(string folder) => WindowCommand.IsSet(folder, Pref.IntroComicSeen);

    /// <summary>Opens a copy, so that the next start finds the files just as the kill left them.</summary>
    private (string Key, int? Player) Inspect(string folder)
    {
        var copy = Directory.CreateDirectory(Path.Combine(root, "copy")).FullName;
        foreach (var file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        try
        {
            var key = new Prefs(new FilePreferences(Path.Combine(copy, FilePreferences.FileName)))[Pref.UserId];
            if (key == "" && HasLoggedIn(folder)) throw new HarnessException($"The key to the account in {folder} was lost.");

            using var server = GameServer.Start(new ServerOptions { DataFolder = copy });
            return (key, key == "" ? null : server.Edit(realm => Accounts.PlayerOf(realm, key)?.Id));
        }
        catch (Exception fault) when (fault is InvalidDataException or ServerStartException or Refusal)
        {
            throw new HarnessException($"What the kill left in {folder} does not open: {fault.Message}");
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }
}
