using System.Numerics;
using SkiaSharp;

namespace Fivefold.Game;

/// <summary>The road that winds up a page of the floor map, with a stepping stone for every fifth stage.</summary>
public sealed class MapRoad : Node
{
    private const int StagesPerStone = 5, StagesPerWinding = 80;
    private const float Swing = 142, FirstY = -1140, LastY = 1060;

    private static readonly SKColor Ink = new(0xFF1A1430), Sand = new(0xFFE9CF96);
    private static readonly SKColor Stone = new(0xFFB89B68), Gold = new(0xFFFFB52E);
    private static readonly SKPoint[] Bends = [.. Enumerable.Range(-20, FloorMap.StagesPerPage + 60).Select(PointOf)];

    /// <summary>How many of the page's stages lie behind the player. Their stones are gold.</summary>
    public int Walked { get; set => ChangeLook(ref field, value); }

    protected override bool Paints => true;

    /// <summary>Where a stage lies, counted from the page's start, as a position in the map.</summary>
    public static Vector2 PlaceOf(int stage) => new(
        Swing * MathF.Sin(stage * MathF.Tau / StagesPerWinding),
        float.Lerp(FirstY, LastY, (float)stage / FloorMap.StagesPerPage));

    /// <summary>Where a stage's sign is clear of the pins: outside a bend, and otherwise under the road.</summary>
    public static Vector2 SignPlaceOf(int stage) =>
        PlaceOf(stage) + (stage % (StagesPerWinding / 2) == 0 ? new(0, -42) : new Vector2(MathF.Sign(PlaceOf(stage).X) * 84, 0));

    /// <summary>The open ground across from the bend that is nearest to a stage.</summary>
    public static Vector2 ClearingNear(int stage)
    {
        var bend = (stage - 1) / (StagesPerWinding / 2) * (StagesPerWinding / 2) + StagesPerWinding / 4;
        return PlaceOf(bend) * new Vector2(-1.45f, 1);
    }

    protected override void Paint(Painter painter)
    {
        var canvas = painter.Canvas;
        canvas.Translate(LocalRect.MidX, LocalRect.MidY);
        foreach (var (color, width) in new[] { (Ink, 40), (Stone, 35), (Sand, 27) })
        {
            var paint = painter.Stroke(color, width);
            paint.StrokeCap = SKStrokeCap.Round;
            canvas.DrawPoints(SKPointMode.Polygon, Bends, paint);
        }

        for (var stage = 0; stage <= FloorMap.StagesPerPage; stage += StagesPerStone)
        {
            var radius = stage % FloorMap.StagesPerMilestone == 0 ? 11 : 6;
            canvas.DrawCircle(PointOf(stage), radius + 2, painter.Solid(Ink));
            canvas.DrawCircle(PointOf(stage), radius, painter.Solid(stage <= Walked ? Gold : Stone));
        }
    }

    private static SKPoint PointOf(int stage) => new(PlaceOf(stage).X, -PlaceOf(stage).Y);
}
