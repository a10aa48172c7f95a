namespace Fivefold.Engine;

// Layout is lazy: a change marks the node and its ancestors, and whoever next asks for a position or size pays for it.
public partial class Node
{
    private Vector2 home;
    private Vector2 size;
    private Vector2 measurement;
    private float? measuredFor;
    private bool placed;
    private bool flowed;

    public Length Width { get; set => ChangeLayout(ref field, value); }

    public Length Height { get; set => ChangeLayout(ref field, value); }

    public float MinWidth { get; set => ChangeLayout(ref field, value); }

    public float MaxWidth { get; set => ChangeLayout(ref field, value); } = float.PositiveInfinity;

    public float MinHeight { get; set => ChangeLayout(ref field, value); }

    public float MaxHeight { get; set => ChangeLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>The starting <see cref="Position"/>, for layouts.</summary>
    public float? X { get; set => ChangeLayout(ref field, value); }

    public float? Y { get; set => ChangeLayout(ref field, value); }

    /// <summary>Distance from the holder's left edge. Giving two opposite edges stretches the node.</summary>
    public float? Left { get; set => ChangeLayout(ref field, value); }

    public float? Right { get; set => ChangeLayout(ref field, value); }

    public float? Top { get; set => ChangeLayout(ref field, value); }

    public float? Bottom { get; set => ChangeLayout(ref field, value); }

    /// <summary>All four edges at once.</summary>
    public Insets Inset
    {
        set => (Top, Right, Bottom, Left) = (value.Top, value.Right, value.Bottom, value.Left);
    }

    public Insets Padding { get; set => ChangeLayout(ref field, value); }

    /// <summary>The node's share of the spare room in a row or column.</summary>
    public float Grow { get; set => ChangeLayout(ref field, value); }

    /// <summary>Placed by its own edges even in a row, column or grid, and never counted in its holder's size.</summary>
    public bool Float { get; set => ChangeLayout(ref field, value); }

    /// <summary>The size that the layout gave the node. Setting it fixes width and height.</summary>
    public Vector2 Size
    {
        get
        {
            EnsurePlaced();
            return size;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>Whether the node takes the room it is offered when nothing says how wide it is.</summary>
    internal virtual bool FillsWidth => true;

    internal virtual bool FillsHeight => true;

    /// <summary>The children that count towards the node's size and, in a row, column or grid, are arranged by it.</summary>
    private protected IEnumerable<Node> Flowing => children.Where(child => child.IsActive && !child.Float);

    /// <summary>The room inside the padding, y down from the node's top left.</summary>
    private protected SKRect Inside => Padding.Shrink(SKRect.Create(size.X, size.Y));

    /// <summary>The size that the node would like when it may be at most <paramref name="room"/> wide.</summary>
    internal Vector2 Measure(float room)
    {
        if (measuredFor == room) return measurement;

        var content = Width.Units is not null && Height.Units is not null
            ? Vector2.Zero
            : MeasureContent(Math.Min(Width.Units ?? room, MaxWidth) - Padding.Horizontal) + Padding.Total;
        measuredFor = room;
        return measurement = Limit(Width.Units ?? content.X, Height.Units ?? content.Y);
    }

    /// <summary>Puts the node in a box given y down from its holder's top left.</summary>
    internal void Place(SKRect box)
    {
        var holder = Holder!;
        var pivotInBox = new Vector2(box.Left + Pivot.X * box.Width, holder.size.Y - box.Bottom + Pivot.Y * box.Height);
        Settle(pivotInBox - holder.Pivot * holder.size, new Vector2(box.Width, box.Height));
    }

    internal void EnsurePlaced()
    {
        Holder?.EnsurePlaced();
        PlaceInPlacedHolder();
    }

    /// <summary>For walks down the tree, which have placed the holder already.</summary>
    internal void PlaceInPlacedHolder()
    {
        Holder?.EnsureFlowed();
        if (!placed) PlaceFreely();
    }

    internal void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Holder)
        {
            node.measuredFor = null;
            node.placed = node.flowed = false;
            if (node != this && !node.IsActive) break;
        }
    }

    private protected void EnsureFlowed()
    {
        if (flowed) return;
        flowed = true;
        Flow();
    }

    private protected void Reflow() => flowed = false;

    /// <summary>Containers place their children here; the others leave each child to its own edges.</summary>
    private protected virtual void Flow() { }

    private protected virtual Vector2 MeasureContent(float room) =>
        Flowing.Aggregate(Vector2.Zero, (largest, child) =>
        {
            var edges = new Vector2((child.Left ?? 0) + (child.Right ?? 0), (child.Top ?? 0) + (child.Bottom ?? 0));
            return Vector2.Max(largest, child.Measure(room - edges.X) + edges);
        });

    private protected void ChangeLayout<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value)) return;
        property = value;
        foreach (var child in children) child.placed = false;
        InvalidateLayout();
        Repaint();
    }

    private Vector2 Limit(float width, float height) =>
        new(Math.Max(MinWidth, Math.Min(width, MaxWidth)), Math.Max(MinHeight, Math.Min(height, MaxHeight)));

    private void Settle(Vector2 position, Vector2 newSize)
    {
        placed = true;
        home = position;
        if (size == newSize) return;

        size = newSize;
        flowed = false;
        foreach (var child in children) child.placed = false;
        Repaint();
    }

    private void PlaceFreely()
    {
        if (Holder is not { } holder)
        {
            Settle(Vector2.Zero, Measure(World.CanvasWidth));
            return;
        }

        var inside = holder.Inside;
        var across = new Span(Left, Right, holder.size.X, inside.Left, inside.Right);
        var down = new Span(Top, Bottom, holder.size.Y, inside.Top, inside.Bottom);

        // A node that is put at a point may be wider than the node that holds it.
        var room = across.IsLoose && X is null || across.IsStretched ? across.Room : World.CanvasWidth;
        var width = Width.Units ?? (across.Fills(Width, FillsWidth && X is null) ? across.Room : Measure(room).X);
        var height = Height.Units ?? (down.Fills(Height, FillsHeight && Y is null) ? down.Room : Measure(width).Y);
        var limited = Limit(width, height);

        Place(SKRect.Create(across.Start(limited.X), down.Start(limited.Y), limited.X, limited.Y));
        home = new Vector2(X ?? home.X, Y ?? home.Y);
    }

    /// <summary>One axis of a holder, with the edges that a child keeps to.</summary>
    private readonly record struct Span(float? Before, float? After, float Outer, float InnerStart, float InnerEnd)
    {
        public bool IsLoose => Before is null && After is null;

        public bool IsStretched => Before is not null && After is not null;

        public float Room => IsLoose ? InnerEnd - InnerStart : Outer - (Before ?? 0) - (After ?? 0);

        public bool Fills(Length length, bool byDefault) => length.Fills(IsStretched || (IsLoose && byDefault));

        public float Start(float length) =>
            IsLoose ? (InnerStart + InnerEnd - length) / 2
            : IsStretched ? Before!.Value + (Room - length) / 2
            : Before ?? Outer - After!.Value - length;
    }
}
