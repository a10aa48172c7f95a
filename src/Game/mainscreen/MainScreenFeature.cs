namespace Fivefold.Game;

/// <summary>
/// The main screen's step of the log-in, what the heroes earned while the player was away; its tips and speech bubbles;
/// and the counts of quests and crafting jobs waiting to be collected.
/// </summary>
internal sealed class MainScreenFeature() : GameFeature(70)
{
    public override void Register(LoginChain chain) =>
        chain.Ask(LoginStep.OfflineGains, () => Requests.SetServerUpdate(ServerUpdate.PreviewOfflineGains), logged: "loading EXP Request");

    public override void Read(GlobalDefine data)
    {
        gm.callApi.GetJokeData(data.commonList7);
        gm.callApi.GetTipData(data.commonList8);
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

// The speech bubbles, and the tips of the master data and the notices that the log-in brings.
public sealed partial class CallApiManager
{
    private const string UnusedJokeKind = "201";

    public void GetJokeData(List<GlobalDefineData> rows)
    {
        var jokes = Fields(rows).ToLookup(row => row[0] == UnusedJokeKind, row => (row[1], row.ElementAtOrDefault(2) ?? ""));
        (gm.joke_201, gm.joke_202) = ([.. jokes[true]], [.. jokes[false]]);
    }

    public void GetTipData(List<GlobalDefineData> rows) => gm.tipList.AddRange(Fields(rows).Select(row => $"[Tip] {Markup.Literal(row[1])}"));

    public void GetTipList(MailList notices)
    {
        gm.tipList.AddRange(notices.listInfo.Select(notice => $"{Markup.Color("[Notice]", "#55BBFF")} {Markup.Literal(notice.title)}"));
        gm.tipList = gm.GetRandomList(gm.tipList);
    }
}
