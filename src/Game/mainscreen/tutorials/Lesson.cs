namespace Fivefold.Game;

/// <summary>A tour of one tab of one page. Finishing it completes its mission.</summary>
/// <param name="themeName">Its list in JsonFiles/TutoRenewal, which holds a text for each step.</param>
public sealed record Lesson(Mission themeIndex, string themeName, Page Page, int Tab, params TutoStep[] Steps)
{
    public IReadOnlyList<string> WordsIn(int language) => new Texts(Content.Packaged, language).List("TutoRenewal", themeName);
}

/// <param name="Target">The path of the control that the step is about.</param>
/// <param name="onStepFinish">Runs as the player leaves the step, to bring up what the next one needs.</param>
public sealed record TutoStep(string Target, Action<GameManager>? onStepFinish = null)
{
    public static implicit operator TutoStep(string target) => new(target);
}
