using Fivefold.Server;

namespace Fivefold.Tests;

/// <summary>
/// The valid requests of one feature of the server, one at least for each of its routes that needs fields, which the
/// <see cref="Abuser"/> sends in every wrong way before the right one. Each feature keeps its own beside its tests; they are
/// found by themselves and run in the order of the features, on one world, so a sample may build on what came before it.
/// A route that needs no field is tried without a sample; any other route that no sample sends fails the walk, by name.
/// </summary>
internal abstract class RequestSamples
{
    // Named as the fields of a list request, which they fill.
    protected const int pageNum = 1, pageSize = 5;

    private Walk walk = null!;

    public abstract Type Feature { get; }

    /// <summary>Run after everything else, as a request that takes the player to another device does.</summary>
    public virtual bool ComesLast => false;

    protected ApiClient Me => walk.Me;

    protected ApiClient Stranger => walk.Stranger;

    protected ApiClient Newcomer => walk.Newcomer;

    protected VirtualClock Clock => walk.Host.Clock;

    public static List<RequestSamples> All(IReadOnlyList<Route> routes)
    {
        var features = routes.Select(route => route.Feature).Distinct().ToList();
        var all = typeof(RequestSamples).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(RequestSamples)) && !type.IsAbstract)
            .Select(type => (RequestSamples)Activator.CreateInstance(type)!)
            .ToList();
        foreach (var each in all)
            Assert.True(features.Contains(each.Feature.Name), $"{each.GetType().Name}: {each.Feature.Name} has no route");
        return [.. all.OrderBy(each => each.ComesLast).ThenBy(each => features.IndexOf(each.Feature.Name))];
    }

    public void Send(Walk walk)
    {
        this.walk = walk;
        Send();
    }

    protected abstract void Send();

    protected T Do<T>(string action, object body) where T : Reply => walk.Abuser.Do<T>(Me, action, body);

    protected void Do(string action, object body) => Do<Reply>(action, body);

    /// <param name="reaches">The tables in which the request is meant to change somebody else's rows.</param>
    protected T DoAs<T>(ApiClient sender, string action, object body, params string[] reaches) where T : Reply =>
        walk.Abuser.Do<T>(sender, action, body, reaches);

    protected void DoAs(ApiClient sender, string action, object body, params string[] reaches) =>
        DoAs<Reply>(sender, action, body, reaches);

    /// <summary>The same fields under several kinds of one action, in order.</summary>
    protected void Each<T>(string action, Func<T, object> body, params T[] kinds) =>
        Array.ForEach(kinds, kind => Do(action, body(kind)));

    protected void Update(object actionType, object value1) => Do(Api.SetServerUpdate, new { actionType, value1 });

    protected void Write(object actionType, string value5) => Do(Api.SetServerUpdate, new { actionType, value5 });

    protected void Share(ChatShare actionType, object id)
    {
        Clock.Advance(TimeSpan.FromSeconds(10));
        Do(Api.SetBoardAction, new { boardType = BoardType.Chat, actionType, title = $"Thing|{id}" });
    }

    protected void Store(Sql change) => Me.Edit(player => player.Db.Execute(change));
}

/// <summary>The samples of the feature <typeparamref name="TFeature"/>.</summary>
internal abstract class RequestSamples<TFeature> : RequestSamples where TFeature : Feature
{
    public override Type Feature => typeof(TFeature);
}

/// <summary>The world that the samples walk through: the server, and the players who take part.</summary>
internal sealed record Walk(TestServer Host, Abuser Abuser, ApiClient Me, ApiClient Stranger, ApiClient Newcomer);
