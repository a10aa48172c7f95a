namespace Fivefold.Game;

// How far the player has come with the tutorials.
public sealed partial class GameManager
{
    /// <summary>The guided tutorial is running: its fights can be neither paused nor sped up.</summary>
    public bool bTutoMode => prefs[Pref.IsGuided] && prefs[Pref.GuidedStep] is >= 0 and < GuidedSteps.Count;

    /// <summary>Whether the mission, section or gift with this code has been paid.</summary>
    public bool HasClaimed(int code) => userInfo.tutoReward.Split(',').Contains(code.ToText());

    public void ClaimTutorialReward(int code)
    {
        Prepare(new() { value5 = "", value6 = "" });
        Send(Requests.SetServerUpdate(ServerUpdate.ClaimTutorialReward, code));
    }
}

public static partial class Pref
{
    /// <summary>The last step of the guided tutorial that the player has confirmed.</summary>
    public static readonly Pref<int> GuidedStep = new("iTutoStart");

    public static Pref<bool> TutorialDone(Mission mission) => TutorialDone((int)mission);
}
