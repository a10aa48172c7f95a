using System.Runtime;

namespace Fivefold.Desktop;

/// <summary>
/// Holds the garbage collector off while the game starts, which allocates some 110 MB: the data files, layouts, texts and
/// pictures. A collection on the way copies what is kept once more, and stops the server's start along with the game's; one
/// collection in all comes once the log-in has its answers, while the full loading bar stands. A start that stops for the
/// player, as a first one does at the comic, lets go after ten seconds all the same: else what the waiting screen drops
/// piles up to the allowance.
/// </summary>
internal static class StartHeap
{
    // Past this the runtime collects all the same, and the start goes on as it would have.
    private const long Allowance = 192L << 20;

    // Well past the main screen of a returning player, even on a slow machine.
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(10);

    private static Timer? deadline;
    private static int isReleased;

    /// <returns>Whether it holds.</returns>
    public static bool Hold()
    {
        try
        {
            if (!GC.TryStartNoGCRegion(Allowance)) return false;
        }
        catch (ArgumentOutOfRangeException)
        {
            // A runtime whose youngest objects have less room than that collects as usual.
            return false;
        }

        deadline = new Timer(_ => Release(), null, LongestHold, Timeout.InfiniteTimeSpan);
        return true;
    }

    /// <summary>Collects now, while the player waits anyway, if it has held until now: else the main screen would halt.</summary>
    /// <remarks>Any thread may call it; only the first call does anything.</remarks>
    public static void Release()
    {
        if (Interlocked.Exchange(ref isReleased, 1) == 1) return;

        deadline?.Dispose();
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) return;

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // It has had to collect since the look at its mode, and holds no more.
            return;
        }

        GC.Collect();

        // What was dropped on the way may hold memory outside the collector until its finaliser has run: some 15 MB that would
        // otherwise stay with the program long after.
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
