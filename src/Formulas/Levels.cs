namespace Fivefold.Formulas;

/// <summary>The player's level curve.</summary>
public static partial class Levels;
