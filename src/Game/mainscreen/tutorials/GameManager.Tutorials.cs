namespace Fivefold.Game;

// How far the player has come with the tutorials.
public sealed partial class GameManager
{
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
    public static Pref<bool> TutorialDone(Mission mission) => TutorialDone((int)mission);
}
