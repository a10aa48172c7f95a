namespace Fivefold.Game;

/// <summary>One way to handle the replies to an action: which requests it is for, and what it does.</summary>
public abstract class Branch(string action)
{
    private readonly List<Func<ApiCallData, bool>> conditions = [];

    /// <summary>When several branches fit, the one whose conditions weigh most takes the reply.</summary>
    protected enum Weight
    {
        When = 1,
        For = 2,
        From = 4,
    }

    internal enum Role
    {
        Success,
        EverySuccess,
        Refusal,
    }

    internal string Action { get; } = action;

    internal int Rank { get; private set; }

    internal bool AppliesResources { get; private protected set; } = true;

    internal Role? Handles { get; private set; }

    internal Action<Reply> Run { get; private set; } = _ => { };

    private protected ErrorCode[] Codes { get; set; } = [];

    internal abstract Type ReplyType { get; }

    internal abstract Reply Read(HttpReply answer);

    internal bool Fits(ApiCallData request, Reply reply) =>
        conditions.TrueForAll(holds => holds(request)) && (Codes.Length == 0 || Codes.Contains(reply.Error));

    protected void Require(Func<ApiCallData, bool> condition, Weight weight)
    {
        conditions.Add(condition);
        Rank |= (int)weight;
    }

    private protected void Become(Role role, Action<Reply> run) => (Handles, Run) = (role, run);
}

/// <summary>A branch being described: narrow it with From, For and When, then end it with Do, Always or Refused.</summary>
public sealed class Branch<TReply>(string action) : Branch(action) where TReply : Reply, new()
{
    /// <summary>Only requests of one of these senders.</summary>
    public Branch<TReply> From(params string[] senders) =>
        Narrow(request => senders.Contains(request.senderName.Text), Weight.From);

    /// <summary>Only requests with one of these action types.</summary>
    public Branch<TReply> For(params Field[] actionTypes) =>
        Narrow(request => request.actionType.IsAnyOf(actionTypes), Weight.For);

    public Branch<TReply> When(Func<ApiCallData, bool> condition) => Narrow(condition, Weight.When);

    /// <summary>Leaves the reply's resource block unapplied, or for the handler to apply.</summary>
    public Branch<TReply> WithoutResources()
    {
        AppliesResources = false;
        return this;
    }

    /// <summary>Handles a success, unless a more exact branch does.</summary>
    public void Do(Action<TReply> handle) => Become(Role.Success, reply => handle((TReply)reply));

    /// <summary>Runs on every success that fits, after the resource block and before the branch that handles it.</summary>
    public void Always(Action<TReply> handle) => Become(Role.EverySuccess, reply => handle((TReply)reply));

    /// <summary>Handles these refusals (any, when none is named) in place of the usual error message.</summary>
    public void Refused(Action<TReply> handle, params ErrorCode[] codes)
    {
        Codes = codes;
        Become(Role.Refusal, reply => handle((TReply)reply));
    }

    internal override Type ReplyType => typeof(TReply);

    internal override Reply Read(HttpReply answer) => CallApiManager.Read<TReply>(answer);

    private Branch<TReply> Narrow(Func<ApiCallData, bool> condition, Weight weight)
    {
        Require(condition, weight);
        return this;
    }
}
