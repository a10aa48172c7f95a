namespace Fivefold.Engine;

/// <summary>
/// The pixels of a scroll view's content, kept in the content's own space. Scrolling moves them instead of painting them
/// again: only the strip that comes into view, and what changed in the content, are painted. They move by whole pixels, so
/// while the content moves it stands at most half a pixel from where its offset puts it; once it rests, the pixels are
/// painted at the fraction of a pixel where it rests, and it stands exactly in its place for as long as it stays there.
/// </summary>
internal sealed class ScrollLayer : IDisposable
{
    // In pixels: nearer than this, a resting place is the place where the pixels were painted.
    private const float SameFraction = 1 / 64f;

    private SKSurface? surface;
    private SKSizeI surfaceSize;
    private SKRectI window;
    private SKPointI shift;
    private SKRectI lastArea;
    private SKPointI lastShift;
    private bool isRepainted;
    private byte[] behind = [];
    private SKRectI behindWindow;
    private bool isBehindChanging;
    private readonly List<SKRect> onScreen = [];
    private readonly SKPixmap own = new();

    /// <summary>The content's items, placed in its space: a screen pixel is a point of that space plus the shift.</summary>
    public Plane Plane { get; } = new();

    /// <summary>Whether the frame that is being drawn shows the layer.</summary>
    public bool IsUsed { get; private set; }

    /// <summary>Counts the times that the pixels have moved on the screen.</summary>
    public int Version { get; private set; }

    /// <summary>The screen pixels that the layer makes opaque.</summary>
    public SKRect Solid { get; private set; }

    /// <summary>Where on the screen the pixels are shown.</summary>
    public SKRectI Window => window;

    /// <summary>Whether the screen's pixels behind the window are kept as they were last painted, and still hold.</summary>
    public bool KnowsBehind => behindWindow == window && !behindWindow.IsEmpty;

    /// <summary>The screen pixels that the last update painted anew.</summary>
    public IReadOnlyList<SKRect> Repainted => onScreen;

    /// <summary>The part of the content's space that is in view, for the items of this frame to be culled against.</summary>
    public SKRect Sight => SKRectI.Create(window.Left - shift.X, window.Top - shift.Y, window.Width, window.Height);

    /// <summary>Where the content's corner stands in the pixels, within half a pixel of a whole one.</summary>
    public Vector2 Fraction { get; private set; }

    /// <summary>Begins a frame in which the content's corner is at <paramref name="anchor"/> on the screen.</summary>
    public void Begin(SKRectI shownIn, Vector2 anchor, bool isMoving, long step)
    {
        var fraction = anchor - Round(anchor);
        isRepainted = !isMoving && Vector2.Distance(fraction, Fraction) > SameFraction;
        if (isRepainted) Fraction = fraction;

        var whole = Round(anchor - Fraction);
        (IsUsed, window, shift, isBehindChanging) = (true, shownIn, new SKPointI((int)whole.X, (int)whole.Y), false);
        if (shift != lastShift || isRepainted) Version++;
        Plane.Begin(step);
        Plane.Origin = new SKPointI(window.Left - shift.X, window.Top - shift.Y);
    }

    public void EndFrame() => IsUsed = false;

    /// <summary>Brings the pixels up to date with the items of this frame.</summary>
    public void Update(SKImageInfo like, Painter painter, bool isForgotten)
    {
        var area = SKRectI.Create(Plane.Origin.X, Plane.Origin.Y, window.Width, window.Height);
        var isNew = isForgotten || isRepainted || surface is null || surfaceSize != window.Size || !area.IntersectsWith(lastArea);
        if (surface is null || surfaceSize != window.Size)
        {
            surface?.Dispose();
            (surface, surfaceSize) = (SKSurface.Create(like.WithSize(window.Width, window.Height)), window.Size);
        }
        else if (!isNew && area.Location != lastArea.Location)
        {
            Move(lastArea.Left - area.Left, lastArea.Top - area.Top);
        }

        Plane.Compare(area, painter.Density, isNew);
        if (!isNew) DamageWhatCameIntoView(area);
        Plane.Repaint(surface.Canvas, painter, backdrop: null);

        (lastArea, lastShift) = (area, shift);
        onScreen.Clear();
        var patches = Plane.Patches;
        for (var i = 0; i < patches.Count; i++) onScreen.Add(ToScreen(patches[i]));
        Solid = SKRect.Intersect(ToScreen(Plane.LargestCover), window);
    }

