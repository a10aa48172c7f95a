/*
 * Draws a sprite into the node's box, whole or in part. Frame works out where the picture goes
 * from Fit, the padding and the sprite's proportions. Paint clips to what Amount leaves of that
 * frame, flips it if asked and draws. IsOpaque tests the same frame, so a change to Frame alters
 * both what is drawn and what counts as covered.
 */
namespace Fivefold.Engine;

public enum Fit { Contain, Stretch, Cover }

public enum FillFrom { Left, Right, Bottom, Top, Clock }

/// <summary>Shows a picture. A nine-slice picture always stretches.</summary>
public sealed class Image : Node
{
    public Sprite? Sprite
    {
        get;
        set
        {
            // Only a missing width or height is measured from the sprite, so with both set a new
            // picture cannot move the layout.
            if (Width.Units is null || Height.Units is null) ChangeLayout(ref field, value);
            else ChangeLook(ref field, value);
        }
    }

    /// <summary>Sets the picture by name: "Img/ui#close".</summary>
    public string Src
    {
        set => Sprite = World.Content.Sprite(value);
    }

    /// <summary>Multiplies the picture's colours.</summary>
    public Color Tint { get; set => ChangeLook(ref field, value); } = Color.White;

    public Fit Fit { get; set => ChangeLook(ref field, value); }

    public bool Mirror { get; set => ChangeLook(ref field, value); }

    /// <summary>The share of the picture that is shown, from 0 to 1.</summary>
    public float Amount { get; set => ChangeLook(ref field, value); } = 1;

    public FillFrom FillFrom { get; set => ChangeLook(ref field, value); }

    protected internal override bool Paints => base.Paints || (Sprite is not null && Tint.Alpha > 0);

    internal override bool FillsWidth => false;

    internal override bool FillsHeight => false;

    /// <summary>
    /// The frame must cover the whole box: a square picture contained in a wide box leaves bare
    /// sides. The hundredth taken off the box allows for rounding.
    /// </summary>
    internal override bool IsOpaque => base.IsOpaque || (Sprite is { IsOpaque: true } && Tint.Alpha == 255 && Amount >= 1
        && Frame(Sprite).Contains(SKRect.Inflate(LocalRect.ToSkia(), -0.01f, -0.01f)));

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        // Written as a negation so that NaN also draws nothing.
        if (Sprite is null || !(Amount > 0)) return;

        var frame = Frame(Sprite);
        if (Fit == Fit.Cover) painter.Canvas.ClipRect(LocalRect.ToSkia());
        if (Amount < 1) ClipToAmount(painter.Canvas, frame);
        // Flipped after the clips are set, so FillFrom keeps meaning the side as seen on screen.
        if (Mirror) painter.Canvas.Scale(-1, 1, frame.MidX, 0);
        painter.Picture(Sprite, frame, Tint.ToSkia());
    }

    private protected override Vector2 MeasureContent(float room) =>
        Sprite is null ? Vector2.Zero : Sprite.Size * ((Width.Units / Sprite.Size.X) ?? (Height.Units / Sprite.Size.Y) ?? 1);

    private SKRect Frame(Sprite sprite)
    {
        // A nine-slice picture ignores both the padding and Fit.
        var box = sprite.Slice is null ? Padding.Shrink(LocalRect.ToSkia()) : LocalRect.ToSkia();
        if (Fit == Fit.Stretch || sprite.Slice is not null) return box;

        var (across, down) = (box.Width / sprite.Size.X, box.Height / sprite.Size.Y);
        // A 100 by 50 sprite in a 200 by 200 box has ratios 2 and 4: Contain gives 200 by 100,
        // Cover gives 400 by 200 with the sides hanging over.
        var size = sprite.Size * (Fit == Fit.Cover ? Math.Max(across, down) : Math.Min(across, down));
        return SKRect.Create(box.MidX - size.X / 2, box.MidY - size.Y / 2, size.X, size.Y);
    }

    private void ClipToAmount(SKCanvas canvas, SKRect frame)
    {
        if (FillFrom == FillFrom.Clock)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(frame.MidX, frame.MidY);
            // The wedge opens clockwise from twelve o'clock; an Amount of 0.25 shows the top right
            // quarter. The oval is three times the frame's size, so its curve stays outside the
            // corners.
            wedge.ArcTo(SKRect.Inflate(frame, frame.Width, frame.Height), -90, 360 * Amount, forceMoveTo: false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }

        // The cut is taken from the side opposite FillFrom. From the left, with a frame 200 wide
        // and an Amount of 0.25, 150 goes from the right and 50 stays.
        var (cutAcross, cutDown) = (frame.Width * (1 - Amount), frame.Height * (1 - Amount));
        var cut = FillFrom switch
        {
            FillFrom.Left => new Insets(0, cutAcross, 0, 0),
            FillFrom.Right => new Insets(0, 0, 0, cutAcross),
            FillFrom.Bottom => new Insets(cutDown, 0, 0, 0),
            _ => new Insets(0, 0, cutDown, 0),
        };
        canvas.ClipRect(cut.Shrink(frame));
    }
}
