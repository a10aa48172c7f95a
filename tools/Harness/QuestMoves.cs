using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Harness;

/// <summary>Finds its way around the quest page and the crossword.</summary>
public static class QuestMoves
{
    public static void DoEveryDeed(this GameSession game, int times) => game.RestartWith(player =>
    {
        foreach (var deed in Enum.GetValues<Deed>()) player.Report(deed, times);
    });

    public static void OpenQuests(this GameSession game, int tab)
    {
        game.gm.mainCon.bottomMenu.ChangeMenu(Page.Quests);
        game.Settle();
        game.Tap($"MainQuest/Taps/Tap{tab.ToText()}");
    }

    /// <summary>The rows of the open list, without the all-clear row.</summary>
    public static List<QuestRow> QuestRows(this GameSession game) =>
        [.. Driver.Shown(game.Find("MainQuest")).Select(node => node.TryGet<QuestRow>()).OfType<QuestRow>().Skip(1)];

    public static QuestRow QuestAt(this GameSession game, QuestPlace place) =>
        game.QuestRows().Single(row => row.dt.questId == Packed.Field(place));

    public static void TapQuest(this GameSession game, QuestRow row) =>
        game.Tap(row.Node.Find(row.Button == QuestButton.DailyCrossword ? "BtnStartWord" : "BtnGet"));
}
