/*
 * Pictures the return from an absence in a level 80 session of its own, then takes one level 30
 * session through the floor map, the crossword and the quests. Those three share the game's clock
 * and progress: the crossword part moves the clock on by a day before the quest part does its
 * deeds. Most screens are reached through helpers of the session, and popups are closed by tapping
 * their buttons or pressing Back.
 */
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Harness;

/// <summary>The reasons to come back: time away, the floor map with its pet, the quests and the crossword.</summary>
public sealed class QuestsTour : IGalleryTour
{
    public void Walk(Camera camera)
    {
        TimeAway(camera);
        using var game = GameSession.AtLevel(30, camera.Language);
        Map(game, camera);
        Puzzle(game, camera);
        Quests(game, camera);
    }

    // The endless tower opens at level 80, and its buttons on the top bar only then.
    private static void TimeAway(Camera camera)
    {
        using var game = GameSession.AtLevel(80, camera.Language);
        game.GoToFloor(3);
        game.BeAway(TimeSpan.FromMinutes(25));
        camera.Shoot(game, "rest-tower");
        game.Tap("RestTower/BtnClose1");
        // The saved climb is marked as outside the tower, so that the next absence is rewarded for
        // the stages instead.
        game.RestartWith(player => (EndlessClimb.Of(player) with { IsInside = false }).Save(player));
        // The absence ends at half past midnight tomorrow, so it always crosses a day: from 22:00
        // it lasts two and a half hours.
        game.BeAway(game.gm.Now.Date.AddDays(1).AddMinutes(30) - game.gm.Now);
        camera.Shoot(game, "rest-stages");
    }

    private static void Map(GameSession game, Camera camera)
    {
        game.GoToStage(47);
        game.SummonPet();
        camera.Shoot(game, "floor-map", settleSeconds: 0);
        game.Tap("BonusPet/Bird");
        game.Tap(game.Milestone(1));
        camera.Shoot(game, "milestone");
        game.Tap("TowerMapRewardPop/BtnGet");
        game.Tap("MainStage/Panel1/BtnR");
        camera.Shoot(game, "floor-map-ahead", settleSeconds: 0.3);
    }

    private static void Puzzle(GameSession game, Camera camera)
    {
        game.OpenQuests(PageTab.DailyQuests);
        camera.Shoot(game, "quests-fresh");
        game.Tap("MainQuest/Taps/BtnHelp");
        camera.Shoot(game, "quests-help");
        game.Press(Key.Back);
        game.OpenCrossword();
        for (var word = 0; word < 5; word++) game.FillWord();
        game.Tap("Bogi/BtnHint");
        camera.Shoot(game, "crossword");
        while (!game.IsShown("CrossEnd")) game.FillWord(isRight: false);
        // The loop above gives wrong words until the end popup shows, so it does not depend on how
        // many mistakes are allowed.
        camera.Shoot(game, "crossword-failed");
        game.LeaveCrossword("CrossEnd/BtnOk");
        game.OpenCrossword();
        game.SolveCrossword();
        camera.Shoot(game, "crossword-solved");
        game.LeaveCrossword("CrossEnd/BtnOk");
        game.gm.OpenCrossword();
        game.WaitForScene(Scene.Crossword);
        // The day must change while the puzzle is open. The next word then brings up CrossEndDate
        // in place of the usual CrossEnd.
        game.Host.Clock.Advance(TimeSpan.FromDays(1));
        game.FillWord();
        camera.Shoot(game, "crossword-day-over");
        game.LeaveCrossword("CrossEndDate/BtnOk");
    }

    private static void Quests(GameSession game, Camera camera)
    {
        game.DoEveryDeed(3);
        game.OpenQuests(PageTab.DailyQuests);
        // The deeds done above must leave at least one quest ready to claim, since First throws
        // when no row has that button.
        game.TapQuest(game.QuestRows().First(row => row.Button == QuestButton.Claim));
        camera.Shoot(game, "quests-daily");
        game.OpenQuests(PageTab.MainQuests);
        camera.Shoot(game, "quests-main");
    }
}
