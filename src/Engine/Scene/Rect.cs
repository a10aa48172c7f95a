namespace Fivefold.Engine;

/// <summary>A rectangle with y down, by its edges. The right and bottom edges lie outside it.</summary>
public readonly record struct Rect(float Left, float Top, float Right, float Bottom)
{
    public static Rect Empty => default;

    /// <summary>Only the rectangle of four zeros, as a missing one is written.</summary>
    public bool IsEmpty => this == default;

    public float Width => Right - Left;

    public float Height => Bottom - Top;

    public float MidX => Left + Width / 2;

    public float MidY => Top + Height / 2;

    public Vector2 Location => new(Left, Top);

    public Vector2 Size => new(Width, Height);

    public static Rect Create(float x, float y, float width, float height) => new(x, y, x + width, y + height);

    public static Rect Create(Vector2 location, Vector2 size) => Create(location.X, location.Y, size.X, size.Y);

    /// <summary>Moves each edge out by so much; a negative amount moves it in.</summary>
    public static Rect Inflate(Rect box, float x, float y) => new(box.Left - x, box.Top - y, box.Right + x, box.Bottom + y);

    /// <summary>What two rectangles share; rectangles that only touch share an edge, and those apart share nothing.</summary>
    public static Rect Intersect(Rect a, Rect b) =>
        a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom
            ? new(Math.Max(a.Left, b.Left), Math.Max(a.Top, b.Top), Math.Min(a.Right, b.Right), Math.Min(a.Bottom, b.Bottom))
            : Empty;

    /// <summary>The smallest rectangle that holds both.</summary>
    public static Rect Union(Rect a, Rect b) =>
        new(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));

    public bool Contains(Vector2 point) => point.X >= Left && point.X < Right && point.Y >= Top && point.Y < Bottom;

    public bool Contains(Rect other) =>
        Left <= other.Left && Right >= other.Right && Top <= other.Top && Bottom >= other.Bottom;

    public bool IntersectsWith(Rect other) =>
        Left < other.Right && Right > other.Left && Top < other.Bottom && Bottom > other.Top;
}
