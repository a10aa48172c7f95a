namespace Fivefold.Server;

/// <summary>
/// The rolling codes that tell a new save from a repeated one. A save echoes the latest code; one that echoes the code before
/// it was sent again after a lost reply, and must gain nothing.
/// </summary>
public static class SecureCodes
{
    /// <summary>The latest code, enciphered for a reply. For the tower it is "" until the first renewal of a log-in.</summary>
    public static string Latest(Player player, SecurePurpose purpose) => Encipher(player.Realm, Stored(player, purpose).Latest);

    /// <summary>True when the echo is the latest code, false when it is the one before. Anything else is refused.</summary>
    public static bool IsFresh(Player player, SecurePurpose purpose, string echo)
    {
        var code = echo == "" ? "" : SecureCipher.DecryptString(echo, player.Realm.Options.Keys.ToServer);
        var (latest, previous) = Stored(player, purpose);
        Require((code != "" || echo == "") && (code == latest || code == previous), ErrorCode.BadSecureCode);
        return code == latest;
    }

    /// <returns>The new code, enciphered for the reply.</returns>
    public static string Renew(Player player, SecurePurpose purpose)
    {
        player.Db.Execute($"""
            UPDATE secure_codes SET previous = latest, latest = {Secrets.New()} WHERE player_id = {player} AND purpose = {purpose}
            """);
        return Latest(player, purpose);
    }

    /// <summary>Starts both codes anew and returns the stages'. The tower's is "": the client keeps none at log-in.</summary>
    internal static string Restart(Player player)
    {
        player.Db.Execute($"""
            INSERT OR REPLACE INTO secure_codes VALUES
                ({player}, {SecurePurpose.Stage}, {Secrets.New()}, NULL), ({player}, {SecurePurpose.EndlessTower}, '', NULL)
            """);
        return Latest(player, SecurePurpose.Stage);
    }

    internal static string Encipher(Realm realm, string code) =>
        code == "" ? "" : SecureCipher.EncryptString(code, realm.Options.Keys.ToClient);

    private static (string Latest, string? Previous) Stored(Player player, SecurePurpose purpose) =>
        player.Db.One<(string, string?)>(
            $"SELECT latest, previous FROM secure_codes WHERE player_id = {player} AND purpose = {purpose}");
}
