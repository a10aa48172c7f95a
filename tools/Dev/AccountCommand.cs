/*
 * Creates a player at a chosen level in a data folder, ready for the game to open. Make starts a
 * server on that folder, has it create the profile, and installs the profile in the preferences
 * file beside the server's data.
 */
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Dev;

public sealed class AccountCommand : ICommand
{
    public string Usage => "account --level N --data DIR";

    public string Summary => "Makes a profile at a level, with heroes, gear and plenty of everything, for ./play --data DIR.";

    public int Run(Arguments arguments)
    {
        var (level, folder) = (arguments.Number("level"), arguments.Need("data"));
        if (level < 1) throw arguments.Wrong();

        Make(level, folder);
        Console.WriteLine($"Ready: ./play --data {folder}");
        return 0;
    }

    internal static void Make(int level, string folder)
    {
        try
        {
            using var server = GameServer.Start(new ServerOptions { DataFolder = folder });
            var store = new FilePreferences(Path.Combine(folder, FilePreferences.FileName));

            // The stored user id is the only way into an account.
            if (new Prefs(store)[Pref.UserId] != "") throw new UsageException($"{folder} has a player already. Choose another.");
            // Runs after the check above, because installing a profile over an existing one would
            // cut off the old account.
            Profile.Install(store, server.CreateProfile(level));
        }
        catch (ServerStartException refusal)
        {
            // As a UsageException the refusal is printed as a plain message by the program, with
            // exit code 2.
            throw new UsageException(refusal.Message);
        }
    }
}
