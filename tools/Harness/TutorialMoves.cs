using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>Follows the guide through the tutorials.</summary>
public static class TutorialMoves
{
    public const string Board = "PopTutoSectionManager";

    public static PopupTuto Tutorial(this GameSession game) => game.World.Get<PopupTuto>();

    public static Guide LessonGuide(this GameSession game) => game.World.Get<PopTutoRenewal>().lessonGuide;

    /// <summary>Call it before the main scene is entered.</summary>
    public static void SkipTutorial(this GameSession game) =>
        (game.gm.prefs[Pref.GuidedStep], game.gm.prefs[Pref.FirstTutorialDone]) = (GuidedSteps.Count, true);

    /// <summary>Taps where the guide points, or OK when he only talks.</summary>
    public static void ConfirmStep(this GameSession game)
    {
        var tutorial = game.Tutorial();
        if (tutorial.guide.Target is { } target) game.TapAt(target.Bounds.Middle());
        else game.Tap(tutorial.btnOk);
    }

    /// <summary>Leaves a tower fight that has ended, by way of the comic if it comes.</summary>
    public static void LeaveTower(this GameSession game)
    {
        game.Tap("PopGameResult/BtnOk");
        if (game.IsShown("Cartoon")) game.Tap("Cartoon/BtnClose");
        game.EnterMain();
    }

    /// <summary>The mission's row, with the board open on its section.</summary>
    public static Node MissionRow(this GameSession game, Mission mission)
    {
        if (!game.IsShown(Board)) game.Tap("TopMenu/BtnTuto");
        game.Tap($"{Board}/Tabs/tutobtn{Missions.Sections.ToList().IndexOf(mission.Section())}");
        return game.Find($"{Board}/Missions").NamedChildren.First(row => row.Get<TutoBundlePrefab>().Mission == mission);
    }

    /// <summary>Sits through a lesson, and calls <paramref name="atStep"/> with the index of each step.</summary>
    public static void TakeLesson(this GameSession game, Mission mission, Action<int>? atStep = null)
    {
        game.Tap(game.MissionRow(mission).Find("BtnFastGo"));
        var steps = Lessons.All[mission].Steps.Length;
        for (var step = 0; step < steps; step++)
        {
            game.Run(0.3);
            atStep?.Invoke(step);
            game.Tap(step < steps - 1 ? "Lesson/Spot" : "Lesson/Card/BtnFinish");
        }
    }
}
