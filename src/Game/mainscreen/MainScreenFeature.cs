namespace Fivefold.Game;

/// <summary>
/// The main screen's step of the log-in, what the heroes earned while the player was away; its tips and speech bubbles;
/// and the counts of quests and crafting jobs waiting to be collected.
/// </summary>
internal sealed class MainScreenFeature() : GameFeature(70)
{
    private const string UnusedJokeKind = "201";

    public override void Register(LoginChain chain) =>
        chain.Ask(LoginStep.OfflineGains, () => Requests.SetServerUpdate(ServerUpdate.PreviewOfflineGains), logged: "loading EXP Request");

    public override void Read(GlobalDefine data)
    {
        var jokes = CallApiManager.Fields(data.commonList7)
            .ToLookup(row => row[0] == UnusedJokeKind, row => (row[1], row.ElementAtOrDefault(2) ?? ""));
        (gm.joke_201, gm.joke_202) = ([.. jokes[true]], [.. jokes[false]]);
        gm.tipList.AddRange(CallApiManager.Fields(data.commonList8).Select(row => $"[Tip] {Markup.Literal(row[1])}"));
    }

    public override void Copy(UserResource block)
    {
        gm.nowQuestInfo = block.questInfo;
        gm.iMakeItemDoneCount = block.makeItemDoneCount;
        gm.dailyQuestClearCount = block.dailyQuestClearCount;
        gm.mainQuestClearCount = block.mainQuestClearCount;
    }
}

/// <summary>The reply of the main screen's step of the log-in, and the notices that the log-in brings among the tips.</summary>
internal sealed class MainScreenLoginReplies : Replies
{
    protected override void Register()
    {
        On(UpdateRoute.Loading).Do(gains =>
        {
            gm.KeepOfflineGains(gains);
            ContinueLogin(LoginStep.OfflineGains);
        });
        On<MailList>(Api.GetBoardList).From(Sender.Loading).When(request => request.boardType == BoardType.Notices)
            .Always(notices => gm.callApi.GetTipList(notices));
    }
}

// The notices that the log-in brings go among the tips.
public sealed partial class CallApiManager
{
    public void GetTipList(MailList notices)
    {
        gm.tipList.AddRange(notices.listInfo.Select(notice => $"{Markup.Color("[Notice]", "#55BBFF")} {Markup.Literal(notice.title)}"));
        gm.tipList = gm.GetRandomList(gm.tipList);
    }
}
