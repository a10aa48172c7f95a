using System.Diagnostics;
using System.Runtime;
using SkiaSharp;

namespace Fivefold.Dev;

/// <summary>Whether a game that is left running grows: the whole process after one hour of idle play, and after eight.</summary>
internal static class MemoryBench
{
    private const int SecondsBetweenDrawings = 2;

    public static void Run(Report report)
    {
        using var game = GameSession.AtLevel(40);
        using var surface = SKSurface.Create(new SKImageInfo(World.CanvasWidth, World.CanvasHeight));
        var renderer = new Renderer(game.World);

        var early = BytesAfter(hours: 1);
        report("memory_growth_percent", 100 * (BytesAfter(hours: 7) / early - 1));

        double BytesAfter(int hours)
        {
            for (var second = 0; second < hours * 3600; second += SecondsBetweenDrawings)
            {
                game.Run(SecondsBetweenDrawings);
                renderer.Draw(surface.Canvas, surface.Canvas.DeviceClipBounds);

                // These are the harness's own records, not the game's.
                game.Http.Sent.Clear();
                game.Device.Logged.Clear();
            }

            GC.Collect();
            GC.WaitForPendingFinalizers();
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return Process.GetCurrentProcess().WorkingSet64;
        }
    }
}
