namespace Fivefold.Engine;

/// <summary>What a node paints with, in its own space: boxes, shapes and pictures that carry its opacity and flash.</summary>
public sealed class Painter
{
    private const float LipHeight = 5;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly Color Gleam = Color.White.WithAlpha(90);

    internal static readonly SKRectI Everywhere = new(int.MinValue / 2, int.MinValue / 2, int.MaxValue / 2, int.MaxValue / 2);

    private readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private readonly SKPaint picturePaint = new();
    private readonly SKRoundRect clip = new();

    // A box and a tinted picture are painted again and again alike: their shader and filter are made once.
    private readonly Kept<(SKColor Top, SKColor Bottom, float From, float To), SKShader> gradients = new();
    private readonly Kept<(SKColor Tint, float Flash), SKColorFilter> filters = new();

    internal SKCanvas Canvas { get; set; } = null!;

    /// <summary>Paints on a canvas of its own, which the renderer knows nothing of.</summary>
    internal static Painter Over(SKCanvas canvas, float density) =>
        new() { Canvas = canvas, Alpha = 1, Flash = 0, Density = density, RestingScale = 1 };

    /// <summary>The canvas's memory, when it is drawn in software.</summary>
    internal SKPixmap? Pixels
    {
        get;
        set
        {
            field = value;
            Memory = value is null ? default : new PixelMemory(value, value.Info, value.RowBytes, value.GetPixels());
        }
    }

    /// <summary>The same, with its size and layout read once for all that is painted into it.</summary>
    internal PixelMemory Memory { get; private set; }

    internal float Alpha { get; set; }

    internal float Flash { get; set; }

    /// <summary>
    /// The clip of what is being painted, in the canvas's pixels, as it would be if the whole canvas were repainted: so
    /// that a box comes out the same in a small patch as in a whole repaint.
    /// </summary>
    internal SKRectI Sight { get; set; } = Everywhere;

    /// <summary>Pixels to a canvas unit.</summary>
    internal float Density { get; set; }

    /// <summary>The node's scale on the canvas, animation aside.</summary>
    internal float RestingScale { get; set; }

    /// <summary>The turned pictures being blended, held back while a figure's pieces come one after another.</summary>
    internal Blends Blends { get; } = new();

    /// <summary>Where the pictures' pixels are kept, for the node being painted: it keeps its first turned picture.</summary>
    internal (KeptPictures Pictures, Node Node)? Keeping { get; set; }

    /// <summary>The part of the node's space that is in sight.</summary>
    public Rect Seen => Canvas.LocalClipBounds.ToRect();

    /// <summary>Moves what is painted after this by so much, for the rest of the node's painting.</summary>
    public void Shift(Vector2 by) => Canvas.Translate(by.X, by.Y);

    /// <summary>Paints everything in sight in one colour, over what was there: the ground of a picture of its own.</summary>
    public void Clear(Color color) => Canvas.Clear(Lit(color.ToSkia()));

    /// <summary>A box with soft edges.</summary>
    public void Rectangle(Rect box, Color color) => Canvas.DrawRect(box.ToSkia(), Solid(color.ToSkia()));

    /// <summary>A box but for a rounded hole in it.</summary>
    public void Cutout(Rect box, Rect hole, float radius, Color color)
    {
        using var outer = new SKRoundRect(box.ToSkia());
        using var inner = new SKRoundRect(hole.ToSkia(), radius);
        Canvas.DrawRoundRectDifference(outer, inner, Solid(color.ToSkia()));
    }

    public void Circle(Vector2 centre, float radius, Color color) =>
        Canvas.DrawCircle(centre.ToSkia(), radius, Solid(color.ToSkia()));

    /// <summary>A disc of light that fades from the colour at its centre to nothing at its rim.</summary>
    public void Glow(Vector2 centre, float radius, Color color)
    {
        var (middle, rim) = (Lit(color.ToSkia()), color.ToSkia().WithAlpha(0));
        using var light = SKShader.CreateRadialGradient(centre.ToSkia(), radius, [middle, rim], SKShaderTileMode.Clamp);
        var with = Shaded(light);
        with.IsAntialias = false;
        Canvas.DrawCircle(centre.ToSkia(), radius, with);
        with.IsAntialias = true;
    }

