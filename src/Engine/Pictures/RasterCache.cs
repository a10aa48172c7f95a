namespace Fivefold.Engine;

/// <summary>The pixels of recently drawn pictures. Those unused for longest are dropped when they outgrow the budget.</summary>
internal static class RasterCache
{
    private const long BudgetBytes = 32 << 20;

    private static readonly Dictionary<(Sprite, SKSizeI), Entry> Entries = [];
    private static readonly Lock Gate = new();
    private static long bytes;
    private static long uses;

    public static SKImage Get(Sprite sprite, SKSizeI pixels, float density)
    {
        lock (Gate)
        {
            if (!Entries.TryGetValue((sprite, pixels), out var entry))
            {
                // A large window needs larger pictures, and room for as many of them.
                Trim((long)(BudgetBytes * Math.Clamp(density * density, 1, 6)));
                Entries[(sprite, pixels)] = entry = new Entry(sprite.Render(pixels, density));
                bytes += entry.Bytes;
                GC.AddMemoryPressure(entry.Bytes);
            }

            entry.LastUse = ++uses;
            return entry.Image;
        }
    }

    private static void Trim(long budget)
    {
        if (bytes <= budget) return;

        // Left to the collector, not disposed: another world's thread may be drawing one of them.
        foreach (var (key, entry) in Entries.OrderBy(pair => pair.Value.LastUse).ToArray())
        {
            Entries.Remove(key);
            bytes -= entry.Bytes;
            GC.RemoveMemoryPressure(entry.Bytes);
            if (bytes <= budget * 3 / 4) break;
        }
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image => image;

        public long Bytes { get; } = 4L * image.Width * image.Height;

        public long LastUse { get; set; }
    }
}
