/*
 * Exercises the desktop services around the game against real files and a real local server: the
 * data folder's claim, preferences bound to a server, the log, HTTP requests, link filtering and
 * the choice of language. Tests that touch the disk work inside the folder supplied by FolderTest.
 */
using Fivefold.Desktop;
using Fivefold.Server;

namespace Fivefold.Tests;

public class ServicesTests : FolderTest
{
    [Fact]
    public void A_data_folder_takes_one_game_at_a_time_and_must_be_writable()
    {
        // The first claim is held until the assertion has run, so the second one meets a folder in
        // use.
        using (new DataFolder(Folder).Claim())
            Assert.Contains("already using", Assert.Throws<StartException>(new DataFolder(Folder).Claim).Message);

        // Claiming again works only because the first claim was disposed.
        new DataFolder(Folder).Claim().Dispose();
        Assert.Contains("cannot be used", Assert.Throws<StartException>(() => new DataFolder(PathOf("game.lock/below"))).Message);
    }

    /// <summary>
    /// Letter case, a closing slash and the /api/ path make no difference to which server is meant.
    /// Another port, another path or an empty address does, and the key is then not found.
    /// </summary>
    [Theory]
    [InlineData("HTTP://Host:5757/", true)]
    [InlineData("http://host:5757/api/", true)]
    [InlineData("http://host:5758", false)]
    [InlineData("http://host:5757/other", false)]
    [InlineData("", false)]
    public void An_account_key_is_kept_for_its_own_server_only(string server, bool isSame)
    {
        var folder = new DataFolder(Folder);
        folder.OpenPreferences("http://host:5757").SetString("uuid", "key");

        Assert.Equal(isSame, folder.OpenPreferences(server).HasKey("uuid"));
    }

    [Fact]
    public void The_log_keeps_the_latest_lines_within_its_limit()
    {
        var log = new LogFile(PathOf("game.log"), limitBytes: 1000);
        for (var i = 0; i < 200; i++) log.Write($"line {i}");

        Assert.EndsWith("line 199", File.ReadAllLines(PathOf("game.log"))[^1]);
        // The sum takes in every file in the folder, so the limit of 1000 bytes bounds the log to
        // about twice that in total, not to one file of that size.
        Assert.InRange(new DirectoryInfo(Folder).GetFiles().Sum(file => file.Length), 1000, 2100);
    }

    [Fact]
    public void A_fault_of_every_frame_is_logged_in_full_once_and_then_ever_more_rarely()
    {
        var log = new LogFile(PathOf("game.log"));
        for (var i = 0; i < 100; i++)
        {
            try
            {
                // Each pass throws a new exception object, so the log has to recognise a repeat by
                // something other than the reference.
                throw new InvalidOperationException("broken");
            }
            catch (InvalidOperationException fault)
            {
                log.Fault(fault);
            }
        }

        var lines = File.ReadAllLines(PathOf("game.log"));
        Assert.Single(lines, line => line.Contains("Fault: System.InvalidOperationException: broken"));
        var repeats = lines.Where(line => line.Contains("Fault, ")).Select(line => line.Split("Fault, ")[1].Split(' ')[0]);
        // Repeats are reported when the count reaches a power of two: 100 faults stop at 64, since
        // 128 is never reached.
        Assert.Equal(["2", "4", "8", "16", "32", "64"], repeats);
    }

    [Fact]
    public async Task An_error_status_is_an_answer_and_an_absent_server_is_not()
    {
        using var http = new DesktopHttp();
        string address;
        using (var server = GameServer.Start(new ServerOptions { DataFolder = Folder }))
        {
            address = server.BaseUrl;
            Assert.True((await http.Send(new HttpRequest(address + Api.StatusFile))).IsSuccess);

            var last = http.Send(new HttpRequest(address + "nothing"));
            // Finish has to complete the pending request within the minute, which is checked
            // before the await could hide an unfinished one.
            http.Finish(TimeSpan.FromMinutes(1));
            Assert.True(last.IsCompleted);
            Assert.Equal(404, (await last).Status);
        }

        // The server was disposed with the block above, so its old address no longer answers. A
        // malformed address is reported in the same way, without throwing.
        Assert.True((await http.Send(new HttpRequest(address, "{}"))).IsConnectionError);
        Assert.True((await http.Send(new HttpRequest("no address"))).IsConnectionError);
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:help@example.org?subject=Hi%20there", true)]
    [InlineData("market://details?id=fivefold", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("--help", false)]
    [InlineData(" https://example.org", false)]
    public void Only_web_mail_and_store_links_are_opened(string url, bool isSafe) => Assert.Equal(isSafe, Links.IsSafe(url));

    /// <summary>
    /// LC_ALL outranks LANG, which outranks the preferred language. An empty LC_ALL counts as
    /// unset, whereas POSIX and C.UTF-8 are settings in their own right and give English.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "en")]
    [InlineData(null, "C.UTF-8", null, "en")]
    [InlineData("POSIX", "ko_KR.UTF-8", "ko", "en")]
    [InlineData("", "es_MX.UTF-8", "ko", "es")]
    [InlineData(null, null, "ko", "ko")]
    public void The_language_follows_the_locale(string? all, string? lang, string? preferred, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LANG"] = lang };

        Assert.Equal(expected, SystemLocale.LanguageOf(environment.GetValueOrDefault, preferred));
    }
}
