namespace Fivefold.Engine;

/// <summary>Draws a world onto a canvas that keeps its pixels between frames, repainting only what has changed.</summary>
public sealed class Renderer(World world)
{
    // Inside a mask, a node this far out of sight is skipped with everything under it.
    private const float SkipMargin = 96;

    // In square units. Smaller opaque things hide too little to be worth testing against.
    private const float SmallestCover = 16_000;

    private static readonly SKColor Backdrop = new(0x0B, 0x09, 0x16);

    private readonly Painter painter = new();
    private readonly Damage damage = new();
    private readonly Dictionary<Node, int> previousIndex = [];
    private readonly List<SKRect> covers = [];
    private List<Item> items = [];
    private List<Item> previous = [];
    private SKRectI previousArea;

    /// <summary>The next frame repaints everything, as it must when the canvas has lost its pixels.</summary>
    public void Forget() => previousArea = SKRectI.Empty;

    /// <summary>Draws the game into <paramref name="area"/> and returns the pixel rectangles that it repainted.</summary>
    public IReadOnlyList<SKRectI> Draw(SKCanvas canvas, SKRectI area)
    {
        world.MakeCurrent();
        (painter.Canvas, painter.Density) = (canvas, (float)area.Height / World.CanvasHeight);
        (items, previous) = (previous, items);
        items.Clear();

        var toPixels = Matrix3x2.CreateScale(painter.Density) with { Translation = ((SKRect)area).Middle() };
        world.Root.EnsurePlaced();
        Collect(world.Root, new Context(toPixels, 1, 0, 1, area, default, IsMasked: false));

        DropWhatIsCovered();
        damage.Reset(area);
        if (area == previousArea) FindChanges();
        else damage.Add(area);
        previousArea = area;

        using var pixels = canvas.Surface?.PeekPixels();
        painter.Pixels = pixels;
        foreach (var patch in damage.Patches) Repaint(canvas, patch);
        painter.Pixels = null;
        return damage.Patches;
    }

    /// <summary>The whole canvas as a picture, <paramref name="density"/> pixels to the unit.</summary>
    public static SKImage Snapshot(World world, float density = 1)
    {
        var info = new SKImageInfo((int)(World.CanvasWidth * density), (int)(World.CanvasHeight * density));
        using var surface = SKSurface.Create(info);
        new Renderer(world).Draw(surface.Canvas, info.Rect);
        return surface.Snapshot();
    }

