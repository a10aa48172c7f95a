namespace Fivefold.Engine;

/// <summary>What a node inherits from those above it.</summary>
internal readonly record struct Context(
    Matrix3x2 Matrix, float Alpha, float Flash, float RestingScale, SKRect Clip,
    (SKRect Box, float Radius) Rounding, bool IsMasked);

/// <summary>One thing to paint: a node, or the kept pixels of a scrolled list.</summary>
internal readonly record struct Item(
    Node Node, int Version, Context Context, SKRect Bounds, ScrollLayer? Layer = null, float Level = 0)
{
    /// <summary>The whole pixels through which nothing drawn before this item can be seen.</summary>
    public SKRect Solid
    {
        get
        {
            if (Layer is not null) return SKRect.Intersect(Layer.Solid, Context.Clip);
            if (Context is not { Alpha: >= 1, Matrix: { M12: 0, M21: 0 } } || !Node.IsOpaque) return SKRect.Empty;

            // A rounded corner cuts in by less than a third of its radius.
            var (box, mask) = (SKRect.Inflate(Node.LocalBox, -Node.Radius / 3, -Node.Radius / 3), Context.Rounding);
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
internal sealed class Plane : IDisposable
{
    // In square units. Smaller opaque things hide too little to be worth testing against.
    private const float SmallestCover = 16_000;

    // In pixels.
    private const float UnseenShift = 1 / 8f;

    private readonly Damage damage = new();
    private readonly KeptPictures pictures = new();
    private readonly Dictionary<object, int> previousIndex = [];
    private readonly List<SKRect> covers = [];
    private readonly List<(ScrollLayer Layer, int Now, int Before)> lists = [];
    private readonly SKPixmap peeked = new();
    private List<Item> previous = [];
    private long step;

    public List<Item> Items { get; private set; } = [];

    public SKPointI Origin { get; set; }

    public IReadOnlyList<SKRectI> Patches => damage.Patches;

    /// <summary>The largest opaque rectangle that this frame paints, in one thing or in several that meet.</summary>
    public SKRect LargestCover { get; private set; }

    /// <summary>Begins a frame of the game's step <paramref name="step"/>.</summary>
    public void Begin(long step)
    {
        (Items, previous) = (previous, Items);
        Items.Clear();
        pictures.Step(step);
        this.step = step;
    }

    /// <summary>Gives back the pixels kept of pictures: they are blended anew when next painted.</summary>
    public void Forget() => pictures.Clear();

    /// <summary>Finds what must be repainted within <paramref name="area"/>: all of it, when the pixels are new.</summary>
    public void Compare(SKRectI area, float density, bool isNew)
    {
        DropWhatIsCovered(density);
        damage.Reset(area);
        lists.Clear();
        for (var i = 0; i < Items.Count; i++)
        {
            if (Items[i].Layer is not { } layer) continue;
            if (isNew) layer.ForgetBehind();
            lists.Add((layer, i, -1));
        }

        if (isNew) damage.Add(area);
        else FindChanges();
    }

    public void Damage(SKRect bounds) => damage.Add(bounds);

    /// <summary>Repaints what a list painted anew in its own pixels, and forgets what other lists over it keep behind them.</summary>
    public void Damage(SKRect bounds, ScrollLayer repainted)
    {
        damage.Add(bounds);
        foreach (var list in lists)
        {
            if (list.Layer != repainted) continue;

            ChangedBehindLists(bounds, now: list.Now);
            break;
        }
    }

    /// <summary>Repaints every patch: over <paramref name="backdrop"/>, or over nothing where it is null.</summary>
    public void Repaint(SKCanvas canvas, Painter painter, SKColor? backdrop)
    {
        var pixels = canvas.Surface?.PeekPixels(peeked) == true ? peeked : null;
        (painter.Canvas, painter.Pixels, painter.Blends.Step) = (canvas, pixels, step);
        var patches = damage.Patches;
        for (var i = 0; i < patches.Count; i++) Repaint(canvas, painter, patches[i], backdrop);
        painter.Pixels = null;
    }

    public void Dispose()
    {
        peeked.Dispose();
        pictures.Clear();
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
        LargestCover = Joined(LargestCover);
    }

    /// <summary>The cover grown by the others that meet it along a whole side, as a column of tiles does.</summary>
    private SKRect Joined(SKRect cover)
    {
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var other in covers)
            {
                var meets = other.Top <= cover.Bottom && other.Bottom >= cover.Top && other.Left <= cover.Right
                    && other.Right >= cover.Left;
                var joined = !meets ? cover
                    : other.Left <= cover.Left && other.Right >= cover.Right
                        ? cover with { Top = Math.Min(cover.Top, other.Top), Bottom = Math.Max(cover.Bottom, other.Bottom) }
                    : other.Top <= cover.Top && other.Bottom >= cover.Bottom
                        ? cover with { Left = Math.Min(cover.Left, other.Left), Right = Math.Max(cover.Right, other.Right) }
                    : cover;
                grown |= joined != cover;
                cover = joined;
            }
        }

        return cover;
    }

    /// <summary>The box less the cover, where that leaves a rectangle.</summary>
    private static SKRect Uncovered(SKRect box, SKRect cover)
    {
        if (cover.Contains(box)) return SKRect.Empty;
        if (!cover.IntersectsWith(box)) return box;
        if (box.Left >= cover.Left && box.Right <= cover.Right)
        {
            if (box.Bottom <= cover.Bottom) return box with { Bottom = cover.Top };
            return box.Top >= cover.Top ? box with { Top = cover.Bottom } : box;
        }

        // Beside a window, what sticks out of its side must not draw the window's whole breadth into a repaint.
        if (box.Top < cover.Top || box.Bottom > cover.Bottom) return box;
        if (box.Right <= cover.Right) return box with { Right = cover.Left };
        return box.Left >= cover.Left ? box with { Left = cover.Right } : box;
    }

    private void FindChanges()
    {
        previousIndex.Clear();
        for (var i = 0; i < previous.Count; i++) previousIndex[previous[i].Key] = i;
        for (var i = 0; i < lists.Count; i++)
        {
            var (layer, now, _) = lists[i];
            lists[i] = (layer, now, previousIndex.GetValueOrDefault(layer, -1));
            if (lists[i].Before < 0) layer.ForgetBehind();
        }

        var latest = -1;
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            if (previousIndex.Remove(item.Key, out var index))
            {
                var (last, isInOrder) = (previous[index], index > latest);
                latest = Math.Max(latest, index);
                if (isInOrder && last == item) continue;

                // A gauge that only filled or emptied a little repaints what it changed.
                if (isInOrder && last with { Level = item.Level } == item)
                {
                    var between = item.Node.Between(last.Level, item.Level);
                    var changed = SKRect.Intersect(item.Context.Matrix.Map(between), item.Bounds);
                    damage.Add(changed);
                    ChangedBehindLists(changed, now: i, before: index);
                    continue;
                }

                // Kept as it was painted, so that the next comparison measures the whole drift from there.
                if (isInOrder && IsUnseen(last, item))
                {
                    Items[i] = last;
                    continue;
                }

                damage.Add(last.Bounds);
                ChangedBehindLists(last.Bounds, before: index);
            }

            damage.Add(item.Bounds);
            ChangedBehindLists(item.Bounds, now: i);
        }

        foreach (var gone in previousIndex.Values)
        {
            damage.Add(previous[gone].Bounds);
            ChangedBehindLists(previous[gone].Bounds, before: gone);
        }
    }

    /// <summary>Forgets what lies behind the lists over a change that was painted, or is to be painted, before them.</summary>
    private void ChangedBehindLists(SKRect bounds, int now = int.MaxValue, int before = int.MaxValue)
    {
        foreach (var (layer, listNow, listBefore) in lists)
        {
            if ((now < listNow || before < listBefore) && bounds.IntersectsWith(layer.Window)) layer.BehindChanged();
        }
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
        var start = LastCovering(patch);

        // Behind a list that has only scrolled, what was painted is copied back instead of painted again, and only what the
        // patch holds beside the list is painted in full.
        if (painter.Pixels is { } pixels && ListKeepingBehind(patch, start) is var (list, layer))
        {
            var inner = SKRectI.Intersect(patch, layer.Window);
            if (patch.Top < inner.Top) Repaint(canvas, painter, patch with { Bottom = inner.Top }, backdrop);
            if (inner.Bottom < patch.Bottom) Repaint(canvas, painter, patch with { Top = inner.Bottom }, backdrop);
            if (patch.Left < inner.Left) Repaint(canvas, painter, inner with { Left = patch.Left, Right = inner.Left }, backdrop);
            if (inner.Right < patch.Right) Repaint(canvas, painter, inner with { Left = inner.Right, Right = patch.Right }, backdrop);
            layer.RestoreBehind(pixels, inner, Origin);
            Repaint(canvas, painter, inner, list, start, backdrop: null);
            return;
        }

        Repaint(canvas, painter, patch, Math.Max(start, 0), start, start < 0 ? backdrop ?? SKColors.Transparent : null);
    }

    /// <summary>The last item that hides all of the patch, or -1.</summary>
    private int LastCovering(SKRectI patch)
    {
        for (var i = Items.Count - 1; i >= 0; i--)
        {
            if (Items[i].Bounds.Contains(patch) && Items[i].Solid.Contains(patch)) return i;
        }

        return -1;
    }

    /// <summary>Paints the items from <paramref name="first"/> on, over the backdrop when there is one.</summary>
    private void Repaint(SKCanvas canvas, Painter painter, SKRectI patch, int first, int start, SKColor? backdrop)
    {
        var saved = canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateTranslation(-Origin.X, -Origin.Y));
        canvas.ClipRect(patch);
        if (backdrop is { } colour) canvas.DrawColor(colour, SKBlendMode.Src);

        for (var i = first; i < Items.Count; i++)
        {
            var item = Items[i];
            if (!item.Bounds.IntersectsWith(patch)) continue;

            // The pictures held back are blended before anything else is painted over them.
            if (item.Layer is not null || !item.Node.PaintsOnlyPictures) painter.Blends.Finish();

            // What is behind a list is kept once all of it has been painted.
            if (painter.Pixels is { } pixels && item.Layer is { } shown && i > first && patch.Contains(shown.Window))
                shown.KeepBehind(pixels, Origin);
            Paint(canvas, painter, item, patch);
        }

        painter.Blends.Finish();
        canvas.RestoreToCount(saved);
    }

    /// <summary>The topmost list above <paramref name="start"/> that knows what is behind it and holds most of the patch.</summary>
    private (int Index, ScrollLayer Layer)? ListKeepingBehind(SKRectI patch, int start)
    {
        for (var i = lists.Count - 1; i >= 0; i--)
        {
            var (layer, index, _) = lists[i];
            var inner = SKRectI.Intersect(patch, layer.Window);
            if (index > start && layer.KnowsBehind && 2f * inner.Width * inner.Height >= (float)patch.Width * patch.Height)
                return (index, layer);
        }

        return null;
    }

    /// <summary>The pixels that a clip leaves in sight, rounded as the drawing library rounds a clip without soft edges.</summary>
    private SKRectI Sighted(SKRect clip)
    {
        var shifted = SKRect.Create(clip.Left - Origin.X, clip.Top - Origin.Y, clip.Width, clip.Height);
        return new SKRectI((int)MathF.Floor(shifted.Left + 0.5f), (int)MathF.Floor(shifted.Top + 0.5f),
            (int)MathF.Floor(shifted.Right + 0.5f), (int)MathF.Floor(shifted.Bottom + 0.5f));
    }

    private void Paint(SKCanvas canvas, Painter painter, in Item item, SKRect patch)
    {
        var (node, context) = (item.Node, item.Context);
        canvas.Save();
        if (context.IsMasked) canvas.ClipRect(context.Clip);
        if (item.MeetsRoundedCorner(patch)) painter.ClipRoundRect(context.Rounding.Box, context.Rounding.Radius);

        if (item.Layer is { } layer)
        {
            // Opaque kept pixels hide all that is under them: they are copied.
            var isCopied = painter.Pixels is { } pixels && Origin == default && item.Solid.Contains(patch)
                && !item.MeetsRoundedCorner(patch) && layer.TryCopy(pixels, SKRectI.Ceiling(patch));
            if (!isCopied) layer.Composite(canvas);
        }
        else
        {
            canvas.SetMatrix((context.Matrix * Matrix3x2.CreateTranslation(-Origin.X, -Origin.Y)).ToSkia());
            (painter.Alpha, painter.Flash, painter.RestingScale) = (context.Alpha, context.Flash, context.RestingScale);
            (painter.Keeping, painter.Blends.Defers) = ((pictures, node), node.PaintsOnlyPictures);
            painter.Sight = Sighted(context.Clip);
            node.Paint(painter);
            (painter.Keeping, painter.Blends.Defers, painter.Sight) = (null, false, Painter.Everywhere);
        }

        canvas.Restore();
    }
}
