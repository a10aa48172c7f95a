namespace Fivefold.Formulas;

/// <summary>The player's level curve. Every <c>factor</c> is the curve's steepness, price row "1204".</summary>
public static class Levels
{
    /// <summary>From this level on, each level costs markedly more than the one before.</summary>
    public const int Wall = 70;

    /// <summary>The highest level that the curve knows; a total past its start stays there.</summary>
    public const int Highest = 500;

    private const int LevelsPerSkillPoint = 3;

    /// <summary>The experience total at which a level begins.</summary>
    public static long Start(int level, float factor)
    {
        if (level <= 1) return 0;

        // Single precision, in this order: client and server must round alike.
        var cube = (float)((long)level * level * level);
        var cubic = (long)((cube + cube + (3 * level + 3) + 10) * factor);
        return cubic + WallCost(level - Wall + 1);
    }

    /// <summary>The level that an experience total has reached, at most <see cref="Highest"/>: a curve that
    /// does not climb (a zero or negative factor) must not keep the scan going.</summary>
    public static int Of(int experience, float factor)
    {
        var level = 1;
        while (level < Highest && experience >= Start(level + 1, factor)) level++;
        return level;
    }

    /// <summary>The experience gained inside a level, and the whole span of that level.</summary>
    public static (int Gained, int Span) Progress(int level, int experience, float factor)
    {
        var start = Start(level, factor);
        return ((int)(experience - start), (int)(Start(level + 1, factor) - start));
    }

    /// <summary>What the first <paramref name="levels"/> levels at the wall add to the curve.</summary>
    public static long WallCost(int levels) =>
        levels < 1 ? 0 : 30_000L * ((levels - 1) * (levels - 2) / 2) + 60_000L * levels - 30_000;

    public static int SkillPoints(int level) => level / LevelsPerSkillPoint;
}
