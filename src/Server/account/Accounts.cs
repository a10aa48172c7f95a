namespace Fivefold.Server;

/// <summary>Ties devices to players: a user id earns a token, and a token says who is asking.</summary>
public static class Accounts
{
    public static (Player Player, string UserId) Create(Realm realm)
    {
        var player = realm.CreatePlayer(Nicknames.Invent(realm));
        var userId = Secrets.New();
        realm.Db.Execute($"INSERT INTO accounts VALUES ({Secrets.Hash(userId)}, {player})");
        return (player, userId);
    }

    /// <summary>The player that a user id logs in as; null when it has been transferred away.</summary>
    public static Player? PlayerOf(Realm realm, string userId) =>
        Lookup(realm, $"SELECT player_id FROM accounts WHERE user_id_hash = {Secrets.Hash(userId)}", ErrorCode.UnknownAccount);

    /// <summary>The player that a token stands for; null when it had been transferred away before the log-in.</summary>
    internal static Player? Authenticate(Realm realm, Caller caller) =>
        Lookup(realm, $"SELECT player_id FROM logins WHERE token_hash = {Secrets.Hash(caller.Token)}", ErrorCode.NotLoggedIn);

    internal static Reply LogIn(Realm realm, Fields request)
    {
        var reply = new LoginPlayerClass { token = Secrets.New() };
        var userId = request.Text("uuid");
        if (userId == "") userId = Create(realm).UserId;

        // Also for a known id: a client that stores it on a first run must never store an empty one.
        reply.createUserId = userId;

        var player = PlayerOf(realm, userId);
        realm.Db.Execute($"INSERT OR REPLACE INTO logins VALUES ({Secrets.Hash(userId)}, {Secrets.Hash(reply.token)}, {player})");
        if (player is null)
        {
            reply.secureCode = SecureCodes.Encipher(realm, Secrets.New());
            return reply;
        }

        reply.secureCode = SecureCodes.Restart(player);
        foreach (var feature in Feature.All) feature.OnLogIn(player);
        return reply;
    }

    private static Player? Lookup(Realm realm, Sql playerId, ErrorCode unknown)
    {
        var rows = realm.Db.List<int?>(playerId);
        Require(rows.Count == 1, unknown);
        return rows[0] is { } id ? realm.Player(id) : null;
    }
}
