using System.Numerics;

namespace Fivefold.Game;

/// <summary>The road that winds up a page of the floor map, with a stepping stone for every fifth stage.</summary>
public sealed class MapRoad : Node
{
    private const int StagesPerStone = 5, StagesPerWinding = 80;
    private const float Swing = 142, FirstY = -1140, LastY = 1060;

    private static readonly Color Ink = new(0x1A, 0x14, 0x30), Sand = new(0xE9, 0xCF, 0x96);
    private static readonly Color Stone = new(0xB8, 0x9B, 0x68), Gold = new(0xFF, 0xB5, 0x2E);
    private static readonly Polyline Bends = new(Enumerable.Range(-20, FloorMap.StagesPerPage + 60).Select(PointOf));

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
        painter.Shift(new(LocalRect.MidX, LocalRect.MidY));
        foreach (var (color, width) in new[] { (Ink, 40), (Stone, 35), (Sand, 27) }) painter.Lines(Bends, color, width);

        for (var stage = 0; stage <= FloorMap.StagesPerPage; stage += StagesPerStone)
        {
            var radius = stage % FloorMap.StagesPerMilestone == 0 ? 11 : 6;
            painter.Circle(PointOf(stage), radius + 2, Ink);
            painter.Circle(PointOf(stage), radius, stage <= Walked ? Gold : Stone);
        }
    }

    private static Vector2 PointOf(int stage) => new(PlaceOf(stage).X, -PlaceOf(stage).Y);
}
