namespace Fivefold.Desktop;

/// <summary>Works out the language that the player's system speaks.</summary>
public static class SystemLocale
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>"ko" for "ko_KR.UTF-8". The environment overrides what the desktop prefers; no locale means English.</summary>
    public static string LanguageOf(Func<string, string?> environment, string? preferred)
    {
        var locale = Variables.Select(environment).FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? preferred ?? "";
        var language = locale.Split('_', '-', '.', '@')[0].ToLowerInvariant();
        return language is "" or "c" or "posix" ? "en" : language;
    }
}
