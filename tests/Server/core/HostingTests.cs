/*
 * Tests the server as a whole: starting, refusing to start, surviving a crash and answering bad
 * requests. StartFailure starts another server with the running host's options, so a test that
 * expects a reason other than the folder in use must call Host.Stop first. Tests that need a
 * separate server give it a folder of its own.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

public class HostingTests : ServerTest
{
    private string StartFailure() => Assert.Throws<ServerStartException>(() => GameServer.Start(Host.Server.Options)).Message;

    [Theory]
    [InlineData(null, "1", "")]
    [InlineData("Back at 10:00, \"promised\"", "0", "Back at 10:00 'promised'")]
    public async Task The_status_file_can_be_read_by_position(string? maintenance, string status, string text)
    {
        using var host = new TestServer(options => options with { Maintenance = maintenance });
        using var http = new HttpClient();
        // Cuts the raw JSON at commas and quotes, as a reader by position would; in a part such as
        // "status":"1", piece 3 is the value. A comma or double quote in the maintenance text
        // would shift the pieces, so the comma is expected to be dropped and the quotes to become
        // apostrophes.
        var members = (await http.GetStringAsync(host.BaseUrl + Api.StatusFile)).Split(',');
        Assert.Equal((status, text), (members[0].Split('"')[3], members[1].Split('"')[3]));
    }

    [Fact]
    public async Task A_client_may_connect_as_soon_as_the_server_listens_and_its_actions_wait_for_the_start()
    {
        using var http = new HttpClient();
        var (status, version) = (Task.FromResult(""), Task.FromResult(""));
        var folder = Directory.CreateTempSubdirectory("fivefold-server-").FullName;
        using (GameServer.Start(new ServerOptions
        {
            DataFolder = folder,
            Listening = url =>
            {
                // Both requests are sent before Start has returned. They aren't awaited here,
                // because the version request is answered only after the start, which this
                // callback would hold up.
                status = http.GetStringAsync(url + Api.StatusFile);
                version = Task.Run(async () => await (await http.PostAsync(url + Api.GetVersionGoogle, new StringContent("{}")))
                    .Content.ReadAsStringAsync());
            },
        }))
        {
            Assert.Equal("1", Wire.Read<GetCheckServer>(await status).status);
            Assert.Equal(Api.Version, Wire.ReadReply<GetGoogleStoreAppVersion>(await version).version);
        }

        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_log_ins_rehearsal_is_answered_in_full_and_leaves_the_server_as_it_was()
    {
        Host.RichPlayer(30);
        var written = Written();

        var answered = Rehearsal.Run(Host.Server.Options, Host.Server.Edit(realm => realm.Seed));

        // Each step is compared with its own action and code 0, so a failure shows which action
        // went wrong.
        Assert.All(answered, step => Assert.Equal((step.Action, 0), step));
        // The count only grows, so an equal number rules out even a row that was changed and then
        // changed back.
        Assert.Equal(written, Written());
        Assert.Empty(Host.Faults);

        // The rows that the server's database has had inserted, changed or deleted since it opened.
        long Written() => Host.Server.Edit(realm => realm.Db.One<long>($"SELECT total_changes()"));
    }

    /// <summary>
    /// The host is still running and holds its folder, so it needs no further setup.
    /// </summary>
    [Fact]
    public void A_second_server_on_the_same_folder_is_refused() => Assert.Contains("already using", StartFailure());

    [Fact]
    public void A_server_on_an_address_in_use_is_refused_and_leaves_its_folder_free()
    {
        var folder = Directory.CreateTempSubdirectory("fivefold-server-").FullName;
        // The folder is new and only the address is taken, so the refusal can't come from the
        // folder.
        var taken = new ServerOptions { DataFolder = folder, Urls = Host.Server.BaseUrl.TrimEnd('/') };

        Assert.Contains("cannot listen", Assert.Throws<ServerStartException>(() => GameServer.Start(taken)).Message);
        // This start would fail if the refused server still held the folder.
        GameServer.Start(taken with { Urls = null }).Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The cuts leave an empty file, a piece shorter than SQLite's 100-byte header, and a file with
    /// its header but without its later pages.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    [InlineData(20_000)]
    public void A_damaged_database_is_reported_and_left_untouched(int bytesKept)
    {
        Host.NewPlayer();
        // Without this stop, the start would be refused for the folder in use and not for the
        // damage.
        Host.Stop();
        var path = Path.Combine(Host.Folder, GameServer.DatabaseFile);
        // The range throws if the file is shorter than bytesKept, so the database must have at
        // least 20,000 bytes.
        var damaged = File.ReadAllBytes(path)[..bytesKept];
        File.WriteAllBytes(path, damaged);

        Assert.Contains("damaged", StartFailure());
        Assert.Equal(damaged, File.ReadAllBytes(path));
    }

    [Fact]
    public void What_was_answered_survives_a_crash()
    {
        var client = Host.NewPlayer();
        client.Send<SetCharacterReturn>(Api.SetCharacter, new { actionType = 7, value = "Survivor" });

        // The files of a running server are what a crash leaves behind.
        var wreck = Directory.CreateDirectory(Path.Combine(Host.Folder, "wreck")).FullName;
        // The wildcard also takes the files that SQLite may keep beside the database, where the
        // latest changes can still be. The host isn't stopped first, since an orderly stop would
        // hide what a crash leaves.
        foreach (var file in Directory.GetFiles(Host.Folder, GameServer.DatabaseFile + "*"))
            File.Copy(file, Path.Combine(wreck, Path.GetFileName(file)));

        using var revived = GameServer.Start(new ServerOptions { DataFolder = wreck });
        Assert.Equal("Survivor", revived.Edit(realm => Accounts.PlayerOf(realm, client.UserId)!.Nickname));
    }

    [Fact]
    public void A_data_file_that_breaks_its_rule_or_its_shape_is_named()
    {
        // These loads pass no generated context, so they cover reading by reflection.
        Action[] loads =
        [
            () => DataFile.Load<PlayersFeature.Tuning>("players.json", rules => rules.Plenty < 0),
            () => DataFile.Load<Localized>("players.json"),
        ];
        Assert.All(loads, load => Assert.Contains("players.json", Assert.Throws<ServerStartException>(load).Message));
    }

    [Fact]
    public void A_database_of_a_newer_version_is_not_opened()
    {
        // Records a migration unknown to this server, as a newer one would leave behind.
        Host.Server.Edit(realm => realm.Db.Execute($"INSERT INTO migrations VALUES ('9999-future.sql')"));
        Host.Stop();
        Assert.Contains("newer version", StartFailure());
    }

    /// <summary>
    /// The bodies have to be valid in themselves, since the test expects them to succeed with the
    /// mark in front.
    /// </summary>
    [Theory]
    [InlineData(Api.LoginPlayer, "{\"uuid\":\"\",\"pushid\":\"\"}")]
    [InlineData(Api.GetUserInfo, "{}")]
    [InlineData(Api.GetMineData, "{}")]
    [InlineData(Api.SetCharacter, "{\"actionType\":7,\"charSeq\":0,\"charType\":0,\"value\":\"Marked\"}")]
    [InlineData(Api.SetServerUpdate, "{\"actionType\":9001,\"value1\":0,\"value2\":0,\"value3\":0,\"value4\":0,\"value5\":\"es\",\"value6\":\"\"}")]
    public void A_body_that_starts_with_a_byte_order_mark_is_read_as_without_it(string action, string body)
    {
        var client = Host.NewPlayer();
        Assert.Equal(ErrorCode.None, client.Try(action, "\uFEFF" + body));
    }

    [Fact]
    public void Malformed_and_oversized_requests_get_an_error_reply()
    {
        var client = Host.NewPlayer();
        // Besides broken JSON and wrong types, these hold half of a surrogate pair, which isn't
        // valid text, a number too large for 32 bits, a missing charType and a body of more than
        // 70,000 characters.
        string[] bodies =
        [
            "", "null", "[]", "{\"actionType\":", "{\"actionType\":{}}", "{\"actionType\":999}",
            "{\"actionType\":7,\"value\":\"\\ud800\"}",
            "{\"actionType\":6,\"charType\":21}", "{\"actionType\":6,\"charType\":99999999999}", "{\"actionType\":6}",
            $"{{\"actionType\":7,\"value\":\"{new string('x', 70_000)}\"}}",
        ];
        Assert.All(bodies, body => Assert.Equal(ErrorCode.InvalidRequest, client.Try(Api.SetCharacter, body)));
        // An unknown action name gets the same error reply as a bad body.
        Assert.Equal(ErrorCode.InvalidRequest, client.Try("NoSuchAction"));
    }
}
