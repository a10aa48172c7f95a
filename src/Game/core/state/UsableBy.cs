namespace Fivefold.Game;

/// <summary>Who can use a rune, a relic or a scroll.</summary>
public static class UsableBy
{
    /// <summary>The class that may use a thing, or all of them.</summary>
    public static string WhoCanUse(this GameManager gm, int role) => (HeroClass)role == HeroClass.Any
        ? gm.Text(RuneText.AllClasses)
        : $"{gm.NameOf((HeroClass)role)} {gm.Text(RuneText.ClassOnly)}";
}