    /// <summary>A straight line whose ends stop square at its two points.</summary>
    public void Line(Vector2 from, Vector2 to, Color color, float width)
    {
        var with = Stroke(color.ToSkia(), width);
        with.StrokeCap = SKStrokeCap.Butt;
        Canvas.DrawLine(from.ToSkia(), to.ToSkia(), with);
        with.StrokeCap = SKStrokeCap.Round;
    }

    /// <summary>Lines from each point to the next, with rounded ends and bends.</summary>
    public void Lines(Polyline points, Color color, float width) =>
        Canvas.DrawPoints(SKPointMode.Polygon, points.Points, Stroke(color.ToSkia(), width));

    /// <summary>Pixels painted earlier, stretched smoothly over a box.</summary>
    public void Image(Snapshot snapshot, Rect box)
    {
        (picturePaint.ColorFilter, picturePaint.Color) = (null, SKColors.White.WithAlpha((byte)(255 * Alpha)));
        picturePaint.IsAntialias = false;
        Canvas.DrawImage(snapshot.Image, box.ToSkia(), Smooth, picturePaint);
    }

    /// <summary>A filling paint, valid until the next call.</summary>
    internal SKPaint Solid(SKColor color)
    {
        (paint.Style, paint.Shader, paint.Color) = (SKPaintStyle.Fill, null, Lit(color));
        return paint;
    }

    /// <summary>A line paint, valid until the next call.</summary>
    internal SKPaint Stroke(SKColor color, float width)
    {
        Solid(color);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        return paint;
    }

    internal void Fill(SKRect box, float radius, Shade shade)
    {
        if (shade.Top == shade.Bottom)
        {
            RoundRect(box, radius, Solid(shade.Top.ToSkia()));
            return;
        }

        var (top, bottom) = (Lit(shade.Top.ToSkia()), Lit(shade.Bottom.ToSkia()));
        var gradient = gradients.Get((top, bottom, box.Top, box.Bottom), static key => SKShader.CreateLinearGradient(
            new SKPoint(0, key.From), new SKPoint(0, key.To), [key.Top, key.Bottom], SKShaderTileMode.Clamp));
        var saved = Canvas.Save();
        if (Pixels is not null && Alpha >= 1 && shade.IsOpaque)
            Blitter.FillMiddle(Canvas, Pixels, box, radius, new Shade(top.ToColor(), bottom.ToColor()), Sight);
        RoundRect(box, radius, Shaded(gradient));
        Canvas.RestoreToCount(saved);
    }

    /// <summary>Draws a picture from pixels made for this size. Snapping puts it on whole pixels when it can.</summary>
    public void Picture(Sprite sprite, Rect box, Color tint, bool snap = true) =>
        Picture(sprite, box.ToSkia(), tint.ToSkia(), snap);

