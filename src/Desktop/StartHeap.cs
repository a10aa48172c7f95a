using System.Runtime;

namespace Fivefold.Desktop;

/// <summary>
/// Holds the garbage collector off while the game starts, which allocates some 110 MB: the data files, layouts, texts and
/// pictures. A collection on the way copies what is kept once more, and stops the server's start along with the game's; one
/// collection in all comes once the log-in has its answers, while the full loading bar stands.
/// </summary>
internal static class StartHeap
{
    // Past this the runtime collects all the same, and the start goes on as it would have.
    private const long Allowance = 192L << 20;

    /// <returns>Whether it holds.</returns>
    public static bool Hold()
    {
        try
        {
            return GC.TryStartNoGCRegion(Allowance);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A runtime whose youngest objects have less room than that collects as usual.
            return false;
        }
    }

    /// <summary>Collects now, while the player waits anyway, if it has held until now: else the main screen would halt.</summary>
    public static void Release()
    {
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
