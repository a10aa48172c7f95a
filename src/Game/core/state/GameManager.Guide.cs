namespace Fivefold.Game;

// Whether the guided tutorial is running, which the fights ask as well as the main screen.
public sealed partial class GameManager
{
    /// <summary>The steps of the guided tutorial.</summary>
    public const int GuidedStepCount = 26;

    /// <summary>The guided tutorial is running: its fights can be neither paused nor sped up.</summary>
    public bool bTutoMode => prefs[Pref.IsGuided] && prefs[Pref.GuidedStep] is >= 0 and < GuidedStepCount;
}

public static partial class Pref
{
    /// <summary>The last step of the guided tutorial that the player has confirmed.</summary>
    public static readonly Pref<int> GuidedStep = new("iTutoStart");
}
