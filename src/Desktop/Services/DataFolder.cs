using System.Security.Cryptography;
using System.Text;

namespace Fivefold.Desktop;

/// <summary>The folder that holds the saved game, the preferences and the logs.</summary>
public sealed class DataFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public DataFolder(string path)
    {
        Root = Path.GetFullPath(path);
        Use(() => OperatingSystem.IsWindows() ? Directory.CreateDirectory(Root) : Directory.CreateDirectory(Root, OwnerOnly));
    }

    /// <summary>The platform's place for this user's data.</summary>
    public static string Usual { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Fivefold");

    public string Root { get; }

    public static bool IsFileFault(Exception fault) => fault is IOException or UnauthorizedAccessException;

    /// <summary>Keeps other games out until the result is disposed, or the process ends in whatever way.</summary>
    public IDisposable Claim() => Use(() =>
    {
        var path = Path.Combine(Root, "game.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException fault) when (File.Exists(path))
        {
            throw new StartException($"Another Fivefold is already using the data folder {Root}.", fault);
        }
    });

    public LogFile OpenLog(string name) => new(Path.Combine(Root, name + ".log"));

    /// <summary>Each server has its own preferences, so that no account's key is ever sent to another server.</summary>
    /// <param name="server">Empty for the folder's own server.</param>
    public FilePreferences OpenPreferences(string server) =>
        Use(() => new FilePreferences(Path.Combine(Root, server == "" ? FilePreferences.FileName : PreferencesOf(server))));

    private static string PreferencesOf(string server)
    {
        var address = new Uri(Settings.ApiUrlOf(server));
        var digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address.AbsoluteUri)));
        return $"preferences-{address.IdnHost.Replace(':', '_')}-{digest[..12]}.json";
    }

    private T Use<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            throw new StartException($"The data folder {Root} cannot be used: {fault.Message}", fault);
        }
    }
}
