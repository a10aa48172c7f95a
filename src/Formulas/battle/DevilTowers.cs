namespace Fivefold.Formulas;

/// <summary>How strong the monsters of the devil towers are. Towers and floors count from 0.</summary>
public static class DevilTowers
{
    private static readonly (int First, int PerFloor)[] Towers =
    [
        (1, 1), (10, 10), (100, 20), (300, 20), (400, 20),
        (800, 30), (1200, 30), (1800, 30), (2500, 30), (3400, 30), (4300, 30),
    ];

    /// <summary>The stage of the main tower that a floor is as hard as.</summary>
    public static int Stage(int tower, int floor) => Towers[tower].First + floor * Towers[tower].PerFloor;
}
