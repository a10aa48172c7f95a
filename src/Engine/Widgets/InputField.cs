/*
 * Holds one line of text with a caret and an anchor, and the selection is what lies between them.
 * The player's typing, pasting, cutting and erasing all go through Insert, which replaces the
 * selection, applies the limits and raises Changed. A syllable still being composed is kept apart
 * from the value until Insert commits it. Whatever changes text, caret or focus ends in Redraw,
 * which places the words, the highlight and the caret mark. Move only blinks the caret while the
 * field has focus.
 */
using System.Globalization;

namespace Fivefold.Engine;

/// <summary>One line that the player types into. What is typed is always drawn literally.</summary>
public sealed class InputField : Node
{
    private const int BlinkSteps = 32;

    /// <summary>
    /// Cuts off the part of a long line that Redraw slides out to the left.
    /// </summary>
    private readonly Node window = new() { Mask = true };
    private readonly Text words = new() { Wrap = false, Align = TextAlign.Left, Left = 0, Width = Length.Auto };
    private readonly Node highlight = new() { Float = true, Width = 0, Top = 6, Bottom = 6, Alpha = 0.4f };
    private readonly Node caretMark = new() { Float = true, Width = 2, Alpha = 0 };
    private string value = "";
    /// <summary>
    /// Drawn at the caret, but not part of Value and not counted in its length.
    /// </summary>
    private string composing = "";
    private int caret;
    /// <summary>
    /// The end of the selection that stays put while the caret moves; equal to the caret when
    /// nothing is selected. Both are UTF-16 indexes into the value.
    /// </summary>
    private int anchor;
    private int stepsSinceEdit;

    public InputField()
    {
        Attach(window);
        foreach (var part in new[] { highlight, Hint, words, caretMark }) window.Attach(part);
    }

    /// <summary>Raised when the player has changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Return, unless a popup or a spinner covers the field.</summary>
    public event Action<string>? Submitted;

    public string Value
    {
        get => value;
        // Text set by code skips Limit and DigitsOnly and does not raise Changed.
        set
        {
            (this.value, composing) = (value, "");
            caret = anchor = value.Length;
            Redraw();
        }
    }

    /// <summary>The label that shows while the field is empty.</summary>
    public Text Hint { get; } = new() { Name = "Placeholder", Align = TextAlign.Left };

    public string Placeholder
    {
        get => Hint.Value;
        set => Hint.Value = value;
    }

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int Limit { get; set; }

    public bool DigitsOnly { get; set; }

    public bool HasFocus => World.Input.Focus == this;

    public float FontSize
    {
        set => Hint.FontSize = words.FontSize = value;
    }

    public Color Color
    {
        set => words.Color = value;
    }

    public Color PlaceholderColor
    {
        set => Hint.Color = value;
    }

    /// <summary>The colour of the caret and the selection.</summary>
    public Color Accent
    {
        set => highlight.Background = caretMark.Background = value;
    }

    /// <summary>Where an input method should put its window.</summary>
    public Rect CaretBounds => caretMark.Bounds;

    internal override bool TakesPointer => true;

    /// <summary>
    /// Something else answers a tap at the field's middle.
    /// </summary>
    private bool IsCovered => World.Input.HitTest(Bounds.Middle()) != this;

    private Range Selection => Math.Min(caret, anchor)..Math.Max(caret, anchor);

    public void TakeFocus() => World.Input.Focus = this;

    internal void FocusChanged()
    {
        // An unfinished syllable is committed, not lost, when the focus changes.
        if (composing != "") Insert(composing);
        if (!HasFocus) anchor = caret;
        Redraw();
        StartMoving();
    }

    /// <summary>
    /// Puts the text in place of the selection, so an empty string just deletes what is selected.
    /// </summary>
    internal void Insert(string typed)
    {
        composing = "";
        var (before, after) = (value[..Selection.Start], value[Selection.End..]);
        // Line ends become spaces first; as control characters they would be dropped and join the
        // words of pasted lines. Going by runes keeps a surrogate pair whole.
        foreach (var rune in typed.ReplaceLineEndings(" ").EnumerateRunes())
        {
            if (DigitsOnly ? rune.Value is < '0' or > '9' : System.Text.Rune.IsControl(rune)) continue;
            // The limit counts UTF-16 units: with one left, an emoji of two does not fit, and the
            // rest of the text is dropped with it.
            if (Limit > 0 && before.Length + after.Length + rune.Utf16SequenceLength > Limit) break;
            before += rune.ToString();
        }

        var changed = before + after != value;
        value = before + after;
        caret = anchor = before.Length;
        Redraw();
        // Raised last, when value, caret and drawing agree, so a handler may set Value itself.
        if (changed) Changed?.Invoke(value);
    }

