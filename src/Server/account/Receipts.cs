using System.Text.Json.Nodes;

namespace Fivefold.Server;

/// <summary>
/// A client that hears nothing sends its request again, under the same key. If the first one did arrive, the repeat gets
/// the first answer and changes nothing, so a lost reply never buys, pays or charges twice.
/// </summary>
internal static class Receipts
{
    private const int KeptPerPlayer = 16;
    private const int LongestKey = 64;

    /// <summary>The earlier answer, with the resources as they are now; null for a request that is new.</summary>
    public static JsonNode? Find(Player player, Caller caller)
    {
        var stored = player.Db.List<string>(
            $"SELECT reply FROM receipts WHERE player_id = {player} AND request_key = {caller.RequestKey}");
        if (stored is not [var json]) return null;

        var reply = JsonNode.Parse(json)!;
        if (reply[nameof(ResourceReply.userResource)] is not null)
            reply[nameof(ResourceReply.userResource)] = JsonNode.Parse(Wire.Write(player.ResourceBlock()));
        return reply;
    }

    public static void Keep(Player player, Caller caller, string action, Reply reply)
    {
        // Questions can simply be answered again, and a transfer code is never stored in the clear.
        var changesSomething = action.StartsWith("Set", StringComparison.Ordinal) && action != Api.SetAccountAction;
        if (!changesSomething || reply.Error == ErrorCode.TryAgain || caller.RequestKey.Length is 0 or > LongestKey) return;

        player.Db.Execute(
            $"INSERT INTO receipts (player_id, request_key, reply) VALUES ({player}, {caller.RequestKey}, {Wire.Write(reply)})");
        player.Db.Execute($"""
            DELETE FROM receipts WHERE id IN
                (SELECT id FROM receipts WHERE player_id = {player} ORDER BY id DESC LIMIT -1 OFFSET {KeptPerPlayer})
            """);
    }
}
