using Fivefold.Server;

namespace Fivefold.Desktop;

/// <summary>The server that this game plays on: someone else's, or its own, which starts while the window opens.</summary>
internal sealed class ServerLink(Settings settings, LogFile log, StartTimes times) : IDisposable
{
    private readonly Task<GameServer>? embedded = settings[Setting.Server] == "" ? Task.Run(() =>
    {
        var server = times.Time("server", () => GameServer.Start(settings.ForServer(log.WriteAndShow)));
        times.Note("server_data", server.StartTimes.DataFiles);
        times.Note("server_database", server.StartTimes.Database);
        times.Note("server_listening", server.StartTimes.Listening);
        return server;
    }) : null;

    // Reserved never to name a real host: it stands for the game's own server until that has an address.
    private const string StandIn = "http://embedded.invalid/";

    /// <summary>Known at once. Requests to the game's own server wait in <see cref="Resolve"/> until it is up.</summary>
    public string Address => embedded is null ? settings[Setting.Server] : StandIn;

    /// <exception cref="ServerStartException">The game's own server could not start.</exception>
    public string WaitForAddress() => embedded?.GetAwaiter().GetResult().BaseUrl ?? settings[Setting.Server];

    /// <summary>Where a request to <see cref="Address"/> really goes.</summary>
    public async Task<string> Resolve(string url) => embedded is not null && url.StartsWith(StandIn, StringComparison.Ordinal)
        ? (await embedded).BaseUrl + url[StandIn.Length..]
        : url;

    public void Dispose()
    {
        if (embedded is null) return;

        Task.WaitAny(embedded);
        if (embedded.IsCompletedSuccessfully) embedded.Result.Dispose();
    }
}