    internal void Picture(Sprite sprite, SKRect box, SKColor tint, bool snap = true)
    {
        // Scales are rounded up to quarter octaves, so that zooming does not rasterise anew at every step.
        var density = Density * MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(RestingScale, 0.01f)) * 4 - 0.01f) / 4);
        var pixels = new SKSizeI(WholePixels(box.Width * density), WholePixels(box.Height * density));
        if (pixels.Width < 1 || pixels.Height < 1) return;

        var image = sprite.Rasterise(pixels, density);
        var matrix = Canvas.TotalMatrix;
        var isUpright = matrix is { SkewX: 0, SkewY: 0 };
        var isExact = snap && isUpright && Math.Abs(matrix.ScaleX - density) + Math.Abs(matrix.ScaleY - density) < 1e-4f;

        // The blitter softens a picture's edges, which would show as seams between tiles.
        var faded = tint.WithAlpha((byte)(tint.Alpha * Alpha));
        if (!isExact && !sprite.IsOpaque && Pixels is not null)
        {
            var keep = Keeping is var (pictures, node) ? pictures.For(node) : null;
            Keeping = null;
            if (Blitter.TryDraw(Canvas, matrix, Memory, image, box, faded, Flash, Blends, keep)) return;
        }

        Blends.Finish();

        var filter = FilterFor(tint);
        (picturePaint.ColorFilter, picturePaint.Color) = (filter, SKColors.White.WithAlpha(faded.Alpha));
        picturePaint.IsAntialias = !isUpright;
        if (!isExact)
        {
            Canvas.DrawImage(image, box, Smooth, picturePaint);
            return;
        }

        var corner = matrix.MapPoint(box.Location);
        Canvas.ResetMatrix();
        Canvas.DrawImage(image, MathF.Floor(corner.X + 0.5f), MathF.Floor(corner.Y + 0.5f), Exact, picturePaint);
        Canvas.SetMatrix(matrix);
    }

    /// <summary>Clips what follows to a rounded box, with soft edges.</summary>
    internal void ClipRoundRect(SKRect box, float radius)
    {
        clip.SetRect(box, radius, radius);
        Canvas.ClipRoundRect(clip, antialias: true);
    }

    /// <summary>The box that every node can have behind its content.</summary>
    internal void Box(Node node)
    {
        var (box, radius) = (node.LocalBox, node.Radius);
        if (node.Lip.Alpha > 0)
        {
            Fill(box, radius, node.Lip);
            Fill(box with { Bottom = box.Bottom - LipHeight }, radius, node.Background);
            var gleamInset = Math.Max(7, Math.Min(radius, box.Height / 2) * 0.7f);
            Fill(SKRect.Create(box.Left + gleamInset, box.Top + 4, box.Width - 2 * gleamInset, 4), 2, Gleam);
        }
        else if (node.Background.IsVisible)
        {
            Fill(box, radius, node.Background);
        }

        if (node.Glow.Alpha > 0) Glow(box, node.Glow.ToSkia());
        if (node.Trim.Alpha > 0) RoundRect(SKRect.Inflate(box, -5, -5), radius - 4, Stroke(node.Trim.ToSkia(), 2));
        if (node.Border.Alpha > 0) RoundRect(box, radius, Stroke(node.Border.ToSkia(), node.BorderWidth));
    }

    private static int WholePixels(float length) => (int)MathF.Ceiling(length - 0.01f);

    private void Glow(SKRect box, SKColor color)
    {
        var stretch = SKMatrix.CreateScaleTranslation(box.Width / 2, box.Height / 2, box.MidX, box.MidY);
        using var light = SKShader.CreateRadialGradient(
            SKPoint.Empty, 1, [Lit(color), color.WithAlpha(0)], null, SKShaderTileMode.Clamp, stretch);
        Canvas.DrawRect(box, Shaded(light));
    }

    private SKPaint Shaded(SKShader shader)
    {
        (paint.Style, paint.Shader, paint.Color) = (SKPaintStyle.Fill, shader, SKColors.White);
        return paint;
    }

    private void RoundRect(SKRect box, float radius, SKPaint with)
    {
        // Square boxes butt against each other; soft edges would leave seams between them.
        with.IsAntialias = radius > 0 || with.Style == SKPaintStyle.Stroke || Canvas.TotalMatrix.SkewX != 0;
        if (radius > 0) Canvas.DrawRoundRect(box, radius, radius, with);
        else Canvas.DrawRect(box, with);
        with.IsAntialias = true;
    }

    private SKColor Lit(SKColor color) =>
        new(Whiten(color.Red), Whiten(color.Green), Whiten(color.Blue), (byte)(color.Alpha * Alpha));

    private byte Whiten(byte channel) => (byte)(channel + (255 - channel) * Flash);

    private SKColorFilter? FilterFor(SKColor tint)
    {
        var opaqueTint = tint.WithAlpha(255);
        if (Flash <= 0 && opaqueTint == SKColors.White) return null;

        return filters.Get((opaqueTint, Math.Max(Flash, 0)), static key =>
        {
            if (key.Flash <= 0) return SKColorFilter.CreateBlendMode(key.Tint, SKBlendMode.Modulate);

            var (tint, flash) = key;
            var kept = (1 - flash) / 255;
            return SKColorFilter.CreateColorMatrix(
            [
                tint.Red * kept, 0, 0, 0, flash,
                0, tint.Green * kept, 0, 0, flash,
                0, 0, tint.Blue * kept, 0, flash,
                0, 0, 0, 1, 0,
            ]);
        });
    }

    /// <summary>Drawing objects made once for each key. All are let go when too many gather, as a long fade makes many.</summary>
    private sealed class Kept<TKey, TValue> where TKey : struct where TValue : class, IDisposable
    {
        private const int Most = 256;

        private readonly Dictionary<TKey, TValue> made = [];

        public TValue Get(TKey key, Func<TKey, TValue> make)
        {
            if (made.TryGetValue(key, out var found)) return found;

            if (made.Count >= Most)
            {
                foreach (var value in made.Values) value.Dispose();
                made.Clear();
            }

            return made[key] = make(key);
        }
    }
}
