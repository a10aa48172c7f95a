using Fivefold.Server;

namespace Fivefold.Desktop;

/// <summary>The server that this game plays on: someone else's, or its own, which starts while the window opens.</summary>
internal sealed class ServerLink : IDisposable
{
    // Reserved never to name a real host: it stands for the game's own server until that has an address.
    private const string StandIn = "http://embedded.invalid/";

    private const int WaitingMilliseconds = 5;

    private readonly Settings settings;

    // Known as soon as the game's own server listens, before it has read its data: the first requests need not wait for that.
    private readonly TaskCompletionSource<string> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private readonly Task<GameServer>? embedded;

    public ServerLink(Settings settings, LogFile log, StartTimes times)
    {
        this.settings = settings;
        if (settings[Setting.Server] == "") embedded = Task.Run(() => Start(log, times));
    }

    /// <summary>Known at once. Requests to the game's own server wait in <see cref="Resolve"/> until it listens.</summary>
    public string Address => embedded is null ? settings[Setting.Server] : StandIn;

    /// <summary>Waits until the game's own server has started, and calls <paramref name="meanwhile"/> now and then.</summary>
    /// <exception cref="ServerStartException">It could not start.</exception>
    public string WaitForAddress(Action meanwhile)
    {
        if (embedded is null) return settings[Setting.Server];

        while (Task.WaitAny([embedded], WaitingMilliseconds) < 0) meanwhile();
        return embedded.GetAwaiter().GetResult().BaseUrl;
    }

    /// <summary>Where a request to <see cref="Address"/> really goes.</summary>
    public async Task<string> Resolve(string url) => embedded is not null && url.StartsWith(StandIn, StringComparison.Ordinal)
        ? await listening.Task + url[StandIn.Length..]
        : url;

    public void Dispose()
    {
        if (embedded is null) return;

        Task.WaitAny(embedded);
        if (embedded.IsCompletedSuccessfully) embedded.Result.Dispose();
    }

    private GameServer Start(LogFile log, StartTimes times)
    {
        try
        {
            var options = settings.ForServer(log.WriteAndShow) with { Listening = listening.SetResult };
            var server = times.Time("server", () => GameServer.Start(options));
            times.Note("server_data", server.StartTimes.DataFiles);
            times.Note("server_database", server.StartTimes.Database);
            times.Note("server_listening", server.StartTimes.Listening);
            return server;
        }
        catch (Exception fault)
        {
            listening.TrySetException(fault);
            throw;
        }
    }
}
