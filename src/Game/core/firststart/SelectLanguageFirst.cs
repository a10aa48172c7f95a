namespace Fivefold.Game;

/// <summary>Chooses the language of the very first start.</summary>
public static class SelectLanguageFirst
{
    public static void FollowDeviceOnce(Prefs prefs, IDevice device)
    {
        if (prefs[Pref.LanguageChosen]) return;

        prefs[Pref.Language] = device.SystemLanguage switch
        {
            "en" => Language.English,
            "es" => Language.Spanish,
            _ => Language.Korean,
        };
        prefs[Pref.LanguageChosen] = true;
    }
}
