namespace Fivefold.Game;

/// <summary>Hands each reply of the shared road to the branch that a feature registered for it.</summary>
internal sealed class Dispatcher(GameManager gm)
{
    private static readonly Type[] Features =
    [
        .. TypeCatalog.Of(typeof(Replies).Assembly).Concrete(typeof(Replies)).OrderBy(type => type.Name, StringComparer.Ordinal),
    ];

    /// <summary>The replies that the device's log keeps whole. None of them carries a user id, a token or a code.</summary>
    private static readonly Dictionary<string, string> ReplyDumps = new()
    {
        [Api.GetGlobalDefine] = "GetGlobalDefine wReqText = ",
        [Api.SetAttackTeam] = "SetAttackTeam wReqText = ",
        [Api.SetClanAction] = "SetClanAction  wReqText = ",
        [Api.GetClanWarList] = "GetClanWarList  wReqText = ",
        [Api.SetSNSAction] = "SetSNSAction  wReqText = ",
    };

    /// <summary>The actions whose refusals the device's log notes with their code, whoever handles them.</summary>
    private static readonly Dictionary<string, string> RefusalNotes = new()
    {
        [Api.SetInfiniteTowerActionController] = "Tower Error  re.result = ",
    };

    private readonly ILookup<string, Branch> branches = OneRecordEach(Features
        .SelectMany(feature => ((Replies)Activator.CreateInstance(feature)!).BranchesFor(gm))
        .ToLookup(branch => branch.Action));

    /// <summary>Reads the reply as the record that its action's branches expect.</summary>
    public Reply Read(string action, HttpReply answer) =>
        branches[action].FirstOrDefault()?.Read(answer) ?? CallApiManager.Read<ResourceReply>(answer);

    public void Dispatch(ApiCallData request, Reply reply)
    {
        var fitting = branches[request.apiType].Where(branch => branch.Fits(request, reply)).ToLookup(branch => branch.Handles);
        if (reply.Error != ErrorCode.None)
        {
            if (RefusalNotes.TryGetValue(request.apiType, out var note)) gm.Device.Log(note + ((int)reply.Error).ToText());
            if (MostExact(fitting[Branch.Role.Refusal], request) is { } refusal) refusal.Run(reply);
            else gm.PopupError(reply.Error);
            return;
        }

        // The record as we read it, not the text as it came: a field that we do not know is never written out.
        if (ReplyDumps.TryGetValue(request.apiType, out var dump)) gm.Device.Log(dump + Wire.Write(reply));

        var chosen = MostExact(fitting[Branch.Role.Success], request);
        if (reply is ResourceReply { HasResources: true } change && chosen is not { AppliesResources: false })
        {
            gm.callApi.ResetUserResourceInfo(change.userResource);
        }

        foreach (var branch in fitting[Branch.Role.EverySuccess]) branch.Run(reply);
        chosen?.Run(reply);
    }

    /// <summary>A reply is read once, as the record of its action's first branch: every other branch must expect the same.</summary>
    private static ILookup<string, Branch> OneRecordEach(ILookup<string, Branch> branches)
    {
        foreach (var action in branches.Where(action => action.Select(branch => branch.ReplyType).Distinct().Count() > 1))
        {
            throw new InvalidOperationException($"The branches of {action.Key} expect different reply records");
        }

        return branches;
    }

    private static Branch? MostExact(IEnumerable<Branch> candidates, ApiCallData request) =>
        candidates.OrderByDescending(branch => branch.Rank).ToArray() switch
        {
            [] => null,
            [var first, var second, ..] when first.Rank == second.Rank => throw new InvalidOperationException(
                $"Two branches claim {request.apiType} {request.actionType} from \"{request.senderName}\""),
            [var first, ..] => first,
        };
}
