using System.Diagnostics;

namespace Fivefold.Server;

/// <summary>The parts of a server's start: beginning to listen, reading the data files, and opening the database.</summary>
public readonly record struct ServerStartTimes(TimeSpan DataFiles, TimeSpan Database, TimeSpan Listening);

/// <summary>A running server. Disposing it stops listening, closes the database and frees the data folder.</summary>
public sealed class GameServer : IDisposable
{
    public const string DatabaseFile = "fivefold.db";

    private readonly Database database;
    private readonly Random random;
    private readonly Dispatcher dispatcher;
    private readonly HttpHost? host;

    private GameServer(ServerOptions options, HttpHost? host, Database database, ServerStartTimes startTimes)
    {
        Options = options;
        this.host = host;
        this.database = database;
        StartTimes = startTimes;
        random = options.Seed is { } seed ? new Random(seed) : new Random();
        try
        {
            Edit(realm => realm.Found());
            dispatcher = new Dispatcher(this);
            host?.Serve(dispatcher);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    public ServerOptions Options { get; }

    /// <summary>What the start cost, part by part.</summary>
    public ServerStartTimes StartTimes { get; }

    /// <summary>Ends in "/": an action's name follows directly.</summary>
    public string BaseUrl => host?.BaseUrl ?? "";

    /// <exception cref="ServerStartException">The folder or address is in use, or the data is damaged.</exception>
    public static GameServer Start(ServerOptions options)
    {
        // The data files are read on another thread while the host begins to listen and the database opens: they share nothing.
        var reading = Task.Run(ReadDataFiles);
        var started = Stopwatch.GetTimestamp();
        HttpHost host;
        try
        {
            host = new HttpHost(options);
        }
        catch
        {
            // That it cannot listen is the news, whatever the data files hold.
            _ = reading.ContinueWith(static read => read.Exception, TaskScheduler.Default);
            throw;
        }

        try
        {
            var listening = Stopwatch.GetElapsedTime(started);
            options.Listening?.Invoke(host.BaseUrl);
            var (database, opening) = Open(options.DataFolder, reading);
            var server = new GameServer(options, host, database, new(reading.Result, opening, listening));
            Rehearsal.Begin(options, server.Edit(realm => realm.Seed));
            return server;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>A server of no address on a database of its own, which only answers what it is handed.</summary>
    internal static GameServer Apart(ServerOptions options, Database database) => new(options, null, database, default);

    /// <summary>Opens the database while the data files are still being read: the two share nothing.</summary>
    /// <remarks>Wrong data files are reported before a damaged database, as when the one followed the other.</remarks>
    private static (Database Database, TimeSpan Opening) Open(string folder, Task<TimeSpan> reading)
    {
        var started = Stopwatch.GetTimestamp();
        Database database;
        try
        {
            database = new Database(folder);
        }
        catch
        {
            reading.GetAwaiter().GetResult();
            throw;
        }

        var opening = Stopwatch.GetElapsedTime(started);
        try
        {
            reading.GetAwaiter().GetResult();
        }
        catch
        {
            database.Dispose();
            throw;
        }

        return (database, opening);
    }

    private static TimeSpan ReadDataFiles()
    {
        var started = Stopwatch.GetTimestamp();
        DataFile.LoadAll();
        return Stopwatch.GetElapsedTime(started);
    }

    /// <summary>Answers a request that did not come over the network.</summary>
    public string Answer(string action, byte[] body, Caller caller) => Wire.Write(dispatcher.Answer(action, body, caller));

    /// <summary>Runs work in a transaction of its own, as a request would.</summary>
    public T Edit<T>(Func<Realm, T> work) => database.Transact(db => work(new Realm(db, Options, random)));

    /// <inheritdoc cref="Edit{T}"/>
    public void Edit(Action<Realm> work) => Edit(realm =>
    {
        work(realm);
        return true;
    });

    /// <summary>Makes an account at a level, outfitted by every feature, for trying what comes late in the game.</summary>
    /// <returns>The user id to log in with.</returns>
    public string CreateProfile(int level) => Edit(realm =>
    {
        var (player, userId) = Feature.Service<IGatekeeper>().CreateAccount(realm);
        player.RaiseToLevel(level);
        foreach (var feature in Feature.All) feature.Outfit(player);
        return userId;
    });

    public void Dispose()
    {
        host?.Dispose();
        database.Dispose();
    }
}
