/*
 * Holds what the daily and main lists share: asking for a list, drawing it, claiming from it and
 * marking what was paid. Showing a panel clears it and sends the request, and the reply fills it
 * through ReSetList. A tap goes to ClickQuestGet, where the subclass's TryBegin may start the
 * quest; otherwise a claim is sent. ResetRewardList then finds the paid row from the sender's name
 * and selList.
 */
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
        // The first entry is the all-clear row and the rest are quests. An empty list shows no
        // rows and hides the all-clear.
        Rows.Show(re.Skip(1), (row, quest) => row.Draw(quest, list));
        AllClear.Node.SetActive(re.Count > 0);
        if (re.Count > 0) AllClear.Draw(re[0], list: null);
    }

    public void ClickAllQuestGet()
    {
        if (!AllClear.IsClickable) return;

        Play(Sound.Btn);
        Send(Requests.ClaimQuest(claim, AllClear.dt), allClearSender);
    }

    /// <summary>Claims the row's reward, or starts the quest from it while it is unfinished.</summary>
    public void ClickQuestGet(QuestRow row)
    {
        // The all-clear row is a QuestRow with the same tap handler, so its tap arrives here and
        // is passed on to be claimed under its own sender.
        if (row == AllClear)
        {
            ClickAllQuestGet();
            return;
        }

        if (!row.IsClickable) return;

        Play(Sound.Btn);
        // Kept for ResetRewardList, which is not told the row when the reply comes.
        selList = row;
        if (!TryBegin(row)) Send(Requests.ClaimQuest(claim, row.dt), sender);
    }

    /// <summary>Marks the reward that has just been paid, by the claim that was sent.</summary>
    public void ResetRewardList()
    {
        var claimed = gm.callApi.apiCallData.senderName;
        if (claimed == allClearSender)
        {
            AllClear.Claimed();
        }
        else if (claimed == sender && selList is not null)
        {
            selList.Claimed();
            // The count is raised here without loading the list again: "3" of "5" becomes "4", and
            // an unreadable count becomes "1". Drawing the row again offers its reward once the
            // goal is met.
            AllClear.dt.clearCount = (AllClear.dt.clearCount.ToIntOr(0) + 1).ToText();
            AllClear.Draw(AllClear.dt, list: null);
        }

        gm.mainCon.ChangeAllHaveNum();
    }

    protected void AskForList()
    {
        Rows.Clear();
        AllClear.Hide();
        // QuestReplies uses this sender to bring the list back to the right panel.
        Send(new ApiCallData(Api.GetQuestList) { actionType = list }, sender);
    }

    /// <summary>Starts an unfinished quest that is played from its row.</summary>
    /// <returns>False for a row whose reward is to be claimed.</returns>
    protected abstract bool TryBegin(QuestRow row);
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

    /// <summary>
    /// True while the server's date is still that of the last request, and false once the day has
    /// changed.
    /// </summary>
    public bool CheckChangeDate() => gm.ServerNow.Date == dtNow.Date;

    public void ClickQuestStartWord(QuestRow row)
    {
        Play(Sound.Btn);
        if (!CheckChangeDate())
        {
            gm.Alert(ExpWordsText.DayChanged);
            return;
        }

        if (row.IsDoneAsWritten) return;

        if (gm.GetResourceNum(Resource.Meat) < Crossword.MeatPerAttempt) gm.Alert(ExpWordsText.NotEnoughMeat);
        else gm.OpenCrossword();
    }

    protected override void OnShow() => ReCallQuest();

    protected override bool TryBegin(QuestRow row)
    {
        // False sends ClickQuestGet on to the claim. An unreadable quest id counts as 0.
        if (row.IsDoneAsWritten || (QuestPlace)row.dt.questId.ToIntOr(0) is not (QuestPlace.FirstAd or QuestPlace.SecondAd)) return false;

        var watched = (QuestPlace)row.dt.questId.ToInt() == QuestPlace.FirstAd ? QuestUpdate.FirstAdWatched : QuestUpdate.SecondAdWatched;
        // The update goes along with the ad, and its reply makes QuestReplies load the daily list
        // again.
        gm.ads.OnBtnViewAdClicked(Requests.SetServerUpdate(watched), Sender.QuestAd);
        return true;
    }
}

/// <summary>The main quests.</summary>
public sealed class Main13() : QuestPanel(QuestList.Main, QuestClaim.Main, Sender.MainQuests, Sender.MainAllClear)
{
    public void ReCallMainQuestList() => AskForList();

    protected override void OnShow() => ReCallMainQuestList();

    protected override bool TryBegin(QuestRow row)
    {
        // Unlike the daily crossword, which has its own button and checks, this one starts from
        // the row's ordinary button.
        if (row.IsDoneAsWritten || row.dt.questType != QuestCodes.CrosswordType) return false;

        gm.OpenCrossword();
        return true;
    }
}
