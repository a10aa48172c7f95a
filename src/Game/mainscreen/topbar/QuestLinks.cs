namespace Fivefold.Game;

/// <summary>Where each kind of quest is played.</summary>
public static class QuestLinks
{
    private const string Daily = "1";

    /// <returns>Null for a quest without a place; no tab where any will do.</returns>
    public static (Page Page, int? Tab)? Of(QuestListInfo quest) => quest.questId switch
    {
        "102" => (Page.Battle, PageTab.Ladder),
        "103" => (Page.Mine, null),
        "104" or "501" => (Page.Dungeons, PageTab.DevilTower),
        "105" => (Page.Crafting, null),
        "106" => (Page.Battle, PageTab.Prison),
        "107" => (Page.Dungeons, PageTab.Raid),
        "108" => (Page.Dungeons, PageTab.Marathon),
        "109" or "111" => (Page.Quests, PageTab.DailyQuests),
        "112" => (Page.Quests, PageTab.FirstQuestTab),
        "999" => (Page.Quests, quest.questType == Daily ? PageTab.DailyQuests : PageTab.MainQuests),
        _ => null,
    };
}
