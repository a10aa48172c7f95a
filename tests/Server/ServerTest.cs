namespace Fivefold.Tests;

/// <summary>Gives each test a server of its own.</summary>
public abstract class ServerTest : IDisposable
{
    protected TestServer Host { get; } = new();

    protected VirtualClock Clock => Host.Clock;

    public void Dispose() => Host.Dispose();
}
