namespace Fivefold.Formulas;

/// <summary>The rhythm of the idle battle. The endless tower's floors keep the same one.</summary>
public static class Stages
{
    public const int PerBoss = 50, PerLand = 400, Lands = 10;

    public static bool HasBoss(int stage) => stage % PerBoss == 0;

    /// <summary>The first boss stage from this one on.</summary>
    public static int NextBoss(int stage) => (stage + PerBoss - 1) / PerBoss * PerBoss;

    /// <summary>The land that a stage lies in, 1 to 10. After the last one the road starts over.</summary>
    public static int Land(int stage) => (stage - 1) / PerLand % Lands + 1;
}
