namespace Fivefold.Engine;

// Pointer positions are canvas units, y down from the top left; LocalPoint turns them into a node's own.
public partial class Node
{
    public event Action<Vector2>? Pressed;

    /// <summary>The pointer that pressed this node was let go, wherever it is now.</summary>
    public event Action<Vector2>? Released;

    /// <summary>Swallows the taps that land on it, so that nothing beneath gets them.</summary>
    public bool Blocks { get; set; }

    internal virtual bool TakesPointer => Blocks || Pressed is not null || Released is not null;

    internal virtual void PointerPressed(Vector2 pointer) => Pressed?.Invoke(pointer);

    internal virtual void PointerReleased(Vector2 pointer) => Released?.Invoke(pointer);

    internal virtual void PointerDragged(Vector2 pointer) { }

    internal virtual void PointerTapped() { }

    /// <summary>The pointer came, left, went down or came up.</summary>
    internal virtual void PointerChanged() { }

    /// <summary>The topmost node of this subtree that takes a pointer at a point of the node's paint space.</summary>
    internal Node? HitTest(Vector2 point)
    {
        var inside = LocalRect.Contains(point);
        if (Mask && !inside) return null;

        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.IsActive) continue;

            child.PlaceInPlacedHolder();
            if (Matrix3x2.Invert(child.ToHolder(Pose.Rest), out var toChild)
                && child.HitTest(Vector2.Transform(point, toChild)) is { } hit) return hit;
        }

        return inside && TakesPointer ? this : null;
    }
}
