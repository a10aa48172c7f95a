namespace Fivefold.Formulas;

/// <summary>The terms of a fight with somebody met on the floor map.</summary>
public static class Challenges
{
    /// <summary>The price row whose second value is the meat for each level of the challenger.</summary>
    public const int PriceRow = 1806;

    private const int WidestLevelGap = 50;

    public static bool IsFair(int level, int opponentLevel) => Math.Abs(level - opponentLevel) <= WidestLevelGap;

    public static int Meat(int level, int meatPerLevel) => level * meatPerLevel + 80;

    public static int Experience(int opponentLevel) => opponentLevel * 900 + 500;
}
