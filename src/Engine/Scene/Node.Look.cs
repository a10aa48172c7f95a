namespace Fivefold.Engine;

public partial class Node
{
    private int lookVersion;

    /// <summary>Opacity of the node and of everything under it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Cuts the children to the node's box, rounded by <see cref="Radius"/>.</summary>
    public bool Mask { get; set; }

    public Shade Background { get; set => ChangeLook(ref field, value); }

    public float Radius { get; set => ChangeLook(ref field, value); }

    public Color Border { get; set => ChangeLook(ref field, value); }

    public float BorderWidth { get; set => ChangeLook(ref field, value); } = 2;

    /// <summary>The colour of a button's darker lower edge; a box with a lip also gets a gleam along its top.</summary>
    public Color Lip { get; set => ChangeLook(ref field, value); }

    /// <summary>A fine frame just inside the border.</summary>
    public Color Trim { get; set => ChangeLook(ref field, value); }

    /// <summary>A soft light in the middle of the box.</summary>
    public Color Glow { get; set => ChangeLook(ref field, value); }

    /// <summary>Counts the changes to what the node paints, so that the renderer can skip what has not changed.</summary>
    internal virtual int LookVersion => lookVersion;

    protected internal virtual bool Paints => Background.IsVisible || Border.Alpha > 0 || Glow.Alpha > 0;

    /// <summary>Everything that <see cref="Paint"/> may touch.</summary>
    protected internal virtual SKRect PaintRect => SKRect.Inflate(LocalBox, BorderWidth, BorderWidth);

    /// <summary>Whether the node shows a window onto content that moves under it, whose pixels are worth keeping.</summary>
    internal virtual bool ScrollsContent => false;

    /// <summary>
    /// How far a gauge is filled, when the node is one: a change of it alone repaints only <see cref="Between"/>, not the
    /// whole node, and leaves <see cref="LookVersion"/> as it is.
    /// </summary>
    internal virtual float Level => 0;

    /// <summary>What changes, in the node's space, when <see cref="Level"/> goes from one value to another.</summary>
    internal virtual SKRect Between(float from, float to) => PaintRect;

    /// <summary>
    /// Whether the node paints nothing but pictures and touches the canvas in no other way, so that its turned pictures
    /// may be blended later, with those of the nodes after it.
    /// </summary>
    internal virtual bool PaintsOnlyPictures => false;

    /// <summary>Whether nothing shows through the node's box.</summary>
    internal virtual bool IsOpaque => Background.IsOpaque;

    /// <summary>Gives the node the attributes of a style of the theme.</summary>
    public void SetStyle(string style) => World.Content.Theme.Apply(style, this);

    protected internal virtual void Paint(Painter painter) => painter.Box(this);

    /// <summary>Says that the node now paints something else.</summary>
    protected void Repaint() => lookVersion++;

    protected void ChangeLook<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value)) return;
        property = value;
        Repaint();
    }

    internal void StepMotion()
    {
        if (IsDestroyed || !Move()) World.NoteResting(this);
    }

    /// <summary>Has <see cref="Move"/> called at every step of real time.</summary>
    private protected void StartMoving() => World.NoteMoving(this);

    /// <summary>One step of a widget's own motion; false once it has come to rest.</summary>
    private protected virtual bool Move() => false;
}
