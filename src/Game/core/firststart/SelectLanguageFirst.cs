namespace Fivefold.Game;

/// <summary>Chooses the language of the very first start.</summary>
public static class SelectLanguageFirst
{
    public static void FollowDeviceOnce(Prefs prefs, IDevice device)
    {
        if (prefs[Pref.LanguageChosen]) return;

        var (language, greeting) = device.SystemLanguage switch
        {
            "ko" => (Language.Korean, "안녕하세요"),
            "en" => (Language.English, "Hello"),
            "es" => (Language.Spanish, "Hola"),
            _ => (Language.Korean, (string?)null),
        };
        if (greeting is not null) device.Log(greeting);

        // Saved together: each save waits for the disk.
        prefs.Batch(() =>
        {
            prefs[Pref.Language] = language;
            prefs[Pref.LanguageChosen] = true;
        });
    }
}
