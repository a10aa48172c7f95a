namespace Fivefold.Engine;

/// <summary>Draws a world onto a canvas that keeps its pixels between frames, repainting only what has changed.</summary>
public sealed class Renderer(World world)
{
    // Inside a mask, a node this far out of sight is skipped with everything under it.
    private const float SkipMargin = 96;

    private static readonly SKColor Backdrop = new(0x0B, 0x09, 0x16);

    // What a scroll view's content is clipped to in its own space: the layer's edges cut it.
    private static readonly SKRect Boundless = new(-1e7f, -1e7f, 1e7f, 1e7f);

    private readonly Painter painter = new();
    private readonly Plane screen = new();
    private readonly SKPixmap peeked = new();
    private readonly Dictionary<Node, ScrollLayer> layers = [];
    private readonly List<Node> unused = [];
    private readonly List<ScrollLayer> updated = [];
    private Dictionary<Node, Vector2> anchors = [], lastAnchors = [];
    private bool keepsLayers;
    private SKRectI previousArea;

    /// <summary>The next frame repaints everything, as it must when the canvas has lost its pixels.</summary>
    public void Forget()
    {
        previousArea = SKRectI.Empty;
        screen.Forget();
        foreach (var layer in layers.Values) layer.Dispose();
        layers.Clear();
    }

    /// <summary>Draws the game into <paramref name="area"/> and returns the pixel rectangles that it repainted.</summary>
    public IReadOnlyList<SKRectI> Draw(SKCanvas canvas, SKRectI area)
    {
        world.MakeCurrent();
        painter.Density = (float)area.Height / World.CanvasHeight;
        screen.Begin(world.StepCount);
        (anchors, lastAnchors) = (lastAnchors, anchors);
        anchors.Clear();

        // Scrolled pixels are kept only in memory that can be copied from; on a graphics card painting is cheap.
        var pixels = canvas.Surface?.PeekPixels(peeked) == true ? peeked : null;
        keepsLayers = pixels is not null;

        var toPixels = Matrix3x2.CreateScale(painter.Density) with { Translation = ((SKRect)area).Middle() };
        world.Root.EnsurePlaced();
        Collect(world.Root, new Context(toPixels, 1, 0, 1, area, default, IsMasked: false), screen, area, culls: false);

        var isNew = area != previousArea;
        UpdateLayers(pixels?.Info ?? default, isNew);
        screen.Compare(area, painter.Density, isNew);
        foreach (var layer in updated)
        {
            var repainted = layer.Repainted;
            for (var i = 0; i < repainted.Count; i++) screen.Damage(repainted[i], layer);
        }

        previousArea = area;
        screen.Repaint(canvas, painter, Backdrop);
        return screen.Patches;
    }

    /// <summary>The whole canvas as a picture, <paramref name="density"/> pixels to the unit.</summary>
    public static SKImage Snapshot(World world, float density = 1)
    {
        var info = new SKImageInfo((int)(World.CanvasWidth * density), (int)(World.CanvasHeight * density));
        using var surface = SKSurface.Create(info);
        var renderer = new Renderer(world);
        renderer.Draw(surface.Canvas, info.Rect);
        renderer.Forget();
        return surface.Snapshot();
    }

    private void Collect(Node node, in Context context, Plane plane, SKRect sight, bool culls)
    {
        if (node.Paints)
        {
            var bounds = SKRect.Intersect(SKRect.Inflate(context.Matrix.Map(node.PaintRect), 2, 2), context.Clip);
            if (!bounds.IsEmpty) plane.Items.Add(new Item(node, node.LookVersion, context, bounds, Level: node.Level));
        }

        var inner = node.Mask ? Masked(node, context) : context;
        if (node.Mask) (sight, culls) = (SKRect.Intersect(sight, inner.Clip), true);
        if (keepsLayers && plane == screen && node.ScrollsContent && node.Children.Count > 0
            && KeepsPixels(node, inner, out var anchor, out var isMoving))
            CollectScrolled(node, inner, anchor, isMoving);
        else
            CollectChildren(node, inner, plane, sight, culls);
    }

