/*
 * Parses the body, then runs the private Answer inside one GameServer.Edit transaction, where an
 * anonymous route, the gatekeeper or a registered handler gives the reply. Exceptions pass out
 * through that transaction before they become error codes here.
 */
namespace Fivefold.Server;

/// <summary>Answers one request in one transaction, and turns whatever goes wrong into an error reply.</summary>
internal sealed class Dispatcher(GameServer server)
{
    private readonly Routes routes = new();
    private readonly IGatekeeper gatekeeper = Feature.Service<IGatekeeper>();

    public object Answer(string action, byte[] body, Caller caller)
    {
        try
        {
            var request = Fields.Parse(body, caller);
            return server.Edit(realm => Answer(realm, action, request));
        }
        catch (Refusal refusal)
        {
            return new Reply { result = (int)refusal.Code };
        }
        catch (Exception fault)
        {
            server.Options.Log($"The server failed to answer a request: {fault}");
            return new Reply { result = (int)ErrorCode.Failed };
        }
    }

    private object Answer(Realm realm, string action, Fields request)
    {
        if (routes.FindAnonymous(action) is { } answer) return answer(realm, request);
        if (gatekeeper.Authenticate(realm, request.Caller) is not { } player) return gatekeeper.AnswerAbandonedDevice(action);
        // An earlier reply returns before routing, so the handler does not make its changes again.
        if (gatekeeper.Earlier(player, request.Caller) is { } earlier) return earlier;

        var reply = routes.Find(action, request)(player, request);
        // Filled after the handler so that the block shows its changes, and before Keep receives
        // the reply.
        if (reply is ResourceReply withResources) withResources.userResource = player.ResourceBlock();
        gatekeeper.Keep(player, request.Caller, action, reply);
        return reply;
    }
}
