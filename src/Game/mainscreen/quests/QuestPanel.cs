namespace Fivefold.Game;

/// <summary>A list of quests under its all-clear row, which counts how many of them are claimed.</summary>
public abstract class QuestPanel(QuestList list, QuestClaim claim, string sender, string allClearSender) : GameComponent
{
    private QuestRow? selList;

    private QuestRow AllClear => Find<QuestRow>("QuestAll");

    private ScrollView Scroll => Find<ScrollView>("ListView1/ScrollView");

    private Pool<QuestRow> Rows => field ??= new(Scroll.Content, "Prefabs/Main1List");

    public void ReSetList(List<QuestListInfo> re)
    {
        Scroll.ScrollToTop();
        Rows.Show(re.Skip(1), (row, quest) => row.Draw(quest));
        AllClear.Node.SetActive(re.Count > 0);
        if (re.Count > 0) AllClear.Draw(re[0]);
    }

    public void ClickAllQuestGet() => Claim(AllClear, allClearSender);

    public void ClickQuestGet(QuestRow row)
    {
        if (row == AllClear) ClickAllQuestGet();
        else if (row.Button == QuestButton.Claim) Claim(row, sender);
        else Begin(row);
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

    protected void AskForList()
    {
        Rows.Clear();
        AllClear.Hide();
        Send(new ApiCallData(Api.GetQuestList) { actionType = list }, sender);
    }

    /// <summary>Starts an unfinished quest that is played from its row.</summary>
    protected abstract void Begin(QuestRow row);

    private void Claim(QuestRow row, string asSender)
    {
        selList = row;
        Send(Requests.ClaimQuest(claim, row.dt), asSender);
    }
}

/// <summary>The daily quests.</summary>
public sealed class Main12() : QuestPanel(QuestList.Daily, QuestClaim.Daily, Sender.DailyQuests, Sender.DailyAllClear)
{
    private DateTime dtNow;

    public void ReCallQuest()
    {
        dtNow = gm.ServerNow;
        AskForList();
    }

    public bool CheckChangeDate() => gm.ServerNow.Date == dtNow.Date;

    public void ClickQuestStartWord()
    {
        if (!CheckChangeDate()) gm.Alert(ExpWordsText.DayChanged);
        else if (gm.GetResourceNum(Resource.Meat) < Crossword.MeatPerAttempt) gm.Alert(ExpWordsText.NotEnoughMeat);
        else gm.OpenCrossword();
    }

    protected override void OnShow() => ReCallQuest();

    protected override void Begin(QuestRow row)
    {
        if (row.Button == QuestButton.WatchAd) WatchAd((QuestPlace)row.dt.questId.ToInt());
        else ClickQuestStartWord();
    }

    private void WatchAd(QuestPlace ad) => gm.ads.OnBtnViewAdClicked(
        Requests.SetServerUpdate(ad == QuestPlace.FirstAd ? QuestUpdate.FirstAdWatched : QuestUpdate.SecondAdWatched),
        Sender.QuestAd);
}

/// <summary>The main quests.</summary>
public sealed class Main13() : QuestPanel(QuestList.Main, QuestClaim.Main, Sender.MainQuests, Sender.MainAllClear)
{
    public void ReCallMainQuestList() => AskForList();

    protected override void OnShow() => ReCallMainQuestList();

    protected override void Begin(QuestRow row) => gm.OpenCrossword();
}
