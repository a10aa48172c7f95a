namespace Fivefold.Game;

/// <summary>The newest notices, which the log-in asks for, and the chat's newest line, which every resource block brings.</summary>
internal sealed class SocialFeature() : GameFeature(80)
{
    private const int NewestNotices = 3;

    public override void Register(LoginChain chain) =>
        chain.Ask(LoginStep.Notices, () => Requests.GetBoardList(BoardType.Notices, NewestNotices), logged: "RankPop");

    public override void Copy(UserResource block) => gm.UpdateChatData(block.messageSeq, block.message, block.messageSender);
}

/// <summary>The reply of the notices' step of the log-in.</summary>
internal sealed class SocialLoginReplies : Replies
{
    protected override void Register() =>
        On<MailList>(Api.GetBoardList).From(Sender.Loading).When(request => request.boardType == BoardType.Notices).Do(notices =>
        {
            gm.newsListLastSeq = notices.listInfo.FirstOrDefault()?.seq ?? "0";
            ContinueLogin(LoginStep.Notices);
        });
}