    /// <summary>Keeps the screen's pixels in the window, painted up to the layer, whose pixel (0, 0) is at <paramref name="origin"/>.</summary>
    public void KeepBehind(SKPixmap screen, SKPointI origin)
    {
        // What changes behind a list in one frame, such as a battle, mostly changes in the next: it is not worth keeping.
        if (screen.BytesPerPixel != 4 || isBehindChanging) return;

        var rowLength = window.Width * 4;
        if (behind.Length != rowLength * window.Height) behind = new byte[rowLength * window.Height];
        var from = screen.GetPixelSpan();
        var to = behind.AsSpan();
        for (var y = 0; y < window.Height; y++)
        {
            var start = (window.Top - origin.Y + y) * screen.RowBytes + (window.Left - origin.X) * 4;
            from.Slice(start, rowLength).CopyTo(to.Slice(y * rowLength, rowLength));
        }

        behindWindow = window;
    }

    /// <summary>Puts the kept pixels back within <paramref name="patch"/>, a part of the window, once they are known.</summary>
    public void RestoreBehind(SKPixmap screen, SKRectI patch, SKPointI origin)
    {
        var (rowLength, length) = (window.Width * 4, patch.Width * 4);
        var from = behind.AsSpan();
        var to = screen.GetPixelSpan();
        for (var y = patch.Top; y < patch.Bottom; y++)
        {
            var start = (y - window.Top) * rowLength + (patch.Left - window.Left) * 4;
            from.Slice(start, length).CopyTo(to.Slice((y - origin.Y) * screen.RowBytes + (patch.Left - origin.X) * 4, length));
        }
    }

    public void ForgetBehind() => behindWindow = SKRectI.Empty;

    /// <summary>Forgets the pixels behind the window, which have changed in this frame.</summary>
    public void BehindChanged() => (behindWindow, isBehindChanging) = (SKRectI.Empty, true);

    /// <summary>Paints the kept pixels where the content is shown.</summary>
    public void Composite(SKCanvas canvas) => surface?.Draw(canvas, window.Left, window.Top, null);

    /// <summary>
    /// Copies the kept pixels of a patch of the screen that they make opaque, which is what laying them over it does, at a
    /// fraction of the cost. False, with nothing copied, where the patch is not all in view.
    /// </summary>
    public bool TryCopy(SKPixmap target, SKRectI patch)
    {
        if (surface is null || !window.Contains(patch) || !SKRectI.Create(target.Width, target.Height).Contains(patch))
            return false;

        if (!surface.PeekPixels(own)) return false;
        if (own.ColorType != target.ColorType || own.BytesPerPixel != 4) return false;

        var from = own.GetPixelSpan();
        var to = target.GetPixelSpan();
        var length = patch.Width * 4;
        for (var y = patch.Top; y < patch.Bottom; y++)
        {
            var source = (y - window.Top) * own.RowBytes + (patch.Left - window.Left) * 4;
            from.Slice(source, length).CopyTo(to.Slice(y * target.RowBytes + patch.Left * 4, length));
        }

        return true;
    }

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
        own.Dispose();
        Plane.Dispose();
    }

    private static Vector2 Round(Vector2 point) => new(MathF.Round(point.X), MathF.Round(point.Y));

    private SKRect ToScreen(SKRect inContent) =>
        inContent.IsEmpty ? SKRect.Empty : SKRect.Create(inContent.Left + shift.X, inContent.Top + shift.Y, inContent.Width, inContent.Height);

    private void DamageWhatCameIntoView(SKRectI area)
    {
        var kept = SKRectI.Intersect(area, lastArea);
        if (area.Top < kept.Top) Plane.Damage(area with { Bottom = kept.Top });
        if (area.Bottom > kept.Bottom) Plane.Damage(area with { Top = kept.Bottom });
        if (area.Left < kept.Left) Plane.Damage(kept with { Left = area.Left, Right = kept.Left });
        if (area.Right > kept.Right) Plane.Damage(kept with { Left = kept.Right, Right = area.Right });
    }

    /// <summary>Moves every pixel by so many to the right and down; what is left behind is painted anew after.</summary>
    private void Move(int right, int down)
    {
        var pixmap = surface!.PeekPixels(own) ? own : throw new InvalidOperationException("A layer's pixels are in memory.");
        var bytes = pixmap.GetPixelSpan();
        var (rowBytes, pixel) = (pixmap.RowBytes, pixmap.BytesPerPixel);
        var (width, height) = (pixmap.Width, pixmap.Height);
        var length = (width - Math.Abs(right)) * pixel;
        if (length <= 0 || Math.Abs(down) >= height) return;

        var (from, to) = (Math.Max(0, -right) * pixel, Math.Max(0, right) * pixel);
        for (var i = 0; i < height - Math.Abs(down); i++)
        {
            // Rows are copied in the order that never overwrites a row before it has been read.
            var target = down > 0 ? height - 1 - i : i;
            var source = target - down;
            bytes.Slice(source * rowBytes + from, length).CopyTo(bytes.Slice(target * rowBytes + to, length));
        }
    }
}
