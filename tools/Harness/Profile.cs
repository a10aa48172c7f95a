using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>Makes a device into one that has long been playing an account.</summary>
public static class Profile
{
    public static void Install(IPreferences store, string userId)
    {
        var prefs = new Prefs(store);
        prefs.WriteFirstRunDefaults(DateTime.Now);
        prefs[Pref.UserId] = userId;
        foreach (var seen in new[] { Pref.IntroComicSeen, Pref.FirstHeroMade, Pref.BattleComicSeen, Pref.FirstTutorialDone })
        {
            prefs[seen] = true;
        }
    }
}
