using System.Collections.Concurrent;
using System.Text;
using Fivefold.Server;

namespace Fivefold.Harness;

/// <summary>The real server on a temporary folder, a virtual clock and a fixed seed. Disposing it deletes the folder.</summary>
public sealed class TestServer : IDisposable
{
    private readonly ConcurrentQueue<string> faults = new();

    /// <param name="adjust">Changes the options: <c>options => options with { IsTestServer = true }</c>.</param>
    public TestServer(Func<ServerOptions, ServerOptions>? adjust = null)
    {
        var options = new ServerOptions { DataFolder = Folder, Clock = Clock, Seed = 1, Log = faults.Enqueue };
        Server = GameServer.Start(adjust?.Invoke(options) ?? options);
        BaseUrl = Server.BaseUrl;
    }

    public VirtualClock Clock { get; } = new();

    public string Folder { get; } = Directory.CreateTempSubdirectory("fivefold-server-").FullName;

    public GameServer Server { get; private set; }

    public string BaseUrl { get; }

    /// <summary>The exceptions that the server has logged.</summary>
    public IReadOnlyCollection<string> Faults => faults;

    /// <summary>A logged-in new player who has chosen a first hero.</summary>
    public ApiClient NewPlayer(int heroType = 1)
    {
        var client = new ApiClient(this);
        client.LogIn();
        client.Send<SetCharacterReturn>(Api.SetCharacter, new { actionType = 6, charType = heroType });
        return client;
    }

    /// <summary>A logged-in player at a level, with a full team and plenty of everything.</summary>
    public ApiClient RichPlayer(int level)
    {
        var client = new ApiClient(this) { UserId = Server.CreateProfile(level) };
        client.LogIn();
        return client;
    }

    /// <summary>Answers an action without the network, which is most of the time that a request takes.</summary>
    public HttpReply Answer(HttpRequest request)
    {
        var caller = new Caller(request.Authorization ?? "", "", request.Key ?? "");
        return new(200, Server.Answer(Path.GetFileName(request.Url), Encoding.UTF8.GetBytes(request.Body!), caller));
    }

    public void Stop() => Server.Dispose();

    /// <summary>Stops, if it still runs, and starts again with the same data and address.</summary>
    public void Restart()
    {
        Stop();
        Server = GameServer.Start(Server.Options with { Urls = BaseUrl });
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(Folder, recursive: true);
    }
}
