/*
 * Drives a GameSession to the merchant, the pet, the quest lists and the crossword, moving the
 * clock or editing the stored player where a player would have to wait or work. A crossword goes
 * in order: OpenCrossword reaches it through OpenQuests, QuestAt and TapQuest, FillWord or
 * SolveCrossword taps the letters, and LeaveCrossword returns to the main scene. No state is kept
 * here; each move relies on the screen that the one before it left open.
 */
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Harness;

/// <summary>Finds its way around the floor map, the quest page and the crossword.</summary>
public static class QuestMoves
{
    public const string Map = "MainStage/Panel1/ScrollView/Viewport/Content/Map";

    public static Node Milestone(this GameSession game, int number) => game.Find($"{Map}/Milestone{number.ToText()}");

    /// <summary>Comes back in the merchant's next hours, and taps him on the map.</summary>
    public static void VisitMerchant(this GameSession game)
    {
        // The target is 13:30 on the next calendar day, so the clock only goes forward: from 09:30
        // it advances 28 hours.
        game.Host.Clock.Advance(game.gm.Now.Date.AddDays(1).AddHours(13.5) - game.gm.Now);
        game.Restart().Tap("ShopWart/Btn");
    }

    /// <summary>Lets the pet's wait pass, and runs until the bird is well inside the screen.</summary>
    public static void SummonPet(this GameSession game)
    {
        game.Host.Clock.Advance(TimeSpan.FromSeconds(181));
        game.gm.MoveScene(Scene.MainGame);
        game.Settle();
        game.RunUntil(() => game.IsShown("BonusPet/Bird") && game.Find("BonusPet/Bird").Position.X < 150);
    }

    /// <summary>
    /// The reports go into the stored player, and the restart that follows makes the client load
    /// them.
    /// </summary>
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

    /// <summary>
    /// Needs the list with that quest to be open already; Single throws when no row, or more than
    /// one, matches.
    /// </summary>
    public static QuestRow QuestAt(this GameSession game, QuestPlace place) =>
        game.QuestRows().Single(row => row.dt.questId == Packed.Field(place));

    public static CrossGame OpenCrossword(this GameSession game)
    {
        game.OpenQuests(PageTab.DailyQuests);
        game.TapQuest(game.QuestAt(QuestPlace.Crossword));
        game.WaitForScene(Scene.Crossword, atMostSeconds: 1);
        return game.World.Get<CrossGame>();
    }

    /// <summary>Taps tiles into the selected word's empty cells.</summary>
    public static void FillWord(this GameSession game, bool isRight = true)
    {
        var screen = game.World.Get<CrossGame>();
        var board = screen.Board;
        // The empty cells are counted once, before the first tap, so each tap must fill one of
        // them.
        for (var empty = board.Selected.Cells.Count(cell => board.LetterAt(cell) is null); empty > 0; empty--)
        {
            // Read afresh each round, because the cursor moves as letters land.
            var right = board.Selected.Answer[board.Selected.Cells.ToList().IndexOf(board.Cursor!.Value)];
            // With isRight false this picks the first free tile with a different letter; First
            // throws if none is left.
            var tile = board.Tiles.Index().First(tile => board.IsFree(tile.Index) && (tile.Item == right) == isRight);
            game.Tap(screen.TileAt(tile.Index));
        }
    }

    public static void SolveCrossword(this GameSession game)
    {
        // The word itself is ignored: each call fills whichever word is selected then, so the
        // screen must move the selection on.
        foreach (var _ in game.gm.crossData.Words) game.FillWord();
    }

    public static void LeaveCrossword(this GameSession game, string button)
    {
        game.Tap($"CrossGame/{button}");
        game.EnterMain();
    }

    public static void TapQuest(this GameSession game, QuestRow row) =>
        game.Tap(row.Node.Find(row.Button == QuestButton.DailyCrossword ? "BtnStartWord" : "BtnGet"));
}
