using SkiaSharp;

namespace Fivefold.Game;

/// <summary>Dims the whole canvas but for one rounded hole.</summary>
public sealed class Spotlight : Node
{
    private const byte AroundHole = 165, WithoutHole = 200;

    /// <summary>In the canvas's units, from its top left. Empty for none.</summary>
    public SKRect Hole { get; set => ChangeLook(ref field, value); }

    protected override bool Paints => true;

    protected override void Paint(Painter painter)
    {
        var night = World.Content.Theme.Color("night");
        if (Hole.IsEmpty)
        {
            painter.Canvas.DrawRect(LocalRect, painter.Solid(night.WithAlpha(WithoutHole)));
            return;
        }

        using var canvas = new SKRoundRect(LocalRect);
        using var hole = new SKRoundRect(SKRect.Create(LocalRect.Location + Hole.Location, Hole.Size), Radius);
        painter.Canvas.DrawRoundRectDifference(canvas, hole, painter.Solid(night.WithAlpha(AroundHole)));
    }
}
