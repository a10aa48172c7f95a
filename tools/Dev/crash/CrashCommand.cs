namespace Fivefold.Dev;

/// <summary>Proves that killing the program loses nothing that it had acknowledged.</summary>
public sealed class CrashCommand : ICommand
{
    /// <summary>Starting the whole game is slow, so it is killed once for so many kills of the server.</summary>
    private const int ServerKillsPerGameKill = 2;

    /// <summary>The game that was built in the same configuration as this tool.</summary>
    internal static string Program => Path.Combine(
        AppContext.BaseDirectory, "../../Desktop", new DirectoryInfo(AppContext.BaseDirectory).Name, "Fivefold.dll");

    public string Usage => "crash [--times N]";

    public string Summary => "Kills the server under load 100 times, and the game during its first starts, and checks the saves.";

    public int Run(Arguments arguments)
    {
        var times = arguments.Number("times", fallback: 100);
        var folder = Directory.CreateTempSubdirectory("fivefold-crash-").FullName;
        try
        {
            using var screen = new VirtualScreen();
            Console.WriteLine(new ServerKills(screen, Path.Combine(folder, "server")).Run(times));
            Console.WriteLine(new GameKills(screen, folder).Run(times / ServerKillsPerGameKill));
        }
        catch (HarnessException failure)
        {
            Console.Error.WriteLine($"{failure.Message}\nThe files are kept in {folder}.");
            return 1;
        }

        Directory.Delete(folder, recursive: true);
        return 0;
    }
}
