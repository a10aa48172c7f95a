namespace Fivefold.Formulas;

/// <summary>
/// How far a player has come in the devil towers: the frontier, and one beaten tower that is being climbed again.
/// The stored towers count from 1, with 0 for none. The methods take towers and floors that count from 0.
/// </summary>
public sealed record DevilProgress(int FrontierTower, int FrontierFloor, int ClimbTower, int ClimbFloor)
{
    /// <summary>The lowest tower that has never been beaten: one past the last when all have.</summary>
    public int Frontier => IsComplete(FrontierTower, FrontierFloor) ? FrontierTower : FrontierTower - 1;

    /// <summary>The highest floor cleared, counted through all the towers.</summary>
    public int HighestFloor => DevilTowers.Heights.Take(FrontierTower - 1).Sum() + FrontierFloor;

    public bool IsOpen(int tower) => tower <= Frontier;

    public bool IsBeaten(int tower) => tower < Frontier;

    /// <summary>Whether the player is somewhere on the way up this tower.</summary>
    public bool IsClimbing(int tower) => tower == Frontier || (tower + 1 == ClimbTower && !IsComplete(ClimbTower, ClimbFloor));

    /// <summary>The floors cleared on the present way up, which is also the next floor. A finished climb starts over.</summary>
    public int Cleared(int tower) =>
        tower == Frontier ? (tower + 1 == FrontierTower ? FrontierFloor : 0)
        : IsClimbing(tower) ? ClimbFloor
        : 0;

    public bool CanFight(int tower, int floor) => IsOpen(tower) && floor <= Cleared(tower);

    /// <summary>Only a floor that has been won before can be swept.</summary>
    public bool CanSweep(int tower, int floor) => CanFight(tower, floor) && (IsBeaten(tower) || floor < Cleared(tower));

    /// <summary>Clearing the next floor is a step up; repeating a lower one changes nothing.</summary>
    public DevilProgress AfterClearing(int tower, int floor) =>
        floor != Cleared(tower) ? this
        : tower == Frontier ? this with { FrontierTower = tower + 1, FrontierFloor = floor + 1 }
        : this with { ClimbTower = tower + 1, ClimbFloor = floor + 1 };

    private static bool IsComplete(int towerNumber, int floors) =>
        towerNumber > 0 && floors == DevilTowers.Heights[towerNumber - 1];
}
