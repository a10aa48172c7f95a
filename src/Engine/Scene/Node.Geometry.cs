namespace Fivefold.Engine;

public partial class Node
{
    private static readonly Vector2 CanvasCentre = new(World.CanvasWidth / 2f, World.CanvasHeight / 2f);

    private Vector2? pinned;

    /// <summary>The pivot's place, y up, from the holder's pivot. Once set, it no longer follows the layout.</summary>
    public Vector2 Position
    {
        get
        {
            EnsurePlaced();
            return pinned ?? home;
        }
        set => pinned = value;
    }

    /// <summary>The pivot's place, y up, from the centre of the canvas.</summary>
    public Vector2 CanvasPosition
    {
        get => FlipY(ToCanvas.Translation - CanvasCentre);
        set => Position = Holder?.LocalPoint(FlipY(value) + CanvasCentre) ?? value;
    }

    /// <summary><see cref="CanvasPosition"/> in scene units.</summary>
    public Vector2 ScenePosition
    {
        get => CanvasPosition / World.SceneUnit;
        set => CanvasPosition = value * World.SceneUnit;
    }

    /// <summary>The point that the node stands on, turns and scales about: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; set => ChangeLayout(ref field, value); } = new(0.5f);

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>What an animation adds to the node for the eye. Layout and taps ignore it.</summary>
    public Pose Pose { get; set; } = Pose.Rest;

    /// <summary>The node's rectangle on the canvas, y down from the top left, as the pointer sees it.</summary>
    public Rect Bounds => ToCanvas.Map(LocalRect.ToSkia()).ToRect();

    /// <summary>The node's rectangle around its pivot, y down: the space that it paints in.</summary>
    protected internal Rect LocalRect => Rect.Create(-Pivot.X * size.X, (Pivot.Y - 1) * size.Y, size.X, size.Y);

    private Matrix3x2 ToCanvas
    {
        get
        {
            EnsurePlaced();
            return Holder is null ? Matrix3x2.CreateTranslation(CanvasCentre) : ToHolder(Pose.Rest) * Holder.ToCanvas;
        }
    }

    /// <summary>Turns a pointer position into this node's own coordinates: y up, from its pivot.</summary>
    public Vector2 LocalPoint(Vector2 pointer) =>
        Matrix3x2.Invert(ToCanvas, out var fromCanvas) ? FlipY(Vector2.Transform(pointer, fromCanvas)) : Vector2.Zero;

    private protected SKRect ToCanvasRect(SKRect local) => ToCanvas.Map(local);

    /// <summary>Hands the node's position back to the layout.</summary>
    public void ResetPosition() => pinned = null;

    internal Matrix3x2 ToHolder(in Pose pose)
    {
        var matrix = Matrix3x2.CreateScale(Scale * pose.Scale);
        var angle = Rotation + pose.Rotation;
        if (angle != 0) matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(-angle));
        matrix.Translation = FlipY((pinned ?? home) + pose.Offset);
        return matrix;
    }

    private static Vector2 FlipY(Vector2 point) => new(point.X, -point.Y);
}

/// <summary>An animation's additions to a node. A null <paramref name="Alpha"/> leaves the node's own.</summary>
public record struct Pose(Vector2 Offset, float Rotation, Vector2 Scale, float? Alpha, float Flash)
{
    public static Pose Rest { get; } = new(Vector2.Zero, 0, Vector2.One, null, 0);
}
