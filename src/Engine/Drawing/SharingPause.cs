namespace Fivefold.Engine;

/// <summary>
/// How long a painter blends its large runs alone after a helper held a frame up, in the game's steps: a second after a
/// hold-up that comes by itself, as one now and then does on a quiet machine, and twice as long for each that comes
/// within a minute of sharing again, as they keep coming on a machine without spare cores, up to some four minutes.
/// </summary>
/// <remarks>
/// The minute is counted from the end of the last pause, not from the hold-up that began it: counted from the hold-up,
/// a pause of more than a minute would make the next hold-up look like one that came by itself, and the pauses would
/// start again from a second.
/// </remarks>
public sealed class SharingPause
{
    private const int FirstSteps = World.StepsPerSecond;
    private const int MostDoublings = 8;
    private const long ForgivenSteps = 60 * World.StepsPerSecond;

    private long until = long.MinValue / 2;
    private int doublings;

    /// <summary>Whether runs may be shared at <paramref name="step"/>.</summary>
    public bool Allows(long step) => step >= until;

    /// <summary>A helper held up the frame of <paramref name="step"/>.</summary>
    public void HeldUp(long step)
    {
        doublings = step - until < ForgivenSteps ? Math.Min(doublings + 1, MostDoublings) : 0;
        until = step + ((long)FirstSteps << doublings);
    }
}
