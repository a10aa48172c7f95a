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
            else ChangeLook(ref drawn, field);
        }
    } = 1;

    public Shade Color { get; set => ChangeLook(ref field, value); }

    /// <summary>The share of the remaining way that it slides in each step; 0 jumps.</summary>
    public float Slides { get; set; }

    /// <summary>The rim between the box and the coloured part.</summary>
    public float Rim { get; set => ChangeLook(ref field, value); }

    protected internal override bool Paints => true;

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        wasPainted = true;
        if (drawn <= 0) return;

        var track = SKRect.Inflate(LocalBox, -Rim, -Rim);
        painter.ClipRoundRect(track, Radius);
        track.Offset(track.Width * (drawn - 1), 0);
        painter.Fill(track, Radius, Color);
    }

    private protected override bool Move()
    {
        ChangeLook(ref drawn, Ease.Approach(drawn, Amount, Slides, 0.002f));
        return drawn != Amount;
    }
}