    internal void Compose(string syllable)
    {
        // The first syllable replaces the selection, as a typed letter would.
        if (syllable != "" && caret != anchor) Insert("");
        composing = DigitsOnly || (Limit > 0 && value.Length >= Limit) ? "" : syllable;
        Redraw();
    }

    internal void Edit(Key key, bool shift)
    {
        // While a syllable is being put together, the input method owns the keys.
        if (composing != "") return;

        var selected = value[Selection];
        // With nothing selected, the clipboard keeps what it has.
        if (key is Key.Copy or Key.Cut && selected != "") World.Platform.Device.Clipboard = selected;
        switch (key)
        {
            // Without shift, an arrow key first collapses a selection to its own side: with 2 to 5
            // selected, Left goes to 2 and Right to 5, whichever end the caret is at.
            case Key.Left: MoveCaret(selected == "" || shift ? StopBefore(caret) : Selection.Start.Value, shift); break;
            case Key.Right: MoveCaret(selected == "" || shift ? StopAfter(caret) : Selection.End.Value, shift); break;
            case Key.Home: MoveCaret(0, shift); break;
            case Key.End: MoveCaret(value.Length, shift); break;
            case Key.SelectAll: anchor = 0; MoveCaret(value.Length, extend: true); break;
            case Key.Backspace: Erase(StopBefore(caret)); break;
            case Key.Delete: Erase(StopAfter(caret)); break;
            case Key.Cut: Insert(""); break;
            case Key.Paste: Insert(World.Platform.Device.Clipboard); break;
            case Key.Enter when !IsCovered: Submitted?.Invoke(value); break;
        }
    }

    internal override void PointerPressed(Vector2 pointer)
    {
        // Committed first, because the stops are measured in the value alone, without the
        // syllable.
        if (composing != "") Insert(composing);
        MoveCaret(StopNearest(pointer), extend: false);
        base.PointerPressed(pointer);
    }

    internal override void PointerDragged(Vector2 pointer) => MoveCaret(StopNearest(pointer), extend: true);

    private protected override bool Move()
    {
        // Steps 0 to 31 show the caret and 32 to 63 hide it. Redraw sets the count back to 0, so
        // the caret stays lit during typing.
        caretMark.Alpha = HasFocus && stepsSinceEdit++ / BlinkSteps % 2 == 0 ? 1 : 0;
        if (!IsActiveInTree && World.Input.Focus is null) World.Input.Focus = null;
        // One more step runs after the focus is lost, which hides the caret.
        return HasFocus;
    }

    /// <summary>
    /// The places where the caret may stand: before each whole character as read, and at the end.
    /// For an "e" with a separate combining accent and then an "x", these are 0, 2 and 3.
    /// </summary>
    private int[] Stops() => [.. StringInfo.ParseCombiningCharacters(value), value.Length];

    private int StopBefore(int index) => Stops().LastOrDefault(stop => stop < index);

    private int StopAfter(int index) => Stops().FirstOrDefault(stop => stop > index, value.Length);

    private int StopNearest(Vector2 pointer) =>
        Stops().MinBy(stop => Math.Abs(words.Bounds.Left + WidthOf(value[..stop]) - pointer.X));

    private float WidthOf(string text) => Fonts.Width(text, words.Weight, words.FontSize);

    private void Erase(int towards)
    {
        // With no selection, one is made from the caret to the target; an existing one is deleted
        // as it is.
        if (caret == anchor) anchor = towards;
        Insert("");
    }

    private void MoveCaret(int index, bool extend)
    {
        caret = index;
        if (!extend) anchor = index;
        Redraw();
    }

    private void Redraw()
    {
        stepsSinceEdit = 0;
        words.Literal = value.Insert(caret, composing);
        Hint.SetActive(words.Value == "");

        // The line slides left as far as it must to keep the caret in sight.
        var caretAt = WidthOf(value[..caret] + composing);
        // In a window 200 wide with the caret at 250, the line starts at -54 and the caret stands
        // 4 short of the right edge. Without focus the line shows from its beginning.
        var start = HasFocus ? Math.Min(0, window.Size.X - 4 - caretAt) : 0;
        // The highlight marks the syllable during composing, otherwise the selection.
        var (from, to) = composing == ""
            ? (WidthOf(value[..Selection.Start]), WidthOf(value[..Selection.End]))
            : (WidthOf(value[..caret]), caretAt);

        words.Left = start;
        (highlight.Left, highlight.Width) = (start + from, to - from);
        (caretMark.Left, caretMark.Height) = (start + caretAt, words.FontSize + 4);
    }
}
