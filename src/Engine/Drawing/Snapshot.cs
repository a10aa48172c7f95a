namespace Fivefold.Engine;

/// <summary>Opaque pixels painted once by hand, to be drawn again and again.</summary>
public sealed class Snapshot : IDisposable
{
    private Snapshot(SKImage image) => Image = image;

    internal SKImage Image { get; }

    /// <summary>Paints an area of units into so many pixels. What is painted must cover it all.</summary>
    public static Snapshot Paint(Rect area, int width, int height, Action<Painter> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height) { AlphaType = SKAlphaType.Opaque });
        surface.Canvas.Scale(width / area.Width, height / area.Height);
        surface.Canvas.Translate(-area.Left, -area.Top);
        paint(Painter.Over(surface.Canvas, density: width / area.Width));
        return new Snapshot(surface.Snapshot());
    }

    public void Dispose() => Image.Dispose();
}
