namespace Fivefold.Game;

/// <summary>
/// A feature's branches of the reply dispatch. Every subclass is found by itself: there is no list to add it to.
/// A reply for which there is no branch still has its resource block applied and its error reported.
/// </summary>
public abstract class Replies
{
    private readonly List<Branch> branches = [];

    protected GameManager gm { get; private set; } = null!;

    /// <summary>The request that is being answered, as it was sent.</summary>
    protected ApiCallData Request => gm.callApi.apiCallData;

    internal List<Branch> BranchesFor(GameManager manager)
    {
        gm = manager;
        Register();
        return branches;
    }

    protected abstract void Register();

    protected Branch<TReply> On<TReply>(string action) where TReply : Reply, new()
    {
        var branch = new Branch<TReply>(action);
        branches.Add(branch);
        return branch;
    }

    protected Branch<SetServerUpdate> On(UpdateRoute route) =>
        On<SetServerUpdate>(Api.SetServerUpdate).When(request => UpdateRoutes.Of(request) == route);

    /// <summary>Sends the next request of a chain. Without a sender it keeps the one that is being answered.</summary>
    protected void Send(ApiCallData request, string? sender = null) => gm.Send(request, sender);

    /// <summary>Goes on with the log-in once the reply of this step is kept.</summary>
    protected void ContinueLogin(LoginStep done) => gm.ContinueLogin(done);

    /// <inheritdoc cref="GameManager.Screen{T}"/>
    protected T? Screen<T>() where T : Component => gm.Screen<T>();

    /// <inheritdoc cref="GameManager.Open{T}"/>
    protected T Open<T>(Action<T>? prepare = null) where T : Component => gm.Open(prepare);
}
