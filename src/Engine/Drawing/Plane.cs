namespace Fivefold.Engine;

/// <summary>What a node inherits from those above it.</summary>
internal readonly record struct Context(
    Matrix3x2 Matrix, float Alpha, float Flash, float RestingScale, SKRect Clip,
    (SKRect Box, float Radius) Rounding, bool IsMasked);

/// <summary>One thing to paint: a node, or the kept pixels of a scrolled list.</summary>
internal readonly record struct Item(Node Node, int Version, Context Context, SKRect Bounds, ScrollLayer? Layer = null)
{
    /// <summary>The whole pixels through which nothing drawn before this item can be seen.</summary>
    public SKRect Solid
    {
        get
        {
            if (Layer is not null) return SKRect.Intersect(Layer.Solid, Context.Clip);
            if (Context is not { Alpha: >= 1, Matrix: { M12: 0, M21: 0 } } || !Node.IsOpaque) return SKRect.Empty;

            // A rounded corner cuts in by less than a third of its radius.
            var (box, mask) = (SKRect.Inflate(Node.LocalRect.ToSkia(), -Node.Radius / 3, -Node.Radius / 3), Context.Rounding);
            var solid = SKRect.Intersect(Context.Matrix.Map(box), Context.Clip);
            if (mask.Radius > 0) solid.Intersect(SKRect.Inflate(mask.Box, -mask.Radius / 3, -mask.Radius / 3));
            return solid.IsEmpty ? solid : SKRectI.Floor(SKRect.Inflate(solid, 0.01f, 0.01f), inwards: true);
        }
    }

    /// <summary>The key under which the item is looked for in the last frame.</summary>
    public object Key => (object?)Layer ?? Node;

    /// <summary>A rounded clip is slow, and changes nothing away from its corners.</summary>
    public bool MeetsRoundedCorner(SKRect patch)
    {
        var (box, radius) = Context.Rounding;
        var drawn = SKRect.Intersect(Bounds, patch);
        return radius > 0
            && (drawn.Left < box.Left + radius || drawn.Right > box.Right - radius)
            && (drawn.Top < box.Top + radius || drawn.Bottom > box.Bottom - radius);
    }
}

/// <summary>
/// A surface that keeps its pixels between frames: the items of this frame and the last, and the patches where they differ.
/// Its pixel (0, 0) stands for the point <see cref="Origin"/> of the space that the items are placed in.
/// </summary>
internal sealed class Plane
{
    // In square units. Smaller opaque things hide too little to be worth testing against.
    private const float SmallestCover = 16_000;

    // In pixels.
    private const float UnseenShift = 1 / 8f;

    private readonly Damage damage = new();
    private readonly Dictionary<object, int> previousIndex = [];
    private readonly List<SKRect> covers = [];
    private List<Item> previous = [];

    public List<Item> Items { get; private set; } = [];

    public SKPointI Origin { get; set; }

    public IReadOnlyList<SKRectI> Patches => damage.Patches;

    /// <summary>The largest opaque thing that this frame paints.</summary>
    public SKRect LargestCover { get; private set; }

    public void Begin()
    {
        (Items, previous) = (previous, Items);
        Items.Clear();
    }

    /// <summary>Finds what must be repainted within <paramref name="area"/>: all of it, when the pixels are new.</summary>
    public void Compare(SKRectI area, float density, bool isNew)
    {
        DropWhatIsCovered(density);
        damage.Reset(area);
        if (isNew) damage.Add(area);
        else FindChanges();
    }

    public void Damage(SKRect bounds) => damage.Add(bounds);

    /// <summary>Repaints every patch: over <paramref name="backdrop"/>, or over nothing where it is null.</summary>
    public void Repaint(SKCanvas canvas, Painter painter, SKColor? backdrop)
    {
        using var pixels = canvas.Surface?.PeekPixels();
        (painter.Canvas, painter.Pixels) = (canvas, pixels);
        foreach (var patch in damage.Patches) Repaint(canvas, painter, patch, backdrop);
        painter.Pixels = null;
    }

    /// <summary>The battle goes on behind pages and popups. What they cover causes no repainting.</summary>
    private void DropWhatIsCovered(float density)
    {
        var smallest = SmallestCover * density * density;
        covers.Clear();
        LargestCover = SKRect.Empty;
        for (var i = Items.Count - 1; i >= 0; i--)
        {
            var item = Items[i];
            foreach (var cover in covers) item = item with { Bounds = Uncovered(item.Bounds, cover) };
            Items[i] = item;
            if (item.Solid is var solid && solid.Width * solid.Height > smallest)
            {
                covers.Add(solid);
                if (solid.Width * solid.Height > LargestCover.Width * LargestCover.Height) LargestCover = solid;
            }
        }

        Items.RemoveAll(item => item.Bounds.IsEmpty);
    }

