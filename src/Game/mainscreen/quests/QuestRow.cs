namespace Fivefold.Game;

/// <summary>What a quest's button stands for.</summary>
public enum QuestButton
{
    Unfinished,
    Claim,
    Claimed,
    WatchAd,
    MainCrossword,
    DailyCrossword,
}

/// <summary>One quest of a list: its reward, its progress and its button.</summary>
public sealed class QuestRow : GameComponent
{
    public QuestListInfo dt = new();

    /// <summary>Set when the row is drawn: the counts read as numbers, and the unfinished quests that start from it.</summary>
    public QuestButton Button { get; private set; }

    /// <summary>Whether its button acts.</summary>
    public bool IsClickable => Button is not (QuestButton.Unfinished or QuestButton.Claimed);

    /// <summary>The taps read the counts as the server wrote them, unlike the drawing.</summary>
    public bool IsDoneAsWritten => dt.clearCount == dt.totalCount;

    /// <param name="list">Which list's unfinished quests start from their row; none for the all-clear row.</param>
    public void Draw(QuestListInfo quest, QuestList? list)
    {
        dt = quest;
        var (done, goal) = (dt.clearCount.ToIntOr(0), dt.totalCount.ToIntOr(0));
        Button = KindOf(dt, done == goal, list);
        var reward = Reward.Parse(dt.rewardItem).FirstOrDefault(new Reward(Resource.Gold, 0));
        var count = dt.rewardItem.Split('_').ElementAtOrDefault(1) ?? "";
        SetText("TitleTxt", dt.questName);
        SetText("TxtReward", $"{gm.Text(ButtonWordsText.Reward)}: {gm.NameOf(reward.Resource)} {count}");
        Find<Image>("IconBg/Icon").Src = Pictures.Of(reward.Resource);
        DrawProgress(done, goal);
        DrawButton();
    }

    /// <summary>Marks the reward as taken.</summary>
    public void Claimed()
    {
        dt.rewardYN = QuestCodes.Claimed;
        Button = QuestButton.Claimed;
        DrawButton();
    }

    protected override void OnCreate()
    {
        OnSilentTap("BtnGet", () => Node.GetAbove<QuestPanel>().ClickQuestGet(this));
        OnSilentTap("BtnStartWord", () => Node.GetAbove<Main12>().ClickQuestStartWord(this));
        SetText("Cost/Meat", Crossword.MeatPerAttempt.ToText());
    }

    private static QuestButton KindOf(QuestListInfo dt, bool isDone, QuestList? list)
    {
        if (isDone) return dt.rewardYN == QuestCodes.Unclaimed ? QuestButton.Claim : QuestButton.Claimed;

        return (list, (QuestPlace)dt.questId.ToIntOr(0)) switch
        {
            (QuestList.Daily, QuestPlace.Crossword) => QuestButton.DailyCrossword,
            (QuestList.Daily, QuestPlace.FirstAd or QuestPlace.SecondAd) => QuestButton.WatchAd,
            (QuestList.Main, _) when dt.questType == QuestCodes.CrosswordType => QuestButton.MainCrossword,
            _ => QuestButton.Unfinished,
        };
    }

    private void DrawProgress(int done, int goal)
    {
        var bar = Find<Bar>("Gage/Bar");
        bar.Amount = (float)done / goal;
        bar.Color = World.Content.Theme.Color(bar.Amount < 1 ? "progress" : "gain");
        SetText("Gage/TxtNum", $"{done.ToText()}/{goal.ToText()}");
    }

    private void DrawButton()
    {
        Node.Border = World.Content.Theme.Color(Button == QuestButton.Claim ? "gold" : "line");
        Find("BtnStartWord").SetActive(Button == QuestButton.DailyCrossword);
        Find("Cost").SetActive(Button is QuestButton.DailyCrossword or QuestButton.MainCrossword);
        Find("BtnGet").SetActive(Button != QuestButton.DailyCrossword);
        Find("BtnGet").SetStyle(Button == QuestButton.Claim ? "claim" : "plain");
        Find("BtnGet/OffImg").SetActive(!IsClickable);
        Find("BtnGet/RewardEnd").SetActive(Button == QuestButton.Claimed);
        Find("BtnGet/Text").Alpha = IsClickable ? 1 : 0.55f;
        SetText("BtnGet/Text", gm.Text(Button switch
        {
            QuestButton.Claimed => ButtonWordsText.Claimed,
            QuestButton.WatchAd => ButtonWordsText.WatchAd,
            QuestButton.MainCrossword => ButtonWordsText.SolveCrossword,
            _ => ButtonWordsText.Claim,
        }));
    }
}
