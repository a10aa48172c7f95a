using System.Security.Cryptography;

namespace Fivefold.Server;

/// <summary>Moves a player to another device with a code that works once.</summary>
internal static class Transfers
{
    /// <summary>Without the characters that are easily misread: 0, O, 1, I and L.</summary>
    private const string CodeCharacters = "23456789ABCDEFGHJKMNPQRSTUVWXYZ";
    private const int CodeLength = 10;

    /// <summary>
    /// Wrong guesses allowed in <see cref="GuessWindow"/>: few for one account, and many for one address, which a whole
    /// school or office may share behind its proxy, while a new account can be made for each guess.
    /// </summary>
    private const int MaxWrongGuessesOfPlayer = 5, MaxWrongGuessesOfAddress = 100;

    /// <summary>A client that finds these team flags on a hero forgets its account and starts anew.</summary>
    private const string WipeFlags = "AAAA";

    private static readonly TimeSpan CodeLifetime = TimeSpan.FromDays(7);
    private static readonly TimeSpan GuessWindow = TimeSpan.FromMinutes(10);

    public static Reply IssueCode(Player player, Fields request)
    {
        var code = RandomNumberGenerator.GetString(CodeCharacters, CodeLength);
        var expiresAt = player.Now + CodeLifetime;
        player.Db.Execute($"INSERT OR REPLACE INTO transfer_codes VALUES ({player}, {Secrets.Hash(code)}, {expiresAt})");
        return new SetAccountSave { tempPassword = code };
    }

    public static Reply RedeemCode(Player player, Fields request)
    {
        var (db, address) = (player.Db, request.Caller.Address);

        // Sent again after a lost reply: the code is used up, but the device must still learn that it worked.
        if (HasRedeemed(player, request.Caller)) return new SetAccountSave();

        db.Execute($"DELETE FROM wrong_transfer_guesses WHERE guessed_at <= {player.Now - GuessWindow}");
        var ofPlayer = db.One<int>($"SELECT count(*) FROM wrong_transfer_guesses WHERE player_id = {player}");
        var ofAddress = db.One<int>($"SELECT count(*) FROM wrong_transfer_guesses WHERE address = {address}");
        Require(ofPlayer < MaxWrongGuessesOfPlayer && ofAddress < MaxWrongGuessesOfAddress, ErrorCode.TooManyAttempts);

        var codeHash = Secrets.Hash(request.Text("tempPassword").Trim().ToUpperInvariant());
        var owner = db.Find<int?>(
            $"DELETE FROM transfer_codes WHERE code_hash = {codeHash} AND expires_at > {player.Now} RETURNING player_id");
        if (owner is null)
        {
            // Returned, not thrown: a refusal would roll the guess back.
            db.Execute($"""
                INSERT INTO wrong_transfer_guesses (address, player_id, guessed_at) VALUES ({address}, {player}, {player.Now})
                """);
            return new Reply { result = (int)ErrorCode.BadTransferCode };
        }

        Require(owner != player.Id, ErrorCode.NotYourself);
        Rebind(db, owner.Value, request.Caller);
        return new SetAccountSave();
    }

    /// <summary>The device that a player has left is told to start anew, and can do nothing else.</summary>
    public static Reply AnswerAbandonedDevice(string action)
    {
        Require(action == Api.GetUserInfo, ErrorCode.AccountMoved);
        return new UserInfoClass { characterInfoList = [new() { charType = 1, charAttackType = WipeFlags }] };
    }

    private static bool HasRedeemed(Player player, Caller device) => player.Db.Any($"""
        SELECT 1 FROM logins JOIN accounts USING (user_id_hash)
        WHERE token_hash = {Secrets.Hash(device.Token)} AND accounts.player_id <> {player}
        """);

    // The device keeps its user id, which from its next log-in on stands for the transferred player.
    private static void Rebind(Db db, int playerId, Caller device)
    {
        db.Execute($"DELETE FROM logins WHERE player_id = {playerId}");
        db.Execute($"UPDATE accounts SET player_id = NULL WHERE player_id = {playerId}");
        db.Execute($"""
            UPDATE accounts SET player_id = {playerId}
            WHERE user_id_hash = (SELECT user_id_hash FROM logins WHERE token_hash = {Secrets.Hash(device.Token)})
            """);
    }
}
