using Fivefold.Server;

namespace Fivefold.Desktop;

/// <summary>The server that this game plays on: someone else's, or its own, which starts while the window opens.</summary>
internal sealed class ServerLink(Settings settings, LogFile log) : IDisposable
{
    private readonly Task<GameServer>? embedded =
        settings[Setting.Server] == "" ? Task.Run(() => GameServer.Start(settings.ForServer(log.WriteAndShow))) : null;

    /// <exception cref="ServerStartException">The game's own server could not start.</exception>
    public string WaitForAddress() => embedded?.GetAwaiter().GetResult().BaseUrl ?? settings[Setting.Server];

    public void Dispose()
    {
        if (embedded is null) return;

        Task.WaitAny(embedded);
        if (embedded.IsCompletedSuccessfully) embedded.Result.Dispose();
    }
}
