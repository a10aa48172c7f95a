namespace Fivefold.Engine;

/// <summary>Points to be joined by lines, kept as the canvas takes them so that drawing them copies nothing.</summary>
public sealed class Polyline(IEnumerable<Vector2> points)
{
    internal SKPoint[] Points { get; } = [.. points.Select(point => point.ToSkia())];
}
