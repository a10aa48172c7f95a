namespace Fivefold.Engine;

public enum Key { Back, Enter, Backspace, Delete, Left, Right, Home, End, SelectAll, Copy, Cut, Paste }

/// <summary>The one pointer and the keyboard. The window and the harness feed it; components may poll it each frame.</summary>
public sealed class Input(World world)
{
    /// <summary>A press that moves further than this is a drag, and never ends as a tap.</summary>
    private const float DragDistance = 12;

    private readonly HashSet<Key> keys = [];
    private readonly HashSet<char> characters = [];
    private Vector2 pressedAt;
    private Node? pressed;
    private ScrollView? scrolling;
    private bool isDrag;

    /// <summary>Canvas units, y down from the top left.</summary>
    public Vector2 Pointer { get; private set; } = new(-1);

    public bool IsPointerDown { get; private set; }

    /// <summary>Notches of the wheel that no list took since the last step; away from the player is positive.</summary>
    public float Wheel { get; private set; }

    /// <summary>The field that typing goes to.</summary>
    public InputField? Focus
    {
        get => field is { IsActiveInTree: true } ? field : null;
        set
        {
            if (field == value) return;
            var before = field;
            field = value;
            before?.FocusChanged();
            value?.FocusChanged();
        }
    }

    /// <summary>The node under the pointer that would take a tap.</summary>
    public Node? Hovered { get; private set; }

    /// <summary>The node that would be tapped if the pointer came up now.</summary>
    internal Node? Held => !isDrag && pressed == Hovered ? pressed : null;

    /// <summary>True for one step after the key went down.</summary>
    public bool WasPressed(Key key) => !world.IsLeaving && keys.Contains(key);

    /// <summary>True for one step after a letter or digit key went down, whether or not a field has the focus.</summary>
    public bool WasPressed(char character) => !world.IsLeaving && characters.Contains(char.ToLowerInvariant(character));

    public Node? HitTest(Vector2 pointer)
    {
        var canvas = world.Root.Bounds;
        return canvas.Contains(pointer) ? world.Root.HitTest(pointer - canvas.Middle()) : null;
    }

    public void Move(Vector2 pointer) => Handle(() =>
    {
        var step = pointer - Pointer;
        Hover(pointer);
        if (!IsPointerDown) return;

        if (!isDrag && Vector2.Distance(pointer, pressedAt) > DragDistance)
        {
            isDrag = true;
            step = pointer - pressedAt;
            pressed?.PointerChanged();
        }

        if (pressed is InputField) pressed.PointerDragged(pointer);
        else if (isDrag) scrolling?.Drag(step);
    });

    public void Press(Vector2 pointer) => Handle(() =>
    {
        Hover(pointer);
        (IsPointerDown, pressedAt, pressed) = (true, pointer, Hovered);
        scrolling = ScrollViewAt(pressed);

        // Catching a list in flight only stops it.
        isDrag = scrolling?.Grab() ?? false;
        Focus = pressed as InputField;
        pressed?.PointerChanged();
        pressed?.PointerPressed(pointer);
    });

    public void Release(Vector2 pointer)
    {
        if (!IsPointerDown) return;

        Move(pointer);
        Handle(() =>
        {
            var (released, tapped) = (pressed, Held);
            scrolling?.LetGo();
            (IsPointerDown, pressed, scrolling) = (false, null, null);
            released?.PointerChanged();
            if (released is { IsDestroyed: false }) released.PointerReleased(pointer);
            if (tapped is { IsActiveInTree: true } && !world.IsLeaving) tapped.PointerTapped();
        });
    }

    public void TurnWheel(Vector2 pointer, float notches) => Handle(() =>
    {
        Hover(pointer);
        if (ScrollViewAt(Hovered) is { } view) view.TurnWheel(pointer, notches);
        else Wheel += notches;
    });

    /// <summary>A key went down; with <paramref name="shift"/> the caret keys extend the selection.</summary>
    public void PressKey(Key key, bool shift = false) => Handle(() =>
    {
        if (world.IsLeaving) return;
        keys.Add(key);
        Focus?.Edit(key, shift);
    });

    public void PressKey(char character) => characters.Add(char.ToLowerInvariant(character));

    /// <summary>Finished text from the keyboard or an input method.</summary>
    public void Type(string text) => Handle(() => Focus?.Insert(text));

    /// <summary>The syllable that an input method is still putting together; "" when there is none.</summary>
    public void Compose(string text) => Handle(() => Focus?.Compose(text));

    internal void EndStep()
    {
        keys.Clear();
        characters.Clear();
        Wheel = 0;
    }

    private static ScrollView? ScrollViewAt(Node? node) => node?.Ancestors.Prepend(node).OfType<ScrollView>().FirstOrDefault();

    private void Hover(Vector2 pointer)
    {
        var before = Hovered;
        (Pointer, Hovered) = (pointer, HitTest(pointer));
        if (before == Hovered) return;

        before?.PointerChanged();
        Hovered?.PointerChanged();
    }

    private void Handle(Action input)
    {
        world.MakeCurrent();
        world.Guard(input, static run => run());
    }
}
