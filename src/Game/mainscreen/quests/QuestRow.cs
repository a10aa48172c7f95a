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

    public QuestButton Button => (dt.clearCount == dt.totalCount, (QuestPlace)dt.questId.ToIntOr(0)) switch
    {
        (true, _) => dt.rewardYN == QuestCodes.Unclaimed ? QuestButton.Claim : QuestButton.Claimed,
        _ when dt.questType == QuestCodes.CrosswordType => QuestButton.MainCrossword,
        (_, QuestPlace.Crossword) => QuestButton.DailyCrossword,
        (_, QuestPlace.FirstAd or QuestPlace.SecondAd) => QuestButton.WatchAd,
        _ => QuestButton.Unfinished,
    };

    private bool IsClickable => Button is not (QuestButton.Unfinished or QuestButton.Claimed);

    public void Draw(QuestListInfo quest)
    {
        dt = quest;
        var reward = Reward.Parse(dt.rewardItem).FirstOrDefault(new Reward(Resource.Gold, 0));
        var count = dt.rewardItem.Split('_').ElementAtOrDefault(1) ?? "";
        SetText("TitleTxt", dt.questName);
        SetText("TxtReward", $"{gm.Text(ButtonWordsText.Reward)}: {gm.NameOf(reward.Resource)} {count}");
        Find<Image>("IconBg/Icon").Src = Pictures.Of(reward.Resource);
        DrawProgress();
        DrawButton();
    }

    protected override void OnCreate()
    {
        OnSilentTap("BtnGet", Click);
        OnSilentTap("BtnStartWord", Click);
        SetText("Cost/Meat", Crossword.MeatPerAttempt.ToText());
    }

    private void Click()
    {
        if (!IsClickable) return;

        Play(Sound.Btn);
        Node.GetAbove<QuestPanel>().ClickQuestGet(this);
    }

    private void DrawProgress()
    {
        var bar = Find<Bar>("Gage/Bar");
        bar.Amount = (float)dt.clearCount.ToInt() / dt.totalCount.ToInt();
        bar.Color = World.Content.Theme.Color(bar.Amount < 1 ? "progress" : "gain");
        SetText("Gage/TxtNum", $"{dt.clearCount}/{dt.totalCount}");
        Node.Border = World.Content.Theme.Color(Button == QuestButton.Claim ? "gold" : "line");
    }

    private void DrawButton()
    {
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
