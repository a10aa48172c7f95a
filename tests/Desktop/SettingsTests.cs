/*
 * Covers how desktop settings are gathered from the command line, the environment and a file in
 * the data folder, then turned into options for the game or the built-in server. Each test writes
 * the file first, because Settings.Read looks at it during the call. Environment lookups are
 * passed in as functions, so the variables of the machine running the tests play no part.
 */
using Fivefold.Desktop;

namespace Fivefold.Tests;

public class SettingsTests : FolderTest
{
    [Fact]
    public void The_command_line_overrides_the_environment_which_overrides_the_file()
    {
        // The trailing comma and the comment after the brace are deliberate: the reader must
        // accept both.
        File.WriteAllText(PathOf(Settings.FileName), """
            { "forum-url": "https://file", "chat-url": "https://file", "store-url": "https://file", } // ours
            """);
        var environment = new Dictionary<string, string>
        {
            ["FIVEFOLD_DATA"] = Folder,
            ["FIVEFOLD_CHAT_URL"] = "https://environment",
            ["FIVEFOLD_STORE_URL"] = "https://environment",
        };

        var game = Settings.Read(["--store-url=https://line?a=b"], environment.GetValueOrDefault).ForGame("http://host:5");

        Assert.Equal(
            ("https://file", "https://environment", "https://line?a=b"), (game.ForumUrl, game.ChatInviteUrl, game.StoreUrl));
        Assert.Equal(("http://host:5/api/", ""), (game.ApiUrl, game.TestApiUrl));
    }

    [Fact]
    public void The_built_in_server_never_listens_where_serve_would()
    {
        File.WriteAllText(PathOf(Settings.FileName), """{ "urls": "http://0.0.0.0:5757" }""");

        // The file's address is ignored here and Urls stays null, although the setting itself is
        // accepted.
        Assert.Null(Read("").ForServer(Console.WriteLine).Urls);
    }

    /// <summary>
    /// The third value is a fragment of the message, which must name the offending setting or say
    /// that the file cannot be read.
    /// </summary>
    [Theory]
    [InlineData("--colour red", "{}", "--colour")]
    [InlineData("--server", "{}", "--server needs")]
    [InlineData("--maintenance --server http://host", "{}", "--maintenance needs")]
    [InlineData("--server host:5757", "{}", "--server needs")]
    [InlineData("--drawing crayon", "{}", "auto or opengl or software")]
    [InlineData("--urls http://0.0.0.0:5757", "{}", "serve")]
    [InlineData("", """{ "sever": "http://host" }""", "sever")]
    [InlineData("", """{ "forum-url": "file:///etc/passwd" }""", "forum-url")]
    [InlineData("", "{ server", "cannot be read")]
    [InlineData("", "[]", "cannot be read")]
    public void A_wrong_setting_is_refused_by_name(string commandLine, string file, string expected)
    {
        File.WriteAllText(PathOf(Settings.FileName), file);

        Assert.Contains(expected, Assert.Throws<StartException>(() => Read(commandLine)).Message);
    }

    /// <summary>
    /// The line is split at spaces, so no argument in it can contain one; Folder goes in separately
    /// and may.
    /// </summary>
    private Settings Read(string commandLine) =>
        Settings.Read(["--data", Folder, .. commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries)], _ => null);
}
