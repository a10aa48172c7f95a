namespace Fivefold.Game;

/// <summary>Small words that the battle rules are written in.</summary>
public static class BattleTerms
{
    public static Side Opposite(this Side side) => side == Side.Own ? Side.Other : Side.Own;

    /// <summary>The sign of x in which the side looks.</summary>
    public static int Forward(this Side side) => side == Side.Own ? 1 : -1;

    public static List<CharHero> Living(this IEnumerable<CharHero> units) => [.. units.Where(unit => !unit.bDead)];

    public static bool Succeeds(this Random dice, int perMille) => dice.Next(PerMille.Whole) < perMille;
}