    private void Collect(Node node, in Context context)
    {
        if (node.Paints)
        {
            var bounds = SKRect.Intersect(SKRect.Inflate(context.Matrix.Map(node.PaintRect), 2, 2), context.Clip);
            if (!bounds.IsEmpty) items.Add(new Item(node, node.LookVersion, context, bounds));
        }

        var inner = node.Mask ? Masked(node, context) : context;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var pose = child.Pose;
            var alpha = inner.Alpha * Math.Clamp(pose.Alpha ?? child.Alpha, 0, 1);
            if (!child.IsActive || alpha < 0.004f) continue;

            child.PlaceInPlacedHolder();
            var matrix = child.ToHolder(pose) * inner.Matrix;
            if (inner.IsMasked && IsOutOfSight(child, matrix, inner.Clip)) continue;

            Collect(child, inner with
            {
                Matrix = matrix,
                Alpha = alpha,
                Flash = Math.Clamp(inner.Flash + pose.Flash, 0, 1),
                RestingScale = inner.RestingScale * Math.Max(Math.Abs(child.Scale.X), Math.Abs(child.Scale.Y)),
            });
        }
    }

    private Context Masked(Node node, in Context context)
    {
        var box = context.Matrix.Map(node.LocalRect);
        var rounding = node.Radius > 0 ? (box, node.Radius * Math.Abs(context.Matrix.M22)) : context.Rounding;
        return context with { Clip = SKRect.Intersect(context.Clip, box), Rounding = rounding, IsMasked = true };
    }

    private bool IsOutOfSight(Node node, in Matrix3x2 matrix, SKRect clip)
    {
        var margin = SkipMargin * painter.Density;
        return node.LocalRect is { Width: > 0, Height: > 0 } box
            && !SKRect.Inflate(matrix.Map(box), margin, margin).IntersectsWith(clip);
    }

    /// <summary>The battle goes on behind pages and popups. What they cover causes no repainting.</summary>
    private void DropWhatIsCovered()
    {
        var smallest = SmallestCover * painter.Density * painter.Density;
        covers.Clear();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            foreach (var cover in covers) item = item with { Bounds = Uncovered(item.Bounds, cover) };
            items[i] = item;
            if (item.Solid is var solid && solid.Width * solid.Height > smallest) covers.Add(solid);
        }

        items.RemoveAll(item => item.Bounds.IsEmpty);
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
        for (var i = 0; i < previous.Count; i++) previousIndex[previous[i].Node] = i;

        var latest = -1;
        foreach (var item in items)
        {
            if (previousIndex.Remove(item.Node, out var index))
            {
                var isInOrder = index > latest;
                latest = Math.Max(latest, index);
                if (isInOrder && previous[index] == item) continue;
                damage.Add(previous[index].Bounds);
            }

            damage.Add(item.Bounds);
        }

        foreach (var gone in previousIndex.Values) damage.Add(previous[gone].Bounds);
    }

    private void Repaint(SKCanvas canvas, SKRectI patch)
    {
        var start = items.FindLastIndex(item => item.Bounds.Contains(patch) && item.Solid.Contains(patch));
        var saved = canvas.Save();
        canvas.ClipRect(patch);
        if (start < 0) canvas.DrawColor(Backdrop);

        for (var i = Math.Max(start, 0); i < items.Count; i++)
        {
            if (items[i].Bounds.IntersectsWith(patch)) Paint(canvas, items[i], patch);
        }

        canvas.RestoreToCount(saved);
    }

    private void Paint(SKCanvas canvas, in Item item, SKRect patch)
    {
        var (node, context) = (item.Node, item.Context);
        canvas.Save();
        if (context.IsMasked) canvas.ClipRect(context.Clip);
        if (item.MeetsRoundedCorner(patch))
        {
            using var rounded = new SKRoundRect(context.Rounding.Box, context.Rounding.Radius);
            canvas.ClipRoundRect(rounded, antialias: true);
        }

        canvas.SetMatrix(context.Matrix.ToSkia());
        (painter.Alpha, painter.Flash, painter.RestingScale) = (context.Alpha, context.Flash, context.RestingScale);
        node.Paint(painter);
        canvas.Restore();
    }

    /// <summary>What a node inherits from those above it.</summary>
    private readonly record struct Context(
        Matrix3x2 Matrix, float Alpha, float Flash, float RestingScale, SKRect Clip,
        (SKRect Box, float Radius) Rounding, bool IsMasked);

    private readonly record struct Item(Node Node, int Version, Context Context, SKRect Bounds)
    {
        /// <summary>The whole pixels through which nothing drawn before this item can be seen.</summary>
        public SKRect Solid
        {
            get
            {
                if (Context is not { Alpha: >= 1, Matrix: { M12: 0, M21: 0 } } || !Node.IsOpaque) return SKRect.Empty;

                // A rounded corner cuts in by less than a third of its radius.
                var (box, mask) = (SKRect.Inflate(Node.LocalRect, -Node.Radius / 3, -Node.Radius / 3), Context.Rounding);
                var solid = SKRect.Intersect(Context.Matrix.Map(box), Context.Clip);
                if (mask.Radius > 0) solid.Intersect(SKRect.Inflate(mask.Box, -mask.Radius / 3, -mask.Radius / 3));
                return solid.IsEmpty ? solid : SKRectI.Floor(SKRect.Inflate(solid, 0.01f, 0.01f), inwards: true);
            }
        }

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
}
