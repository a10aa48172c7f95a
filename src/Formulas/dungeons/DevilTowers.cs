namespace Fivefold.Formulas;

/// <summary>How high the devil towers are, and how strong their monsters. Towers and floors count from 0.</summary>
public static class DevilTowers
{
    private static readonly (int First, int PerFloor)[] Towers =
    [
        (1, 1), (10, 10), (100, 20), (300, 20), (400, 20),
        (800, 30), (1200, 30), (1800, 30), (2500, 30), (3400, 30), (4300, 30),
    ];

    /// <summary>The client has an enemy team for exactly these floors.</summary>
    public static IReadOnlyList<int> Heights { get; } = [5, 10, 10, 20, 20, 20, 20, 30, 30, 30, 30];

    /// <summary>A tower is meant for the levels from its own entry to the next. This is advice: nothing enforces it.</summary>
    public static IReadOnlyList<int> SuggestedLevels { get; } = [1, 5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100];

    public static bool IsTopFloor(int tower, int floor) => floor + 1 == Heights[tower];

    /// <summary>The stage of the main tower that a floor is as hard as.</summary>
    public static int Stage(int tower, int floor) => Towers[tower].First + floor * Towers[tower].PerFloor;
}
