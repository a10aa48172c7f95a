using System.Runtime.InteropServices;

namespace Fivefold.Engine;

/// <summary>
/// The C allocator under the drawing library. On Linux it keeps the room of what is freed for its next allocations, and
/// gives back to the system only what lies free at the very end of its heaps: the pixels of a forgotten picture, freed
/// between pictures still in use, stayed in the program for good.
/// </summary>
internal static class NativeHeap
{
    private static int isTrimming;
    private static bool isMissing = !OperatingSystem.IsLinux();

    /// <summary>Soon gives the whole pages that the allocator holds free back to the system, aside from the caller's thread.</summary>
    public static void GiveBack()
    {
        if (isMissing || Interlocked.Exchange(ref isTrimming, 1) == 1) return;

        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try
            {
                Trim(0);
            }
            catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
            {
                // Another C library than the usual one: it has its own ways.
                isMissing = true;
            }
            finally
            {
                Volatile.Write(ref isTrimming, 0);
            }
        }, null);
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint pad);
}
