namespace Fivefold.Engine;

[Flags]
public enum ScrollAxes { Vertical = 1, Horizontal = 2, Both = Vertical | Horizontal }

/// <summary>A window onto one larger child, which stands under a node named "Viewport".</summary>
public sealed class ScrollView : Node
{
    private const float WheelStep = 90;
    private const float Friction = 0.94f;
    private const float ZoomPerNotch = 1.15f;
    private const float ThumbWidth = 4, ShortestThumb = 24;

    private readonly Viewport viewport;
    private readonly Node thumb =
        new() { Float = true, Radius = 2, Pivot = new(0.5f, 1), Width = ThumbWidth, Right = 1, Top = 0 };
    private Vector2 offset;
    private Vector2 velocity;
    private Vector2 draggedThisStep;
    private Vector2 wheelToGo;
    private bool isHeld;

    public ScrollView()
    {
        var window = new Viewport(this) { Name = "Viewport", Mask = true };
        Attach(window);
        Attach(thumb);
        viewport = window;
    }

    /// <summary>Raised when the player, not the code, has moved or zoomed the content.</summary>
    public event Action? Scrolled;

    public Node Content => viewport.Children[0];

    public ScrollAxes Axes { get; set => ChangeLayout(ref field, value); } = ScrollAxes.Vertical;

    /// <summary>The colour of the slim mark that shows how far a long list is scrolled.</summary>
    public Color Thumb
    {
        set => thumb.Background = value;
    }

    /// <summary>When the limits differ, the wheel zooms instead of scrolling.</summary>
    public float MinZoom { get; set; } = 1;

    public float MaxZoom { get; set; } = 1;

    /// <summary>The content's scale. Setting it keeps the middle of the view where it is.</summary>
    public float Zoom
    {
        get => Content.Scale.X;
        set => ZoomAbout(viewport.Size / 2, value);
    }

    /// <summary>How far the view is from the content's top left corner, in canvas units.</summary>
    public Vector2 Offset
    {
        get => Vector2.Clamp(offset, Vector2.Zero, Range);
        set
        {
            velocity = wheelToGo = Vector2.Zero;
            MoveTo(value);
        }
    }

    /// <summary>The offset from 0 to 1 on each axis: x is 0 at the left, y is 1 at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var share = Offset / Vector2.Max(Range, new Vector2(float.Epsilon));
            return new Vector2(share.X, 1 - share.Y);
        }
        set => Offset = new Vector2(value.X, 1 - value.Y) * Range;
    }

    internal override Node Container => viewport ?? (Node)this;

    internal override bool TakesPointer => true;

    private Vector2 Range => Vector2.Max(Vector2.Zero, Content.Size * Zoom - viewport.Size) * Freedom;

    // Tested bit by bit: a flag test may box the axes in code that the runtime has not optimised yet.
    private Vector2 Freedom =>
        new((Axes & ScrollAxes.Horizontal) != 0 ? 1 : 0, (Axes & ScrollAxes.Vertical) != 0 ? 1 : 0);

    public void ScrollToTop() => Offset = Vector2.Zero;

    public void ScrollToBottom() => Offset = Offset with { Y = Range.Y };

    /// <summary>Brings a node of the content as near to the middle of the view as it can come.</summary>
    public void CenterOn(Node node) => Offset += node.Bounds.Middle() - viewport.Bounds.Middle();

    /// <summary>Returns whether the content was still flying.</summary>
    internal bool Grab()
    {
        var wasFlying = velocity.Length() > 4;
        (isHeld, velocity, wheelToGo) = (true, Vector2.Zero, Vector2.Zero);
        StartMoving();
        return wasFlying;
    }

    internal void Drag(Vector2 pointerStep)
    {
        draggedThisStep -= pointerStep;
        Slide(-pointerStep);
    }

    internal void LetGo() => isHeld = false;

    internal void TurnWheel(Vector2 pointer, float notches)
    {
        if (MinZoom < MaxZoom)
        {
            var corner = new Vector2(viewport.Bounds.Left, viewport.Bounds.Top);
            ZoomAbout(pointer - corner, Math.Clamp(Zoom * MathF.Pow(ZoomPerNotch, notches), MinZoom, MaxZoom));
            Scrolled?.Invoke();
            return;
        }

        wheelToGo -= (Axes == ScrollAxes.Horizontal ? Vector2.UnitX : Vector2.UnitY) * notches * WheelStep;
        StartMoving();
    }

    private protected override bool Move()
    {
        if (isHeld)
        {
            velocity = Vector2.Lerp(velocity, draggedThisStep, 0.5f);
            draggedThisStep = Vector2.Zero;
            return true;
        }

        var wheelStep = wheelToGo.Length() < 1 ? wheelToGo : wheelToGo * 0.3f;
        var moved = IsActiveInTree && Slide(velocity + wheelStep);
        wheelToGo -= wheelStep;
        velocity *= Friction;
        if (moved && (velocity.Length() > 0.2f || wheelToGo != Vector2.Zero)) return true;

        velocity = wheelToGo = draggedThisStep = Vector2.Zero;
        return false;
    }

    private bool Slide(Vector2 distance)
    {
        var before = Offset;
        MoveTo(before + distance);
        if (Offset == before) return false;

        Scrolled?.Invoke();
        return true;
    }

    private void MoveTo(Vector2 target)
    {
        offset = Vector2.Clamp(target, Vector2.Zero, Range);
        viewport.Refresh();
    }

    private void ZoomAbout(Vector2 pointInView, float zoom)
    {
        var pointInContent = (Offset + pointInView) / Zoom;
        Content.Scale = new Vector2(zoom);
        Offset = pointInContent * zoom - pointInView;
    }

    private void PlaceContent(Vector2 view)
    {
        var content = Content;
        var wanted = content.Measure(Freedom.X > 0 ? float.PositiveInfinity : view.X);
        var size = new Vector2(
            content.Width.Units ?? (Freedom.X > 0 ? wanted.X : view.X),
            content.Height.Units ?? (Freedom.Y > 0 ? wanted.Y : view.Y));

        // What fits is centred, except that a list starts at its beginning.
        var spare = view - size * Zoom;
        var centring = Vector2.Max(spare, Vector2.Zero) / 2 * (Axes == ScrollAxes.Both ? Vector2.One : Vector2.One - Freedom);
        var range = Vector2.Max(-spare, Vector2.Zero) * Freedom;
        var scrolled = Vector2.Clamp(offset, Vector2.Zero, range);

        var pivot = new Vector2(content.Pivot.X, 1 - content.Pivot.Y) * size;
        var corner = centring - scrolled + pivot * (Zoom - 1);
        content.Place(SKRect.Create(corner.X, corner.Y, size.X, size.Y));
        PlaceThumb(view, scrolled.Y, range.Y);
    }

    private void PlaceThumb(Vector2 view, float scrolled, float range)
    {
        var length = Math.Max(ShortestThumb, view.Y * view.Y / Math.Max(1, view.Y + range));
        var top = Padding.Top + (view.Y - length) * scrolled / Math.Max(1, range);
        thumb.Alpha = Axes == ScrollAxes.Vertical && range > 1 ? 1 : 0;
        thumb.Place(SKRect.Create(Padding.Horizontal + view.X - ThumbWidth - 1, top, ThumbWidth, length));
    }

    private sealed class Viewport(ScrollView owner) : Node
    {
        internal override bool ScrollsContent => true;

        public void Refresh() => Reflow();

        private protected override void Flow()
        {
            if (Children.Count > 0) owner.PlaceContent(new Vector2(Inside.Width, Inside.Height));
        }
    }
}
