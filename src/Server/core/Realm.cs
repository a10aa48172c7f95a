namespace Fivefold.Server;

/// <summary>The game's world during one transaction: its database, one instant of time, chance, and its players.</summary>
public sealed class Realm
{
    internal Realm(Db db, ServerOptions options, Random random)
    {
        Db = db;
        Options = options;
        Random = random;
        var now = options.Clock.GetLocalNow().DateTime;
        Now = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
    }

    public Db Db { get; }

    public ServerOptions Options { get; }

    public Random Random { get; }

    /// <summary>Local wall-clock time in whole seconds. It can be earlier than a stored date: clocks step back.</summary>
    public DateTime Now { get; }

    /// <summary>Fixed when the database was made; whatever must come out the same every time grows from it.</summary>
    public int Seed => Db.One<int>($"SELECT seed FROM realm");

    public DateTime FoundedAt => Db.One<DateTime>($"SELECT founded_at FROM realm");

    /// <summary>Everybody that a player can meet: people and rivals.</summary>
    public Population Population => field ??= Feature.Service<IRivals>().PopulationAt(this, Now);

    /// <summary>The person with that number; refuses the request when there is none.</summary>
    public Player Player(int id) => FindPlayer(id) ?? throw new Refusal(ErrorCode.PlayerNotFound);

    public Player? FindPlayer(int id) => Wrap(Db.Find<int?>($"SELECT id FROM players WHERE id = {id}"));

    /// <summary>Letter case does not matter.</summary>
    public Player? FindPlayer(string nickname) => Wrap(Db.Find<int?>($"SELECT id FROM players WHERE nickname = {nickname}"));

    /// <summary>Adds a player with every feature's starting state, but with no hero and no account to log in with.</summary>
    public Player CreatePlayer(string nickname)
    {
        var player = new Player(this, Db.Insert($"""
            INSERT INTO players (nickname, created_at, meat_counted_at) VALUES ({nickname}, {Now}, {Now})
            """));
        foreach (var feature in Feature.All) feature.SetUp(player);
        return player;
    }

    internal void Found() => Db.Execute($"INSERT OR IGNORE INTO realm VALUES (1, {Options.Seed ?? Random.Next()}, {Now})");

    private Player? Wrap(int? id) => id is { } known ? new Player(this, known) : null;
}
