/*
 * Holds two tours. The first starts a new game, pictures each guided step before confirming it,
 * then goes on to the mission board and the option popups. The second takes every lesson in turn
 * in a level 35 session and pictures each of its steps through a callback.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>The whole guided tutorial, the mission board, and the review and promotion popups.</summary>
public sealed class TutorialTour : IGalleryTour
{
    public void Walk(Camera camera)
    {
        using var game = new GameSession(language: camera.Language);
        // The store address is put into the settings before Start, so the game has it from the
        // beginning.
        game.Settings = game.Settings with { StoreUrl = "https://example.org/store" };
        game.Start().ChooseFirstHero(HeroClass.Mage);
        for (var step = 1; step <= GuidedSteps.Count; step++)
        {
            camera.Shoot(game, $"tutorial-{step:00}");
            game.ConfirmStep();
            // Steps from FirstFight to LastFight, both included, lead into a combat that must be
            // ended and left before the next step can be pictured; the others go straight on.
            if (step is < GuidedSteps.FirstFight or > GuidedSteps.LastFight) continue;

            game.EndCombat(Side.Other);
            game.LeaveTower();
        }

        camera.Shoot(game, "missions-pointer");
        game.Tap("FirstHand/Spot");
        game.TakeLesson(Mission.Stages);
        game.Tap(game.MissionRow(Mission.Stages).Find("BtnGetReward"));
        game.TakeLesson(Mission.Skills);
        camera.Shoot(game, "missions");
        game.Tap(game.MissionRow(Mission.Quests).Find("BtnFastGo"));
        game.Tap("Lesson/Card/BtnSkip");
        camera.Shoot(game, "lesson-skip");
        // Skipping asks for confirmation, and the lesson has to be gone before the top menu is
        // tapped.
        game.Tap("PopupTutoSkip/BtnOk");

        game.Tap("TopMenu/BtnOption");
        game.Tap("PopOption/Info/BtnReview");
        camera.Shoot(game, "review");
        game.Tap("PopReview/Bg/BtnClose");
        game.Tap("PopOption/Info/BtnSns");
        game.Tap("PopSnsEvent/Info/BtnCopy");
        camera.Shoot(game, "promotion");
    }
}

/// <summary>Every step of every lesson.</summary>
public sealed class LessonTour : IGalleryTour
{
    public void Walk(Camera camera)
    {
        using var game = GameSession.AtLevel(35, camera.Language);
        // Steps reach the callback counted from 0, so the first picture of a lesson ends in 1. No
        // settling time is given.
        foreach (var (mission, lesson) in Lessons.All)
            game.TakeLesson(mission, step => camera.Shoot(game, $"lesson-{lesson.themeName}-{step + 1}", settleSeconds: 0));

        game.MissionRow(Mission.Raid);
        camera.Shoot(game, "missions-events");
    }
}
