namespace Fivefold.Engine;

/// <summary>A width or height: so many units, "auto" (as large as the content), "fill", or left to the kind of node.</summary>
public readonly record struct Length(float? Units, bool? Stretches)
{
    public static Length Auto { get; } = new(null, false);

    public static Length Fill { get; } = new(null, true);

    public static implicit operator Length(float units) => new(units, false);

    internal bool Fills(bool byDefault) => Stretches ?? byDefault;
}

/// <summary>Distances from the four sides of a rectangle.</summary>
public readonly record struct Insets(float Top, float Right, float Bottom, float Left)
{
    public float Horizontal => Left + Right;

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public SKRect Shrink(SKRect box) => new(box.Left + Left, box.Top + Top, box.Right - Right, box.Bottom - Bottom);
}

public static class Geometry
{
    /// <summary>Steps towards <paramref name="target"/> by at most <paramref name="distance"/>.</summary>
    public static Vector2 MoveTowards(this Vector2 from, Vector2 target, float distance)
    {
        var gap = Vector2.Distance(from, target);
        return gap <= distance ? target : from + (target - from) / gap * distance;
    }

    public static Vector2 Middle(this SKRect box) => new(box.MidX, box.MidY);

    public static Vector2 Middle(this Rect box) => new(box.MidX, box.MidY);

    internal static SKRect Map(this in Matrix3x2 matrix, SKRect box)
    {
        var middle = Vector2.Transform(box.Middle(), matrix);
        var (across, down) = (Vector2.Abs(new(matrix.M11, matrix.M12)), Vector2.Abs(new(matrix.M21, matrix.M22)));
        var reach = (across * box.Width + down * box.Height) / 2;
        return new SKRect(middle.X - reach.X, middle.Y - reach.Y, middle.X + reach.X, middle.Y + reach.Y);
    }

    internal static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
