using System.Text.Json.Nodes;

namespace Fivefold.Server;

/// <summary>Says who is asking, and answers a request that is sent again. The accounts provide it.</summary>
public interface IGatekeeper
{
    /// <summary>The player that the caller's token stands for; refuses a token that is unknown.</summary>
    /// <returns>Null for a device whose player has been transferred away.</returns>
    Player? Authenticate(Realm realm, Caller caller);

    /// <summary>The answer to a device whose player has been transferred away.</summary>
    Reply AnswerAbandonedDevice(string action);

    /// <summary>The earlier answer to a request that is sent again; null for one that is new.</summary>
    JsonNode? Earlier(Player player, Caller caller);

    /// <summary>Keeps the answer, for a request that may come again.</summary>
    void Keep(Player player, Caller caller, string action, Reply reply);

    /// <summary>A new player, and the user id that logs in as them.</summary>
    (Player Player, string UserId) CreateAccount(Realm realm);
}
