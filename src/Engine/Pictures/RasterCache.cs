namespace Fivefold.Engine;

/// <summary>The pixels of recently drawn pictures. They are dropped when long unused, or when they outgrow the budget.</summary>
internal static class RasterCache
{
    private const long BudgetBytes = 32 << 20;

    /// <summary>A picture is stale after this many drawings of others: a minute or so of battle.</summary>
    private const long Patience = 200_000;

    /// <summary>
    /// A picture larger than this is stale sooner, in proportion: a backdrop that the battle has left behind holds as
    /// much as a hundred figures' pieces.
    /// </summary>
    private const long LargeBytes = 256 << 10;

    /// <summary>How often the stale pictures are looked for, so that none outstays its patience by much.</summary>
    private const long Sweep = Patience / 20;

    private static readonly Dictionary<(Sprite, SKSizeI), Entry> Entries = [];
    private static readonly List<(Entry Entry, long At)> Dropped = [];
    private static readonly List<(Sprite, SKSizeI)> Stale = [];
    private static readonly Lock Gate = new();
    private static long bytes;
    private static long uses;

    public static SKImage Get(Sprite sprite, SKSizeI pixels, float density)
    {
        lock (Gate)
        {
            if (++uses % Sweep == 0) SweepStale();
            if (!Entries.TryGetValue((sprite, pixels), out var found))
            {
                // A large window needs larger pictures, and room for as many of them.
                var budget = BudgetBytes * Math.Clamp(density * density, 1, 6);
                if (bytes > budget)
                    Drop(Entries.OrderBy(pair => pair.Value.LastUse).ToArray().TakeWhile(_ => bytes > budget * 0.75));

                Entries[(sprite, pixels)] = found = new Entry(sprite.Render(pixels, density));
                bytes += found.Bytes;
                GC.AddMemoryPressure(found.Bytes);
            }

            found.LastUse = uses;
            return found.Image;
        }
    }

    /// <summary>
    /// Frees what was dropped a sweep ago and drops what has outstayed its patience. It comes in the middle of a frame, so
    /// it walks the pictures with plain loops and makes no garbage.
    /// </summary>
    private static void SweepStale()
    {
        FreeDropped();
        Stale.Clear();
        foreach (var (key, entry) in Entries)
        {
            if (uses - entry.LastUse > entry.Patience) Stale.Add(key);
        }

        foreach (var key in Stale)
        {
            Entries.Remove(key, out var entry);
            bytes -= entry!.Bytes;
            Dropped.Add((entry, uses));
        }

        Stale.Clear();
    }

    /// <summary>Drops pictures one by one, so that the choice may depend on what is left.</summary>
    private static void Drop(IEnumerable<KeyValuePair<(Sprite, SKSizeI), Entry>> chosen)
    {
        foreach (var (key, entry) in chosen)
        {
            Entries.Remove(key);
            bytes -= entry.Bytes;
            Dropped.Add((entry, uses));
        }
    }

    /// <summary>
    /// Frees the pixels of the pictures dropped a sweep ago or more. Another world's thread may still be drawing one just
    /// dropped, but not one that thousands of drawings have passed since; left to the collector instead, the pixels
    /// stayed for hours, as the collector seldom looks at old objects. Freed, their room is handed back to the system.
    /// </summary>
    private static void FreeDropped()
    {
        var (kept, isAnyFreed) = (0, false);
        for (var i = 0; i < Dropped.Count; i++)
        {
            var (entry, at) = Dropped[i];
            if (uses - at < Sweep)
            {
                Dropped[kept++] = Dropped[i];
                continue;
            }

            entry.Image.Dispose();
            GC.RemoveMemoryPressure(entry.Bytes);
            isAnyFreed = true;
        }

        Dropped.RemoveRange(kept, Dropped.Count - kept);
        if (isAnyFreed) NativeHeap.GiveBack();
    }

    private sealed class Entry
    {
        public Entry(SKImage image)
        {
            (Image, Bytes) = (image, 4L * image.Width * image.Height);
            Patience = Bytes <= LargeBytes
                ? RasterCache.Patience
                : Math.Max(Sweep, RasterCache.Patience * LargeBytes / Bytes);
        }

        public SKImage Image { get; }

        public long Bytes { get; }

        public long LastUse { get; set; }

        /// <summary>How many drawings of others it waits for before it is dropped.</summary>
        public long Patience { get; }
    }
}
