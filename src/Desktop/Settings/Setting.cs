/*
 * Declares each setting once, with a name, a kind that tests its text and a default. The
 * command-line option, the environment variable and the help line are derived from these. Settings
 * finds a setting through All and asks its kind about a value that a source gives; defaults are
 * not put to that test, so a password may default to empty although its kind refuses empty text.
 */
namespace Fivefold.Desktop;

/// <summary>One thing that can be set: on the command line, in the environment or in the settings file.</summary>
public sealed record Setting(string Name, SettingKind Kind, string Summary, string Default = "")
{
    public static readonly Setting
        Data = new("data", SettingKind.Folder, "where the game is saved", DataFolder.Usual),
        Server = new("server", SettingKind.Server, "play on that server instead of the built-in one"),
        Drawing = new("drawing", SettingKind.Choice("auto", "opengl", "software"), "how the window is drawn", "auto"),
        TestServer = new("test-server", SettingKind.Server, "a second server, offered on the title screen"),
        StatusUrl = new("status-url", SettingKind.Link, "the maintenance status, if the server does not give it"),
        StoreUrl = new("store-url", SettingKind.Link, "where updates are found"),
        ForumUrl = new("forum-url", SettingKind.Link, "the community's forum"),
        ChatUrl = new("chat-url", SettingKind.Link, "an invitation to the community's chat"),
        SupportAddress = new("support-address", SettingKind.Text, "the mail address for support"),
        KeyToClient = new("key-to-client", SettingKind.Password, "cipher password; game and server must agree"),
        KeyToServer = new("key-to-server", SettingKind.Password, "the same, for the other direction"),
        Urls = new("urls", SettingKind.Addresses, "serve: where to listen", "http://127.0.0.1:5757"),
        Maintenance = new("maintenance", SettingKind.Text, "server: turn players away with this notice"),
        AdsRemoved = new("ads-removed", SettingKind.YesOrNo, "server: give ad rewards without the wait", "no"),
        Shortcuts = new("shortcuts", SettingKind.YesOrNo, "server: allow the testers' shortcuts", "no");

    /// <summary>
    /// Options and file entries are looked up here, and the help follows this order, so a setting
    /// missing from the list could not be set. It must stand below the fields above: static
    /// initialisers run from top to bottom, and higher up it would collect nulls.
    /// </summary>
    public static IReadOnlyList<Setting> All { get; } =
    [
        Data, Server, Drawing, TestServer, StatusUrl, StoreUrl, ForumUrl, ChatUrl, SupportAddress, KeyToClient, KeyToServer,
        Urls, Maintenance, AdsRemoved, Shortcuts,
    ];

    public static string Help => $"""
        Fivefold {Api.Version}

          ./play [options]         play
          ./play serve [options]   run the server alone, for friends to join

        {string.Join('\n', All.Select(setting => setting.HelpLine))}

        Options can also be given in the environment ({TestServer.Variable}), or in {Settings.FileName} in the data folder.
        The command line overrides the environment, which overrides the file.
        """;

    public string Option => "--" + Name;

    /// <summary>
    /// "test-server" becomes FIVEFOLD_TEST_SERVER.
    /// </summary>
    public string Variable => "FIVEFOLD_" + Name.Replace('-', '_').ToUpperInvariant();

    /// <summary>
    /// The option and its shape are padded to 32 columns but not cut: "--drawing
    /// auto|opengl|software" has 30 characters and gets two spaces.
    /// </summary>
    private string HelpLine => $"  {Option + " " + Kind.Shape,-32}{Summary}{(Default == "" ? "" : $" ({Default})")}";
}

/// <summary>The values that a setting accepts: their <paramref name="Shape"/> in the help, and the rule in words.</summary>
public sealed record SettingKind(string Shape, string Rule, Func<string, bool> Accepts)
{
    /// <summary>
    /// Server and Link accept empty text, so "--server=" on the command line can blank an address
    /// that the file sets. Addresses refuses it, because splitting empty text still yields one
    /// piece, which is no web address.
    /// </summary>
    public static readonly SettingKind
        Text = new("TEXT", "a text", _ => true),
        Folder = new("DIR", "a folder", text => !string.IsNullOrWhiteSpace(text)),
        Server = new("URL", "an address such as http://example.org:5757", text => text == "" || IsWebAddress(text)),
        Addresses = new("URL[;URL]", "addresses such as http://0.0.0.0:5757", text => text.Split(';').All(IsWebAddress)),
        Link = new("URL", "a web address", text => text == "" || Links.IsSafe(text)),
        Password = new("TEXT", "a password", text => text != ""),
        YesOrNo = Choice("yes", "no");

    /// <summary>
    /// Words must match exactly, case included, which lets Settings compare a value with "yes"
    /// directly.
    /// </summary>
    public static SettingKind Choice(params string[] words) =>
        new(string.Join('|', words), string.Join(" or ", words), text => words.Contains(text));

    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
}
