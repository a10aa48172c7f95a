using Fivefold.Formulas;

namespace Fivefold.Tests;

public class DevilProgressTests
{
    /// <summary>Towers 1 to 11 are 5, 10, 10, 20, 20, 20, 20, 30, 30, 30 and 30 floors high.</summary>
    [Theory]
    // Nothing reached yet: every tower is locked.
    [InlineData(0, 0, 0, 0, 1, 1, "locked")]
    // Tower 4 beaten: tower 5 offers its first floor to fight only, tower 4 its first to fight or sweep, tower 6 nothing.
    [InlineData(4, 20, 0, 0, 5, 1, "fight")]
    [InlineData(4, 20, 0, 0, 5, 2, "covered")]
    [InlineData(4, 20, 0, 0, 4, 1, "fight sweep")]
    [InlineData(4, 20, 0, 0, 4, 2, "covered")]
    [InlineData(4, 20, 0, 0, 6, 1, "locked")]
    // On the frontier with 4 floors won: those can be swept, the fifth only fought.
    [InlineData(6, 4, 2, 3, 6, 4, "fight sweep")]
    [InlineData(6, 4, 2, 3, 6, 5, "fight")]
    [InlineData(6, 4, 2, 3, 6, 6, "covered")]
    // A beaten tower climbed again with 3 floors won: the fourth can be swept too, as the tower was beaten before.
    [InlineData(6, 4, 2, 3, 2, 3, "fight sweep")]
    [InlineData(6, 4, 2, 3, 2, 4, "fight sweep")]
    [InlineData(6, 4, 2, 3, 2, 5, "covered")]
    // A finished climb starts over.
    [InlineData(6, 4, 2, 10, 2, 1, "fight sweep")]
    [InlineData(6, 4, 2, 10, 2, 2, "covered")]
    // Every tower beaten: all are open, and only an unfinished climb goes past the first floor.
    [InlineData(11, 30, 3, 2, 11, 1, "fight sweep")]
    [InlineData(11, 30, 3, 2, 11, 2, "covered")]
    [InlineData(11, 30, 3, 2, 3, 3, "fight sweep")]
    [InlineData(11, 30, 3, 2, 3, 4, "covered")]
    public void A_floor_is_offered_by_how_far_the_frontier_and_the_climb_have_come(
        int frontier, int frontierFloors, int climb, int climbFloors, int tower, int floor, string offer)
    {
        var progress = new DevilProgress(frontier, frontierFloors, climb, climbFloors);
        var (t, f) = (tower - 1, floor - 1);
        Assert.Equal(offer, !progress.IsOpen(t) ? "locked"
            : progress.CanSweep(t, f) ? "fight sweep"
            : progress.CanFight(t, f) ? "fight"
            : "covered");
    }
}
