namespace Fivefold.Game;

/// <summary>The game's languages as indexes into every text list, which is also how the preference stores them.</summary>
public static class Language
{
    public const int Korean = 0;
    public const int English = 1;
    public const int Spanish = 2;
    public const int Count = 3;

    /// <summary>The language that a stored choice stands for: English unless it names another.</summary>
    public static int FromPreference(int stored) => stored is Korean or Spanish ? stored : English;

    public static string Code(int language) => language switch { Korean => "ko", Spanish => "es", _ => "en" };

    /// <summary>The code that tells the server which language to write in; nothing for an index that is no language.</summary>
    public static string ServerCode(int language) => language is >= Korean and < Count ? Code(language) : "";
}
