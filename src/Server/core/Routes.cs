namespace Fivefold.Server;

/// <summary>Answers a request of a logged-in player. A <see cref="ResourceReply"/> gets its block filled afterwards.</summary>
public delegate Reply RouteHandler(Player player, Fields request);

/// <summary>An action, and the fields that select one of its handlers.</summary>
public sealed record Route(string Action, Dictionary<string, string> Selectors);

/// <summary>
/// Which handler answers which request. A route names an action, then optionally its kind (usually "actionType"), then
/// optionally a detail (usually "value1"). Kinds and details are numbers, enum members or texts. The most exact route wins.
/// </summary>
public sealed class Routes
{
    private static readonly (string Kind, string Detail) UsualKeys = ("actionType", "value1");

    private static readonly Dictionary<string, (string Kind, string Detail)> OtherKeys = new()
    {
        [Api.GetBoardList] = ("boardType", ""),
        [Api.GetCombatList] = ("listType", ""),
        [Api.GetRaidList] = ("raidType", "raidStatus"),
        [Api.GetSlaveList] = ("listType", ""),
        [Api.GetStoreItem] = ("type", ""),
        [Api.SetBoardAction] = ("boardType", "actionType"),
        [Api.SetGameResult] = ("gameCode", "position"),
        [Api.SetUserItemAction] = ("actionType", "itemCode"),
    };

    private readonly Dictionary<(string Action, string? Kind, string? Detail), RouteHandler> handlers = [];
    private readonly Dictionary<string, Func<Realm, Fields, Reply>> anonymous = [];

    public Routes()
    {
        foreach (var feature in Feature.All) feature.Register(this);
    }

    public IEnumerable<Route> All => anonymous.Keys.Select(action => new Route(action, [])).Concat(
        from route in handlers.Keys
        let keys = OtherKeys.GetValueOrDefault(route.Action, UsualKeys)
        let selectors = new[] { (Key: keys.Kind, Value: route.Kind), (Key: keys.Detail, Value: route.Detail) }
        select new Route(route.Action, selectors.Where(one => one.Value is not null).ToDictionary()!));

    public void On(string action, RouteHandler handler) => handlers.Add((action, null, null), handler);

    public void On(string action, object kind, RouteHandler handler) => handlers.Add((action, Packed.Field(kind), null), handler);

    public void On(string action, object kind, object detail, RouteHandler handler) =>
        handlers.Add((action, Packed.Field(kind), Packed.Field(detail)), handler);

    /// <summary>For the few actions that need no token.</summary>
    public void OnAnonymous(string action, Func<Realm, Fields, Reply> handler) => anonymous.Add(action, handler);

    internal Func<Realm, Fields, Reply>? FindAnonymous(string action) => anonymous.GetValueOrDefault(action);

    internal RouteHandler Find(string action, Fields request)
    {
        var keys = OtherKeys.GetValueOrDefault(action, UsualKeys);
        var kind = request.Text(keys.Kind);
        return handlers.GetValueOrDefault((action, kind, request.Text(keys.Detail)))
            ?? handlers.GetValueOrDefault((action, kind, null))
            ?? handlers.GetValueOrDefault((action, null, null))
            ?? throw new Refusal(ErrorCode.InvalidRequest);
    }
}
