namespace Fivefold.Server;

/// <summary>Answers a request of a logged-in player. A <see cref="ResourceReply"/> gets its block filled afterwards.</summary>
public delegate Reply RouteHandler(Player player, Fields request);

/// <summary>An action, and the fields that select one of its handlers.</summary>
/// <param name="Feature">The feature that answers it.</param>
/// <param name="Kinds">The kind and the detail as they were registered, such as "Ladder": names rather than numbers.</param>
public sealed record Route(string Action, Dictionary<string, string> Selectors, string Feature, string Kinds)
{
    public override string ToString() => $"{Feature}: {Action} {Kinds}".TrimEnd();
}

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
    private readonly List<Route> all = [];
    private string registering = "";

    public Routes()
    {
        foreach (var feature in Feature.All)
        {
            registering = feature.GetType().Name;
            feature.Register(this);
        }
    }

    /// <summary>Every route, in the order of registration.</summary>
    public IReadOnlyList<Route> All => all;

    public void On(string action, RouteHandler handler) => Add(action, null, null, handler);

    public void On(string action, object kind, RouteHandler handler) => Add(action, kind, null, handler);

    public void On(string action, object kind, object detail, RouteHandler handler) => Add(action, kind, detail, handler);

    /// <summary>For the few actions that need no token.</summary>
    public void OnAnonymous(string action, Func<Realm, Fields, Reply> handler)
    {
        anonymous.Add(action, handler);
        all.Add(new Route(action, [], registering, ""));
    }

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

    private void Add(string action, object? kind, object? detail, RouteHandler handler)
    {
        var (kindField, detailField) = (kind is null ? null : Packed.Field(kind), detail is null ? null : Packed.Field(detail));
        handlers.Add((action, kindField, detailField), handler);
        var keys = OtherKeys.GetValueOrDefault(action, UsualKeys);
        var selectors = new[] { (Key: keys.Kind, Value: kindField), (Key: keys.Detail, Value: detailField) };
        var names = $"{Name(kind)} {Name(detail)}".Trim();
        all.Add(new Route(action, selectors.Where(one => one.Value is not null).ToDictionary()!, registering, names));
    }

    private static string Name(object? value) => value is Enum code ? code.ToString() : Packed.Field(value);
}
