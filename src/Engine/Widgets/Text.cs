namespace Fivefold.Engine;

public enum TextAlign { Left, Center, Right }

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>A label. It wraps, then shrinks, to fit its box.</summary>
public sealed class Text : Node
{
    private string markup = "";
    private string? key;
    private TextBlock? fitted;
    private Vector2 fittedTo;

    // The last two layouts of the present words, with the size and width each was made for: measuring a list again, or
    // fitting what was just measured, lays nothing out anew.
    private (TextBlock? Block, float Size, float Width) laid, laidBefore;

    /// <summary>The words, with color and size tags. For what a player typed use <see cref="Literal"/>.</summary>
    public string Value
    {
        get
        {
            // Looked up late: the first scene is built before the game knows its language.
            if (key is not null && World.TextSource is { } source)
                (markup, key, laid, laidBefore) = (Look(source, key), null, default, default);
            return markup;
        }
        set
        {
            key = null;
            ChangeText(ref markup, value);
        }
    }

    /// <summary>The words as the player sees them. Setting it draws them exactly as given, tags and all.</summary>
    public string Literal
    {
        get => Markup.Plain(Value);
        set => Value = Markup.Literal(value);
    }

    public float FontSize { get; set => ChangeText(ref field, value); } = 19;

    /// <summary>The size that it may shrink to.</summary>
    public float MinFontSize { get; set => ChangeText(ref field, value); } = 14;

    public FontWeight Weight { get; set => ChangeText(ref field, value); } = FontWeight.Bold;

    public bool Wrap { get; set => ChangeText(ref field, value); } = true;

    /// <summary>How far the lines after the first stand in from it. A label that shrinks its words shrinks it alike.</summary>
    public float Hang { get; set => ChangeText(ref field, value); }

    public Color Color { get; set => ChangeLook(ref field, value); } = Color.White;

    /// <summary>The thickness of a dark line around the letters.</summary>
    public float Outline { get; set => ChangeLook(ref field, value); }

    public Color OutlineColor { get; set => ChangeLook(ref field, value); } = Color.Black;

    public TextAlign Align { get; set => ChangeLook(ref field, value); } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set => ChangeLook(ref field, value); } = VerticalAlign.Middle;

    /// <summary>The width that the words need without wrapping.</summary>
    public float PreferredWidth => Lay(FontSize, float.PositiveInfinity).Size.X;

    /// <summary>The width of one blank at the label's size, which leaves room before the words for a picture.</summary>
    public float BlankWidth => Fonts.Width(" ", Weight, FontSize);

    /// <summary>The height that the words need at the present width.</summary>
    public float PreferredHeight => Lay(FontSize, Size.X - Padding.Horizontal).Size.Y;

    /// <summary>Whether the words are too large for the box even at the smallest size.</summary>
    public bool Overflows => !Fitted.FitsIn(Size - Padding.Total);

    /// <summary>The characters that no font of this machine can draw.</summary>
    public string MissingGlyphs => Fitted.MissingGlyphs;

    /// <summary>The canvas rectangle that the letters cover.</summary>
    public Rect WordBounds => ToCanvasRect(WordRect).ToRect();

    protected internal override bool Paints => base.Paints || Value != "";

    // A label without a box of its own touches only its words: a new number in a wide label repaints the number, not the
    // label's whole breadth.
    protected internal override SKRect PaintRect => base.Paints || Lip.Alpha > 0 || Trim.Alpha > 0
        ? SKRect.Union(base.PaintRect, WordsReach)
        : WordsReach;

    private SKRect WordsReach => SKRect.Inflate(WordRect, Outline + 4, Outline + 4);

    private SKRect WordRect
    {
        get
        {
            var (words, box) = (Fitted.Size, Padding.Shrink(LocalBox));
            var left = box.Left + (box.Width - words.X) * (int)Align / 2;
            return SKRect.Create(left, box.Top + (box.Height - words.Y) * (int)VerticalAlign / 2, words.X, words.Y);
        }
    }

    private TextBlock Fitted
    {
        get
        {
            var room = Size - Padding.Total;
            if (fitted is not null && fittedTo == room && key is null) return fitted;

            var size = FontSize;
            var block = Lay(size, room.X);
            while ((!block.FitsIn(room) || block.BreaksAWord) && size - 1 >= MinFontSize) block = Lay(--size, room.X);
            fittedTo = room;
            return fitted = block;
        }
    }

    /// <summary>Takes the words from the text tables: "PopupText.Ok".</summary>
    public void SetKey(string textKey)
    {
        Value = "";
        ChangeText(ref key, textKey);
    }

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        Fitted.Paint(painter, WordRect, Align, Color.ToSkia(), Outline, OutlineColor.ToSkia());
    }

    private protected override Vector2 MeasureContent(float room) => Lay(FontSize, room).Size;

    private TextBlock Lay(float size, float width)
    {
        // Read first: a text key looked up now gives new words, and drops what was laid out for none.
        var words = Value;
        width = Wrap ? width : float.PositiveInfinity;
        if (laid.Block is { } last && laid.Size == size && laid.Width == width) return last;
        if (laidBefore.Block is { } earlier && laidBefore.Size == size && laidBefore.Width == width)
        {
            (laid, laidBefore) = (laidBefore, laid);
            return earlier;
        }

        var block = new TextBlock(Markup.Parse(words), Weight, FontSize, size / FontSize, width, Hang);
        (laid, laidBefore) = ((block, size, width), laid);
        return block;
    }

    private void ChangeText<T>(ref T property, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(property, value)) (fitted, laid, laidBefore) = (null, default, default);
        ChangeLayout(ref property, value);
    }

    /// <summary>Names the label whose text is missing, so that the gallery and the log point at it.</summary>
    private string Look(Func<string, string> source, string name)
    {
        try
        {
            return source(name);
        }
        catch (ContentException missing)
        {
            throw new ContentException($"{this}: {missing.Message}", missing);
        }
    }
}
