/*
 * Names the senders of the quest requests and routes each reply by its API and sender to the daily
 * or main panel. A list request and a single claim share a sender, so the API tells them apart.
 */
namespace Fivefold.Game;

public static partial class Sender
{
    public const string DailyQuests = "Quest_1", DailyAllClear = "Quest_2", MainQuests = "Quest_3", MainAllClear = "Quest_4";
}

public static partial class Requests
{
    public static ApiCallData ClaimQuest(QuestClaim list, QuestListInfo quest) =>
        new(Api.SetReward) { actionType = list, value1 = quest.questSeq, value2 = 0, value3 = 0, value4 = 0 };
}

/// <summary>Hands the quest lists their replies.</summary>
public sealed class QuestReplies : Replies
{
    protected override void Register()
    {
        On<QuestListRe>(Api.GetQuestList).From(Sender.DailyQuests).Do(reply => Screen<Main12>()?.ReSetList(reply.listInfo));
        On<QuestListRe>(Api.GetQuestList).From(Sender.MainQuests).Do(reply => Screen<Main13>()?.ReSetList(reply.listInfo));
        On<SetReward>(Api.SetReward).From(Sender.DailyQuests, Sender.DailyAllClear).Do(_ => Screen<Main12>()?.ResetRewardList());
        On<SetReward>(Api.SetReward).From(Sender.MainQuests).Do(_ => Screen<Main13>()?.ResetRewardList());
        // The main all-clear loads the whole list again, where the other claims only mark their
        // row in place.
        On<SetReward>(Api.SetReward).From(Sender.MainAllClear).Do(_ => Screen<Main13>()?.ReCallMainQuestList());
        On(UpdateRoute.QuestAd).Do(_ =>
        {
            // A hidden page needs no reload here, since showing it asks for the list anyway.
            if (Screen<Main12>() is { IsShown: true } daily) daily.ReCallQuest();
        });
    }
}
