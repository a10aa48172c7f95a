namespace Fivefold.Game;

/// <summary>A list of quests under its all-clear row, which counts how many of them are claimed.</summary>
public abstract class QuestPanel(QuestList list, QuestClaim claim, string sender, string allClearSender) : GameComponent
{
    private QuestRow? selList;

    private QuestRow AllClear => Find<QuestRow>("QuestAll");

    private ScrollView Scroll => Find<ScrollView>("ListView1/ScrollView");

    private Pool<QuestRow> Rows => field ??= new(Scroll.Content, "Prefabs/Main1List");

    public virtual void ReCallQuest()
    {
        Rows.Clear();
        AllClear.Hide();
        Send(new ApiCallData(Api.GetQuestList) { actionType = list }, sender);
    }

    public void ReSetList(List<QuestListInfo> re)
    {
        Scroll.ScrollToTop();
        Rows.Show(re.Skip(1), (row, quest) => row.Draw(quest));
        AllClear.Node.SetActive(re.Count > 0);
        if (re.Count > 0) AllClear.Draw(re[0]);
    }

    public void ClickQuestGet(QuestRow row)
    {
        selList = row;
        if (row.Button != QuestButton.Claim) Begin(row);
        else Send(Requests.ClaimQuest(claim, row.dt), row == AllClear ? allClearSender : sender);
    }

    /// <summary>Marks the quest whose claim has just been paid.</summary>
    public void ResetRewardList()
    {
        if (selList is null) return;

        selList.dt.rewardYN = QuestCodes.Claimed;
        selList.Draw(selList.dt);
        if (selList == AllClear) return;

        AllClear.dt.clearCount = (AllClear.dt.clearCount.ToInt() + 1).ToText();
        AllClear.Draw(AllClear.dt);
    }

    protected override void OnShow() => ReCallQuest();

    /// <summary>Starts an unfinished quest that is played from its row.</summary>
    protected abstract void Begin(QuestRow row);
}

/// <summary>The daily quests.</summary>
public sealed class Main12() : QuestPanel(QuestList.Daily, QuestClaim.Daily, Sender.DailyQuests, Sender.DailyAllClear)
{
    private DateTime dtNow;

    public override void ReCallQuest()
    {
        dtNow = gm.ServerNow;
        base.ReCallQuest();
    }

    public bool CheckChangeDate() => gm.ServerNow.Date == dtNow.Date;

    protected override void Begin(QuestRow row)
    {
        if (row.Button == QuestButton.WatchAd) WatchAd((QuestPlace)row.dt.questId.ToInt());
        else if (!CheckChangeDate()) gm.Alert(ExpWordsText.DayChanged);
        else if (gm.GetResourceNum(Resource.Meat) < Crossword.MeatPerAttempt) gm.Alert(ExpWordsText.NotEnoughMeat);
        else gm.OpenCrossword();
    }

    private void WatchAd(QuestPlace ad) => gm.ads.OnBtnViewAdClicked(
        Requests.SetServerUpdate(ad == QuestPlace.FirstAd ? QuestUpdate.FirstAdWatched : QuestUpdate.SecondAdWatched),
        Sender.QuestAd);
}

/// <summary>The main quests.</summary>
public sealed class Main13() : QuestPanel(QuestList.Main, QuestClaim.Main, Sender.MainQuests, Sender.MainAllClear)
{
    protected override void Begin(QuestRow row) => gm.OpenCrossword();
}