    /// <summary>The box less the cover, where that leaves a rectangle.</summary>
    private static SKRect Uncovered(SKRect box, SKRect cover)
    {
        if (cover.Contains(box)) return SKRect.Empty;
        if (box.Left < cover.Left || box.Right > cover.Right || !cover.IntersectsWith(box)) return box;
        if (box.Bottom <= cover.Bottom) return box with { Bottom = cover.Top };
        return box.Top >= cover.Top ? box with { Top = cover.Bottom } : box;
    }

    private void FindChanges()
    {
        previousIndex.Clear();
        for (var i = 0; i < previous.Count; i++) previousIndex[previous[i].Key] = i;

        var latest = -1;
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            if (previousIndex.Remove(item.Key, out var index))
            {
                var (last, isInOrder) = (previous[index], index > latest);
                latest = Math.Max(latest, index);
                if (isInOrder && last == item) continue;

                // Kept as it was painted, so that the next comparison measures the whole drift from there.
                if (isInOrder && IsUnseen(last, item))
                {
                    Items[i] = last;
                    continue;
                }

                damage.Add(last.Bounds);
            }

            damage.Add(item.Bounds);
        }

        foreach (var gone in previousIndex.Values) damage.Add(previous[gone].Bounds);
    }

    /// <summary>
    /// Whether the item has only moved, and by less than a pixel can show: a slow breath or sway would otherwise repaint
    /// a large figure at every step. No corner of what it paints is more than <see cref="UnseenShift"/> from its place.
    /// </summary>
    private static bool IsUnseen(in Item painted, in Item now)
    {
        if (now.Layer is not null || now with { Context = painted.Context, Bounds = painted.Bounds } != painted) return false;
        if (now.Context with { Matrix = painted.Context.Matrix } != painted.Context) return false;

        // What covers it, or a clip, would cut the bounds by more.
        var (was, @is) = (painted.Bounds, now.Bounds);
        if (Math.Max(Math.Max(Math.Abs(was.Left - @is.Left), Math.Abs(was.Right - @is.Right)),
                Math.Max(Math.Abs(was.Top - @is.Top), Math.Abs(was.Bottom - @is.Bottom))) > UnseenShift)
            return false;

        var (from, to, box) = (painted.Context.Matrix, now.Context.Matrix, now.Node.PaintRect);
        ReadOnlySpan<Vector2> corners =
            [new(box.Left, box.Top), new(box.Right, box.Top), new(box.Left, box.Bottom), new(box.Right, box.Bottom)];
        foreach (var corner in corners)
        {
            if (Vector2.DistanceSquared(Vector2.Transform(corner, from), Vector2.Transform(corner, to)) > UnseenShift * UnseenShift)
                return false;
        }

        return true;
    }

    private void Repaint(SKCanvas canvas, Painter painter, SKRectI patch, SKColor? backdrop)
    {
        var start = Items.FindLastIndex(item => item.Bounds.Contains(patch) && item.Solid.Contains(patch));
        var saved = canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateTranslation(-Origin.X, -Origin.Y));
        canvas.ClipRect(patch);
        if (start < 0) canvas.DrawColor(backdrop ?? SKColors.Transparent, SKBlendMode.Src);

        for (var i = Math.Max(start, 0); i < Items.Count; i++)
        {
            if (Items[i].Bounds.IntersectsWith(patch)) Paint(canvas, painter, Items[i], patch);
        }

        canvas.RestoreToCount(saved);
    }

    private void Paint(SKCanvas canvas, Painter painter, in Item item, SKRect patch)
    {
        var (node, context) = (item.Node, item.Context);
        canvas.Save();
        if (context.IsMasked) canvas.ClipRect(context.Clip);
        if (item.MeetsRoundedCorner(patch))
        {
            using var rounded = new SKRoundRect(context.Rounding.Box, context.Rounding.Radius);
            canvas.ClipRoundRect(rounded, antialias: true);
        }

        if (item.Layer is { } layer)
        {
            layer.Composite(canvas);
        }
        else
        {
            canvas.SetMatrix((context.Matrix * Matrix3x2.CreateTranslation(-Origin.X, -Origin.Y)).ToSkia());
            (painter.Alpha, painter.Flash, painter.RestingScale) = (context.Alpha, context.Flash, context.RestingScale);
            node.Paint(painter);
        }

        canvas.Restore();
    }
}
