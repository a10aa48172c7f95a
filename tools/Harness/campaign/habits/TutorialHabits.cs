/*
 * Takes the player through the guided opening and later the mission lessons. TutorialHabit
 * confirms one step per call until a preference marks the opening as done. MissionHabit returns
 * after a rise in level, teaches what is still untaught and claims each mission before its
 * section's prize.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>Reads the guide's words and does as he says.</summary>
public sealed class TutorialHabit : Habit
{
    private const int ReadingSeconds = 3;

    public override double RestMinutes => 0;

    public override bool IsDue => !gm.prefs[Pref.FirstTutorialDone];

    // One step at a time, so that the chronicle sees what each brings.
    public override void Do()
    {
        Game.Run(ReadingSeconds);
        // There is no step to confirm here, so the back key clears the screen and the next call
        // looks again.
        if (!gm.bTutoMode || Me.Sees("PopupUmulBoxResult"))
        {
            Game.Press(Key.Back);
            return;
        }

        // Read before confirming, which may move the tutorial on; the fight belongs to the step
        // just confirmed.
        var step = Game.Tutorial().Step;
        Game.ConfirmStep();
        if (step is >= GuidedSteps.FirstFight and <= GuidedSteps.LastFight) Me.WatchFight("devil tower");
    }
}

/// <summary>Sits through the lessons of the mission board, and claims their prizes.</summary>
public sealed class MissionHabit : Habit
{
    private int levelSeen;

    public override double RestMinutes => 10;

    /// <summary>
    /// Starts from zero, so the first visit is due at once, and ends when the last section's top
    /// level has been seen.
    /// </summary>
    public override bool IsDue => Me.Level > levelSeen && levelSeen < Missions.Sections[^1].ToLevel;

    public override void Do()
    {
        levelSeen = Me.Level;
        foreach (var section in Missions.Sections.Where(IsUnfinished))
        {
            foreach (var mission in section.Missions.Where(mission => !gm.HasClaimed((int)mission)))
            {
                if (Lessons.All.ContainsKey(mission) && !gm.prefs[Pref.TutorialDone(mission)]) Game.TakeLesson(mission);
                Claim(Game.MissionRow(mission).Find("BtnGetReward"));
            }
            Claim(Game.Find($"{TutorialMoves.Board}/Section/BtnGetReward"));
        }
    }

    private bool IsUnfinished(MissionSection section) => Me.Level >= section.FromLevel && !gm.HasClaimed(section.Code);

    private void Claim(Node button)
    {
        if (button.IsActiveInTree) Me.Tap(button);
        // An alert is closed even if the button was inactive, so it can't block the next claim.
        if (Me.Sees(nameof(MatopNowRewardPop)) || Game.Alert is not null) Game.Press(Key.Back);
    }
}
