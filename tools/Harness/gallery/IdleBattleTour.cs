/*
 * Draws the idle battle with two players, a new one up to the first boss and one at level 80 for
 * later stages and the endless tower. GoToStage and GoToFloor jump ahead, Defeat ends the running
 * fight for the side named, and AwaitFight waits for the next to begin. Many pictures catch a
 * passing moment, so their settle times are part of what they show.
 */
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>The idle battle from the first stage to the summit of the endless tower.</summary>
public sealed class IdleBattleTour : IGalleryTour
{
    public void Walk(Camera camera)
    {
        // The braces of this using end the beginner's session before the second one is created.
        using (var beginner = GameSession.NewPlayer(language: camera.Language)) FirstBoss(beginner, camera);

        using var game = GameSession.AtLevel(80, camera.Language);
        game.GoToStage(2101);
        game.AwaitFight();
        game.Run(2);
        game.TapField();
        // A short wait, so that the picture is still close to the tap on the field.
        camera.Shoot(game, "idle-five-against-five", settleSeconds: 0.12);
        Tower(game, camera);
    }

    private static void FirstBoss(GameSession game, Camera camera)
    {
        game.Defeat(Side.Other);
        camera.Shoot(game, "idle-walking", settleSeconds: 1.15);

        // Starts one stage early, because the boss's entrance only comes after a win.
        game.GoToStage(49);
        game.Defeat(Side.Other);
        camera.Shoot(game, "idle-boss-intro", settleSeconds: 1);
        game.AwaitFight();
        camera.Shoot(game, "idle-boss", settleSeconds: 0.3);
        game.Defeat(Side.Other);
        game.AwaitFight();
        // No settling at all: the box is drawn as the fight begins.
        camera.Shoot(game, "idle-box", settleSeconds: 0);
        game.Tap("TopGame/Box/Btn");
        camera.Shoot(game, "idle-box-opened", settleSeconds: 0.7);
        game.Defeat(Side.Own);
        camera.Shoot(game, "idle-defeat", settleSeconds: 1.2);
    }

    private static void Tower(GameSession game, Camera camera)
    {
        game.Tap("TopMenu/BtnTower");
        camera.Shoot(game, "endless-list");
        game.Tap("PopEndlessTowerList/Bg/BtnClose");
        camera.Shoot(game, "endless-waiting");

        game.GoToFloor(142, points: 640);
        camera.Shoot(game, "endless-map", settleSeconds: 2);
        game.Tap("MainStage/BtnJourney");
        camera.Shoot(game, "endless-floor");
        game.Tap("TopMenu/BtnPoint");
        game.Tap("PopEndlessPointSet/Bg/BgExp/Abil1/Btn2");
        camera.Shoot(game, "endless-points");
        // Closes the points popup, which would otherwise cover the button tapped next.
        game.Press(Key.Back);
        game.Tap("TopMenu/BtnReAlive");
        camera.Shoot(game, "endless-revival");
        game.Tap("PopEndlessReSur/Bg/BtnReset");
        camera.Shoot(game, "endless-change");
        game.Press(Key.Back);
        // Opened through the manager, not with a tap.
        game.gm.Open<PopEndlessMoveTest>();
        camera.Shoot(game, "endless-jump");

        game.GoToFloor(300);
        camera.Shoot(game, "endless-guardian", settleSeconds: 2);
        game.Defeat(Side.Other);
        // Lets everything that follows the guardian's defeat finish before the reward is drawn.
        game.Settle();
        camera.Shoot(game, "endless-reward");
    }
}
