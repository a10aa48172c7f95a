namespace Fivefold.Engine;

/// <summary>The parts of a frame that need repainting, kept as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    // Small patches cost little each: the rows and labels that a reply changes, beside a strip in motion, are more than
    // twelve, and joined into the strip they made it twice as large.
    private const int MostPatches = 24;

    private readonly List<SKRectI> patches = [];
    private SKRectI area;

    public IReadOnlyList<SKRectI> Patches => patches;

    public void Reset(SKRectI wholeArea)
    {
        area = wholeArea;
        patches.Clear();
    }

    public void Add(SKRect bounds)
    {
        var patch = SKRectI.Intersect(SKRectI.Ceiling(bounds, outwards: true), area);
        if (patch.Width <= 0 || patch.Height <= 0) return;

        for (var other = Partner(patch); other >= 0; other = Partner(patch))
        {
            patch = SKRectI.Union(patch, patches[other]);
            patches.RemoveAt(other);
        }

        patches.Add(patch);
    }

    /// <summary>A patch that this one overlaps; or, when there are too many, the one that wastes least when joined.</summary>
    private int Partner(SKRectI patch)
    {
        for (var i = 0; i < patches.Count; i++)
        {
            if (patches[i].IntersectsWith(patch)) return i;
        }

        if (patches.Count < MostPatches) return -1;

        var (best, leastWaste) = (-1, int.MaxValue);
        for (var i = 0; i < patches.Count; i++)
        {
            var waste = Pixels(SKRectI.Union(patch, patches[i])) - Pixels(patches[i]);
            if (waste < leastWaste) (best, leastWaste) = (i, waste);
        }

        return best;
    }

    private static int Pixels(SKRectI box) => box.Width * box.Height;
}
