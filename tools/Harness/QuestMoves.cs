using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Harness;

/// <summary>Finds its way around the floor map, the quest page and the crossword.</summary>
public static class QuestMoves
{
    public const string Map = "MainStage/Panel1/ScrollView/Viewport/Content/Map";

    public static Node Milestone(this GameSession game, int number) => game.Find($"{Map}/Milestone{number.ToText()}");

    /// <summary>Lets the pet's wait pass, and runs until the bird is well inside the screen.</summary>
    public static void SummonPet(this GameSession game)
    {
        game.Host.Clock.Advance(TimeSpan.FromSeconds(181));
        game.gm.MoveScene(Scene.MainGame);
        game.Settle();
        game.RunUntil(() => game.IsShown("BonusPet/Bird") && game.Find("BonusPet/Bird").Position.X < 150);
    }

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
