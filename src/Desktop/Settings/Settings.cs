/*
 * Gathers values from the command line, the environment and a JSON file, then turns them into the
 * options of the game and the server. Read takes the sources in that order, and Offer keeps the
 * first value for a setting. The file has to come last for another reason too: it lies in the data
 * folder, which the first two may move. The indexer gives the default where no source gave a
 * value.
 */
using System.Text.Json;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Desktop;

/// <summary>
/// Play stands first, so it is the command when no word on the command line names another.
/// </summary>
public enum Command { Play, Serve, Help }

/// <summary>
/// The names must match the words of Setting.Drawing apart from case, since Drawing parses one into
/// the other.
/// </summary>
public enum DrawingMode { Auto, OpenGL, Software }

/// <summary>What the program was asked to do. The command line overrides the environment, which overrides the file.</summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    private const string ApiFolder = "/api";

    /// <summary>
    /// Holds only what a source gave, not defaults, so ContainsKey tells whether a setting was
    /// given.
    /// </summary>
    private readonly Dictionary<Setting, string> values = [];

    public Command Command { get; private set; }

    public DrawingMode Drawing => Enum.Parse<DrawingMode>(this[Setting.Drawing], ignoreCase: true);

    /// <summary>
    /// Each direction falls back to its default key on its own when its setting is empty.
    /// </summary>
    private CipherKeys Keys => new(
        this[Setting.KeyToClient] is { Length: > 0 } toClient ? toClient : CipherKeys.Default.ToClient,
        this[Setting.KeyToServer] is { Length: > 0 } toServer ? toServer : CipherKeys.Default.ToServer);

    public string this[Setting setting] => values.GetValueOrDefault(setting, setting.Default);

    /// <exception cref="StartException">A setting is unknown or has a value that it cannot take.</exception>
    public static Settings Read(IEnumerable<string> arguments, Func<string, string?> environment)
    {
        var settings = new Settings();
        settings.ReadCommandLine(new Queue<string>(arguments));
        // Help returns before the environment and the file are read, so a bad value there cannot
        // keep it from showing.
        if (settings.Command == Command.Help) return settings;

        foreach (var setting in Setting.All)
        {
            if (environment(setting.Variable) is { Length: > 0 } value) settings.Offer(setting, value, setting.Variable);
        }

        settings.ReadFile(Path.Combine(settings[Setting.Data], FileName));
        return settings;
    }

    /// <summary>The address that actions are appended to, however the server's address was written.</summary>
    public static string ApiUrlOf(string server)
    {
        var address = new Uri(server).GetLeftPart(UriPartial.Path).TrimEnd('/');
        return address.EndsWith(ApiFolder, StringComparison.Ordinal) ? address + "/" : address + ApiFolder + "/";
    }

    /// <summary>
    /// The address is passed in, not read from the settings, because ServerLink gives a placeholder
    /// while the game's own server starts.
    /// </summary>
    public GameSettings ForGame(string server) => new(ApiUrlOf(server))
    {
        TestApiUrl = this[Setting.TestServer] is { Length: > 0 } testServer ? ApiUrlOf(testServer) : "",
        StatusUrl = this[Setting.StatusUrl],
        Keys = Keys,
        StoreUrl = this[Setting.StoreUrl],
        ForumUrl = this[Setting.ForumUrl],
        ChatInviteUrl = this[Setting.ChatUrl],
        SupportAddress = this[Setting.SupportAddress],
    };

    /// <summary>A server that only this machine can reach, on a free port.</summary>
    public ServerOptions ForServer(Action<string> log) => new()
    {
        DataFolder = this[Setting.Data],
        Keys = Keys,
        Maintenance = this[Setting.Maintenance] is { Length: > 0 } notice ? notice : null,
        AdsRemoved = this[Setting.AdsRemoved] == "yes",
        IsTestServer = this[Setting.Shortcuts] == "yes",
        Log = log,
    };

    private void ReadCommandLine(Queue<string> words)
    {
        while (Command != Command.Help && words.TryDequeue(out var word))
        {
            if (word is "--help" or "-h") Command = Command.Help;
            else if (word == "serve") Command = Command.Serve;
            else ReadOption(word.Split('=', 2), words);
        }

        // Checked after the whole line, since "serve" may follow the option, and before the other
        // sources, so addresses from the environment or the file do not stop a game.
        if (Command == Command.Play && values.ContainsKey(Setting.Urls))
            throw new StartException($"{Setting.Urls.Option} belongs to ./play serve.");
    }

    private void ReadOption(string[] nameAndValue, Queue<string> following)
    {
        var option = nameAndValue[0];
        var setting = Setting.All.FirstOrDefault(setting => setting.Option == option)
            ?? throw new StartException($"There is no option {option}; ./play --help lists them.");

        // A next word that starts with "--" counts as another option, so such a value has to be
        // joined with "=". An empty text after "=" is still a value, and the next word then stays
        // in the queue.
        var hasValue = following.TryPeek(out var next) && !next.StartsWith("--", StringComparison.Ordinal);
        if (nameAndValue.Length == 1 && !hasValue) throw new StartException($"{option} needs {setting.Kind.Rule}.");

        // Lets the last of a repeated option win; otherwise Offer would keep the first.
        values.Remove(setting);
        Offer(setting, nameAndValue.ElementAtOrDefault(1) ?? following.Dequeue(), option);
    }

    private void ReadFile(string path)
    {
        if (!File.Exists(path)) return;

        // A root that is not an object raises InvalidOperationException and is reported as
        // unreadable. The StartExceptions thrown inside pass the catch with their own message.
        try
        {
            var lenient = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            using var document = JsonDocument.Parse(File.ReadAllText(path), lenient);
            foreach (var pair in document.RootElement.EnumerateObject())
            {
                // The data folder is refused here because the file was found through it.
                var setting = Setting.All.FirstOrDefault(setting => setting.Name == pair.Name && setting != Setting.Data)
                    ?? throw new StartException($"{path} cannot set \"{pair.Name}\"; ./play --help lists the settings.");
                Offer(setting, pair.Value.ToString(), $"\"{pair.Name}\" in {path}");
            }
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException || DataFolder.IsFileFault(fault))
        {
            throw new StartException($"{path} cannot be read: {fault.Message}", fault);
        }
    }

    /// <summary>Sources are read strongest first, so the first value offered stays.</summary>
    private void Offer(Setting setting, string value, string source)
    {
        // A value that loses to a stronger source is dropped untested, so a wrong one in the file
        // shows only once nothing overrides it.
        if (values.TryAdd(setting, value) && !setting.Kind.Accepts(value))
            throw new StartException($"{source} needs {setting.Kind.Rule}.");
    }
}
