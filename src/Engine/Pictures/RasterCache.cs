namespace Fivefold.Engine;

/// <summary>The pixels of recently drawn pictures. They are dropped when long unused, or when they outgrow the budget.</summary>
internal static class RasterCache
{
    private const long BudgetBytes = 32 << 20;

    /// <summary>A picture is stale after this many drawings of others: a minute or so of battle.</summary>
    private const long Patience = 200_000;

    private static readonly Dictionary<(Sprite, SKSizeI), Entry> Entries = [];
    private static readonly Lock Gate = new();
    private static long bytes;
    private static long uses;

    public static SKImage Get(Sprite sprite, SKSizeI pixels, float density)
    {
        lock (Gate)
        {
            if (++uses % Patience == 0) DropOldest(entry => uses - entry.LastUse > Patience);
            if (!Entries.TryGetValue((sprite, pixels), out var found))
            {
                // A large window needs larger pictures, and room for as many of them.
                var budget = BudgetBytes * Math.Clamp(density * density, 1, 6);
                if (bytes > budget) DropOldest(_ => bytes > budget * 0.75);

                Entries[(sprite, pixels)] = found = new Entry(sprite.Render(pixels, density));
                bytes += found.Bytes;
                GC.AddMemoryPressure(found.Bytes);
            }

            found.LastUse = uses;
            return found.Image;
        }
    }

    private static void DropOldest(Func<Entry, bool> goOn)
    {
        // Left to the collector, not disposed: another world's thread may be drawing one of them.
        foreach (var (key, entry) in Entries.OrderBy(pair => pair.Value.LastUse).ToArray().TakeWhile(pair => goOn(pair.Value)))
        {
            Entries.Remove(key);
            bytes -= entry.Bytes;
            GC.RemoveMemoryPressure(entry.Bytes);
        }
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image => image;

        public long Bytes { get; } = 4L * image.Width * image.Height;

        public long LastUse { get; set; }
    }
}
