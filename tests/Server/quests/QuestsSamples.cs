/*
 * Claims one quest for each pair of list and claim action. The pairs come from the order of the
 * two enums, so a value added to one must be matched in the other.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class QuestsSamples : RequestSamples<QuestsFeature>
{
    protected override void Send()
    {
        foreach (var (list, actionType) in Enum.GetValues<QuestList>().Zip(Enum.GetValues<QuestClaim>()))
        {
            var quest = Do<QuestListRe>(Api.GetQuestList, new { actionType = list }).listInfo[1];
            // Meets the goal directly in the database, so that the claim finds a finished quest.
            Store($"UPDATE quests SET done = goal WHERE id = {quest.questSeq}");
            Do(Api.SetReward, new { actionType, value1 = quest.questSeq });
        }
    }
}
