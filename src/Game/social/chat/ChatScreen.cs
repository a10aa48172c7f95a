namespace Fivefold.Game;

/// <summary>What the chat's window and strip share: polling for the lines, with no spinner and no resends.</summary>
public abstract class ChatScreen(float pollSeconds) : GameComponent
{
    private const int iLoadListMax = 100, SwitchChannel = 9002;

    private static readonly SendRules SwitchRules = SendRules.Once with { Keys = "actionType value1 value2 value3 value4" };

    public void LoadChatData() => Post<MailList>(Requests.GetBoardList(BoardType.Chat, iLoadListMax), SendRules.Once, reply =>
    {
        StopPolling();

        // Any other refusal, such as an ended log-in, would only come again.
        if (reply.Error is ErrorCode.None or ErrorCode.Failed) KeepPolling();
        Receive(reply.Error == ErrorCode.None ? reply.listInfo : null);
    }, onLost: () =>
    {
        KeepPolling();
        Receive(null);
    });

    /// <param name="lines">Oldest first; null when they did not come.</param>
    protected abstract void Receive(List<MailListInfo>? lines);

    /// <param name="onEnd">Told how it went, after the resource block has been applied.</param>
    protected void Say(string text, Action<ErrorCode> onEnd) => Change<SetBoardAct>(
        new(Api.SetBoardAction) { actionType = BoardAction.Post, boardType = BoardType.Chat, seq = 0, title = text },
        SendRules.Once, onEnd);

    /// <inheritdoc cref="Say"/>
    protected void SwitchTo(ChatChannel channel, Action<ErrorCode> onEnd) =>
        Change<SetServerUpdate>(Requests.SetServerUpdate(SwitchChannel, (int)channel), SwitchRules, onEnd);

    protected override void OnHide() => CancelAll();

    private void Change<TReply>(ApiCallData request, SendRules rules, Action<ErrorCode> onEnd) where TReply : ResourceReply, new()
    {
        StopPolling();
        Post<TReply>(request, rules, reply =>
        {
            if (reply.Error == ErrorCode.None) gm.callApi.KeepResources(reply);
            onEnd(reply.Error);
            LoadChatData();
        }, onLost: () =>
        {
            onEnd(ErrorCode.Failed);
            KeepPolling();
        });
    }

    private void StopPolling() => Cancel(LoadChatData);

    private void KeepPolling()
    {
        StopPolling();
        Every(pollSeconds, LoadChatData, first: pollSeconds);
    }
}
