using System.Xml.Linq;
using Svg.Skia;

namespace Fivefold.Engine;

/// <summary>A vector picture. It is read when first drawn, and turned into pixels once for each size.</summary>
public sealed class Sprite
{
    private const int LargestSide = 4096;

    private readonly Lazy<SKPicture> picture;
    private readonly bool isMirrored;
    private readonly SKPoint origin;

    internal Sprite(string name, SKRect view, Func<XElement> source, Insets? slice = null, bool isMirrored = false)
    {
        (Name, Size, Slice, this.isMirrored) = (name, new Vector2(view.Width, view.Height), slice, isMirrored);
        picture = new Lazy<SKPicture>(() => Read(SvgText.Framed(source(), view)));
    }

    private Sprite(Sprite whole, SKRect part) =>
        (Name, picture, origin, Size) = (whole.Name, whole.picture, part.Location, new Vector2(part.Width, part.Height));

    public string Name { get; }

    /// <summary>The natural size in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The borders that keep their size when a nine-slice picture is stretched.</summary>
    public Insets? Slice { get; }

    /// <summary>Whether its drawing has been read from its file.</summary>
    internal bool IsRead => picture.IsValueCreated;

    /// <summary>Known once the picture has been rasterised.</summary>
    internal bool IsOpaque { get; private set; }

    public override string ToString() => Name;

    /// <summary>The picture at this size. <paramref name="density"/> gives the thickness of a nine-slice's borders.</summary>
    public SKImage Rasterise(SKSizeI pixels, float density = 1) =>
        RasterCache.Get(this, new SKSizeI(Math.Min(pixels.Width, LargestSide), Math.Min(pixels.Height, LargestSide)), density);

    internal Sprite Part(SKRect part) => new(this, part);

    /// <summary>Reads its drawing now, if no one has yet.</summary>
    internal void Read() => _ = picture.Value;

    internal SKImage Render(SKSizeI pixels, float density)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        var canvas = surface.Canvas;
        canvas.Clear();
        if (isMirrored) canvas.Scale(-1, 1, pixels.Width / 2f, 0);

        var slice = Slice ?? default;
        foreach (var (fromY, toY) in Bands(Size.Y, pixels.Height, slice.Top, slice.Bottom, density))
        {
            foreach (var (fromX, toX) in Bands(Size.X, pixels.Width, slice.Left, slice.Right, density))
                DrawPart(canvas, new SKRect(fromX.X, fromY.X, fromX.Y, fromY.Y), new SKRect(toX.X, toY.X, toX.Y, toY.Y));
        }

        // A backdrop that is known to be opaque is copied instead of blended, and nothing behind it is drawn.
        using var pixmap = surface.PeekPixels();
        IsOpaque = pixmap.ComputeIsOpaque();
        using var marked = pixmap.WithAlphaType(IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return SKImage.FromPixelCopy(marked);
    }

    /// <summary>The start, middle and end of one axis, each as a range of the picture and a range of pixels.</summary>
    private static IEnumerable<(Vector2 From, Vector2 To)> Bands(float units, int pixels, float start, float end, float density)
    {
        var scale = Math.Min(density, pixels / Math.Max(start + end, 0.01f));
        float[] from = [0, start, units - end, units];
        float[] to = [0, MathF.Round(start * scale), pixels - MathF.Round(end * scale), pixels];
        return Enumerable.Range(0, 3).Where(i => from[i + 1] > from[i] && to[i + 1] > to[i])
            .Select(i => (new Vector2(from[i], from[i + 1]), new Vector2(to[i], to[i + 1])));
    }

    private void DrawPart(SKCanvas canvas, SKRect from, SKRect to)
    {
        canvas.Save();
        canvas.ClipRect(to);
        canvas.Translate(to.Left, to.Top);
        canvas.Scale(to.Width / from.Width, to.Height / from.Height);
        canvas.Translate(-from.Left - origin.X, -from.Top - origin.Y);
        canvas.DrawPicture(picture.Value);
        canvas.Restore();
    }

    private SKPicture Read(string svg)
    {
        // The reader keeps shared caches of its own.
        lock (typeof(SKSvg))
        {
            return new SKSvg().FromSvg(svg) ?? throw new ContentException($"{Name} cannot be drawn");
        }
    }
}
