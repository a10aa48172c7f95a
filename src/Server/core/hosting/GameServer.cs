namespace Fivefold.Server;

/// <summary>A running server. Disposing it stops listening, closes the database and frees the data folder.</summary>
public sealed class GameServer : IDisposable
{
    public const string DatabaseFile = "fivefold.db";

    private readonly Database database;
    private readonly Random random;
    private readonly Dispatcher dispatcher;
    private readonly HttpHost? host;

    private GameServer(ServerOptions options)
    {
        Options = options;
        random = options.Seed is { } seed ? new Random(seed) : new Random();
        database = new Database(options.DataFolder);
        try
        {
            Edit(realm => realm.Found());
            dispatcher = new Dispatcher(this);
            host = new HttpHost(options, dispatcher);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public ServerOptions Options { get; }

    /// <summary>Ends in "/": an action's name follows directly.</summary>
    public string BaseUrl => host!.BaseUrl;

    /// <exception cref="ServerStartException">The folder or address is in use, or the data is damaged.</exception>
    public static GameServer Start(ServerOptions options)
    {
        DataFile.LoadAll();
        return new GameServer(options);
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
        var (player, userId) = Accounts.Create(realm);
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
