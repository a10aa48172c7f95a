namespace Fivefold.Server;

/// <summary>How a <see cref="GameServer"/> runs.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the database. It is created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The addresses to listen on, separated by ";". Without any, a free port on loopback.</summary>
    public string? Urls { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes every roll, and a new database's world, repeatable. Secrets never depend on it.</summary>
    public int? Seed { get; init; }

    public CipherKeys Keys { get; init; } = CipherKeys.Default;

    /// <summary>When set, the status file turns clients away with this text.</summary>
    public string? Maintenance { get; init; }

    /// <summary>The version that clients are told to have.</summary>
    public string Version { get; init; } = Api.Version;

    /// <summary>Rewarded goods are granted without showing an ad (<c>adRemoveYN</c>).</summary>
    public bool AdsRemoved { get; init; }

    /// <summary>Allows the shortcuts meant for testers, such as jumping to any floor of the endless tower.</summary>
    public bool IsTestServer { get; init; }

    /// <summary>
    /// Told the address as soon as the server listens, which it does while it reads its data files: a client may then
    /// connect and read the status file, and its actions wait until the server has started.
    /// </summary>
    public Action<string>? Listening { get; init; }

    /// <summary>Receives faults of the server itself. It is never given anything that a request carried.</summary>
    public Action<string> Log { get; init; } = Console.Error.WriteLine;
}

/// <summary>The server cannot start. The message is one line, meant for the person who started it.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
