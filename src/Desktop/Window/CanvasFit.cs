using System.Numerics;
using SkiaSharp;

namespace Fivefold.Desktop;

/// <summary>Where the portrait canvas lies in a window: as large as fits, in proportion, centred.</summary>
/// <param name="Pixels">The window's size in pixels.</param>
/// <param name="PixelDensity">Pixels to each of the units in which the system reports the mouse.</param>
public readonly record struct CanvasFit(SKSizeI Pixels, float PixelDensity)
{
    public SKRectI Area
    {
        get
        {
            var scale = Math.Min((float)Pixels.Width / World.CanvasWidth, (float)Pixels.Height / World.CanvasHeight);
            var size = new SKSize(World.CanvasWidth * scale, World.CanvasHeight * scale);
            var (width, height) = (Math.Max(1, (int)MathF.Round(size.Width)), Math.Max(1, (int)MathF.Round(size.Height)));
            return SKRectI.Create((Pixels.Width - width) / 2, (Pixels.Height - height) / 2, width, height);
        }
    }

    private Vector2 Corner => new(Area.Left, Area.Top);

    private float PixelsPerUnit => (float)Area.Height / World.CanvasHeight;

    public Vector2 ToCanvas(Vector2 inWindow) => ((inWindow * PixelDensity) - Corner) / PixelsPerUnit;

    public Vector2 ToWindow(Vector2 onCanvas) => ((onCanvas * PixelsPerUnit) + Corner) / PixelDensity;
}
