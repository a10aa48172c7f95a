namespace Fivefold.Engine;

/// <summary>
/// The engine's own values as the drawing library takes them, and back: for the program and the tools, which draw with the
/// library themselves. Screens never need them.
/// </summary>
public static class Skia
{
    public static SKColor ToSkia(this Color color) => new(color.Red, color.Green, color.Blue, color.Alpha);

    public static Color ToColor(this SKColor color) => new(color.Red, color.Green, color.Blue, color.Alpha);

    public static SKRect ToSkia(this Rect box) => new(box.Left, box.Top, box.Right, box.Bottom);

    public static Rect ToRect(this SKRect box) => new(box.Left, box.Top, box.Right, box.Bottom);

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);
}
