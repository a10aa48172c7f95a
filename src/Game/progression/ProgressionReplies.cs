namespace Fivefold.Game;

/// <summary>The replies about runes, relics and the passive tree, outside the log-in, and the relics that the chat links to.</summary>
public sealed class ProgressionReplies : Replies
{
    /// <summary>A change of the passive tree whose reply only settles the resources: the points shown stay as they are.</summary>
    private const int UntoldPassiveAction = 12;

    protected override void Register()
    {
        On<UmulDataInfo>(Api.SetRuneAction).Do(reply => Screen<SubRune>()?.SaveUmulData(reply.runeInfo));
        On<UmulData>(Api.SetRelicItemAction).For(RelicAction.List).From(Sender.RelicList).Do(_ => Screen<SubUmul>()?.SetList());
        On<UmulData>(Api.SetRelicItemAction).When(request => request.actionType != RelicAction.List)
            .Do(_ => Screen<SubUmul>()?.ChangeUmulDataEnd());
        On(UpdateRoute.RelicBox).Do(reply => gm.ReceiveRelic(reply.relicItem));
        On(UpdateRoute.TutorialRelic).Do(reply => gm.ReceiveRelic(reply.relicItem));
        On<PassiveSillInfo>(Api.SetPSTAction).When(request => request.actionType != UntoldPassiveAction).Do(reply =>
        {
            gm.iPassvePoint = reply.myPSTPoint;
            Screen<PopPassive>()?.ChangePassiveInfo(reply);
        });
        On<ChatItemInfo>(Api.GetUserItem).For(ChatLineKind.Relic.OpeningAction(), ChatLineKind.MerchantRelic.OpeningAction())
            .Do(reply => Open<PopupUmulChat>(popup => popup.showItemInfo = reply.relicItem));
    }
}

public static partial class Sender
{
    public const string SubRune = "SubRune", RelicList = "UmulGetData", RelicChange = "UmulSetData", PassiveTree = "Pop";
}

public static partial class Requests
{
    public static ApiCallData RaiseRune(RuneAction action, Rune rune) =>
        new(Api.SetRuneAction) { actionType = action, charType = rune.Class(), runeCode = rune };

    public static ApiCallData ResetRunes(HeroClass heroClass) =>
        new(Api.SetRuneAction) { actionType = RuneAction.Reset, charType = heroClass, runeCode = 0 };

    public static ApiCallData SetRelicItemAction(RelicAction action, int itemSeq = 0) =>
        new(Api.SetRelicItemAction) { actionType = action, itemSeq = itemSeq };

    // The body swaps the pair back, so the server reads the row as the row.
    public static ApiCallData SetPSTAction(PassiveAction action, (int Row, int Column) node = default) =>
        new(Api.SetPSTAction) { actionType = action, targetUserSeq = 0, column = node.Row, row = node.Column };
}