    private void CollectChildren(Node node, in Context inner, Plane plane, SKRect sight, bool culls)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var pose = child.Pose;
            var alpha = inner.Alpha * Math.Clamp(pose.Alpha ?? child.Alpha, 0, 1);
            if (!child.IsActive || alpha < 0.004f) continue;

            child.PlaceInPlacedHolder();
            var matrix = child.ToHolder(pose) * inner.Matrix;
            if (culls && IsOutOfSight(child, matrix, sight)) continue;

            Collect(child, inner with
            {
                Matrix = matrix,
                Alpha = alpha,
                Flash = Math.Clamp(inner.Flash + pose.Flash, 0, 1),
                RestingScale = inner.RestingScale * Math.Max(Math.Abs(child.Scale.X), Math.Abs(child.Scale.Y)),
            }, plane, sight, culls);
        }
    }

    /// <summary>Collects a scroll view's content into its layer, in the content's own space, and the layer into the screen.</summary>
    private void CollectScrolled(Node viewport, in Context inner, Vector2 anchor, bool isMoving)
    {
        var window = SKRectI.Ceiling(inner.Clip, outwards: true);
        if (window.Width <= 0 || window.Height <= 0) return;

        if (!layers.TryGetValue(viewport, out var layer)) layers[viewport] = layer = new ScrollLayer();
        layer.Begin(window, anchor, isMoving, world.StepCount);

        var own = inner with
        {
            Matrix = inner.Matrix * Matrix3x2.CreateTranslation(layer.Fraction - anchor),
            Clip = Boundless,
            Rounding = default,
            IsMasked = false,
        };
        CollectChildren(viewport, own, layer.Plane, layer.Sight, culls: true);
        screen.Items.Add(new Item(viewport, layer.Version, inner, window, layer));
    }

    /// <summary>
    /// Whether a scroll view's content is drawn from kept pixels: from the first time that it moves, and then at rest too.
    /// A list that has never moved is painted in its place, as it is without them.
    /// </summary>
    private bool KeepsPixels(Node viewport, in Context inner, out Vector2 anchor, out bool isMoving)
    {
        var content = viewport.Children[0];
        content.PlaceInPlacedHolder();
        anchor = (content.ToHolder(content.Pose) * inner.Matrix).Translation;
        anchors[viewport] = anchor;
        isMoving = lastAnchors.TryGetValue(viewport, out var last) && last != anchor;
        return isMoving || layers.ContainsKey(viewport);
    }

    private void UpdateLayers(SKImageInfo like, bool isNew)
    {
        unused.Clear();
        updated.Clear();
        foreach (var (viewport, layer) in layers)
        {
            if (layer.IsUsed)
            {
                layer.Update(like, painter, isNew);
                updated.Add(layer);
            }

            // A list that rests in view keeps its pixels for when it moves again.
            else if (!anchors.ContainsKey(viewport))
            {
                unused.Add(viewport);
            }

            layer.EndFrame();
        }

        foreach (var viewport in unused)
        {
            layers.Remove(viewport, out var layer);
            layer!.Dispose();
        }
    }

    private static Context Masked(Node node, in Context context)
    {
        var box = context.Matrix.Map(node.LocalBox);
        var rounding = node.Radius > 0 ? (box, node.Radius * Math.Abs(context.Matrix.M22)) : context.Rounding;
        return context with { Clip = SKRect.Intersect(context.Clip, box), Rounding = rounding, IsMasked = true };
    }

    private bool IsOutOfSight(Node node, in Matrix3x2 matrix, SKRect clip)
    {
        var margin = SkipMargin * painter.Density;
        return node.LocalBox is { Width: > 0, Height: > 0 } box
            && !SKRect.Inflate(matrix.Map(box), margin, margin).IntersectsWith(clip);
    }
}
