namespace Fivefold.Engine;

/// <summary>A gauge. <see cref="Amount"/> changes at once; the coloured part slides after it.</summary>
public sealed class Bar : Node
{
    private float drawn = 1;
    private bool wasPainted;

    /// <summary>From 0 to 1.</summary>
    public float Amount
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (wasPainted && Slides > 0 && IsActiveInTree) StartMoving();
            else drawn = field;
        }
    } = 1;

    public Shade Color { get; set => ChangeLook(ref field, value); }

    /// <summary>The share of the remaining way that it slides in each step; 0 jumps.</summary>
    public float Slides { get; set; }

    /// <summary>The rim between the box and the coloured part.</summary>
    public float Rim { get; set => ChangeLook(ref field, value); }

    protected internal override bool Paints => true;

    internal override float Level => drawn;

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        wasPainted = true;
        if (drawn <= 0) return;

        var track = Track;
        painter.ClipRoundRect(track, Radius);
        track.Offset(track.Width * (drawn - 1), 0);
        painter.Fill(track, Radius, Color);
    }

    /// <summary>
    /// The coloured part is the track moved to the left, so as it slides only its rounded ends change: the right one, and
    /// the left one once it comes into the track, as the part is nearly full. What comes near an end of the gauge takes in
    /// that end's rounding whole: a cut through it would soften it by a shade.
    /// </summary>
    internal override SKRect Between(float from, float to)
    {
        var (track, box) = (Track, LocalBox);
        var (low, high) = (Math.Min(from, to), Math.Max(from, to));

        // The right end goes from the lower level to the higher, its rounding a radius back from where it stands.
        var left = track.Left + track.Width * low - Radius;
        var right = track.Left + track.Width * high;

        // Nearly full, the part's left end comes into the track: all from the track's start to that end's rounding changes.
        var leftEnd = track.Left + track.Width * (high - 1) + Radius;
        if (leftEnd > track.Left) (left, right) = (track.Left, Math.Max(right, leftEnd));

        // Near an end of the gauge, all of that end's rounding.
        var rounding = 2 * Radius + Rim;
        if (left < box.Left + rounding) left = box.Left;
        right = Math.Max(right, box.Left + rounding);
        left = Math.Min(left, box.Right - rounding);
        if (right > box.Right - rounding) right = box.Right;
        return SKRect.Intersect(SKRect.Inflate(new SKRect(left, box.Top, right, box.Bottom), 2, 2), PaintRect);
    }

    private SKRect Track => SKRect.Inflate(LocalBox, -Rim, -Rim);

    private protected override bool Move()
    {
        drawn = Ease.Approach(drawn, Amount, Slides, 0.002f);
        return drawn != Amount;
    }
}
