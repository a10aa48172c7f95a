using System.Text;

namespace Fivefold.Engine;

/// <summary>Words broken into lines at one size and width.</summary>
internal sealed class TextBlock
{
    private const float LineSpacing = 1.24f;
    private const float BaselineInLine = 0.975f;

    // Line spacing is air, so a box may be this share of a line too low without cutting a letter.
    private const float SpareHeight = 0.2f;

    // A halo this share of the letters' size keeps dark coloured words readable on the dark panels.
    private const float HaloShare = 0.16f;
    private static readonly SKColor Halo = new(0xF6, 0xF1, 0xE4);

    private readonly List<Line> lines = [];
    private readonly float baseSize;
    private readonly float hang;
    private List<Run>? runs;

    /// <summary>Everything is drawn at <paramref name="shrink"/> times its size.</summary>
    /// <param name="hang">How far the lines after the first stand in from it, at full size: it shrinks with the letters.</param>
    public TextBlock(List<Phrase> phrases, FontWeight weight, float fontSize, float shrink, float width, float hang = 0)
    {
        this.hang = hang * shrink;
        baseSize = fontSize * shrink;
        var letters = new List<Letter>();
        foreach (var phrase in phrases)
        {
            foreach (var rune in phrase.Words.EnumerateRunes())
            {
                var glyph = Fonts.GlyphOf(Rune.IsControl(rune) ? ' ' : rune.Value, weight);
                letters.Add(new Letter(rune.Value, glyph, MathF.Round((phrase.Size ?? fontSize) * shrink, 1), phrase.Color));
            }
        }

        Break(letters, width + 0.05f);
        Size = new Vector2(lines.Max(line => line.Width), lines.Sum(line => line.FontSize * LineSpacing));
    }

    public Vector2 Size { get; }

    /// <summary>Whether a word was longer than a whole line.</summary>
    public bool BreaksAWord { get; private set; }

    public string MissingGlyphs => string.Concat(lines.SelectMany(line => line.Letters)
        .Where(letter => letter.Glyph.Id == 0).Select(letter => char.ConvertFromUtf32(letter.Character)).Distinct());

    public bool FitsIn(Vector2 room) => Size.X <= room.X + 0.5f && Size.Y <= room.Y + baseSize * SpareHeight;

    public void Paint(Painter painter, SKRect area, TextAlign align, SKColor color, float outline, SKColor outlineColor)
    {
        runs ??= MakeRuns();
        if (outline > 0)
        {
            foreach (var run in runs) Draw(run, painter.Stroke(outlineColor.WithAlpha(color.Alpha), outline * 2));
        }

        foreach (var run in runs)
        {
            if ((run.Color ?? color).ToColor().NeedsHalo())
                Draw(run, painter.Stroke(Halo.WithAlpha(color.Alpha), MathF.Max(outline * 2, run.Size * HaloShare)));
        }

        foreach (var run in runs) Draw(run, painter.Solid(run.Color ?? color));

        void Draw(Run run, SKPaint paint) =>
            painter.Canvas.DrawText(run.Blob, area.Left + (area.Width - run.LineWidth) * (int)align / 2, area.Top, paint);
    }

    private void Break(List<Letter> letters, float width)
    {
        var (start, lastSpace, used) = (0, -1, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.Character == ' ') lastSpace = i;

            var room = lines.Count == 0 ? width : width - hang;
            var isFull = letter.Character != ' ' && i > start && used + letter.Width > room;
            if (letter.Character != '\n' && !isFull)
            {
                used += letter.Width;
                continue;
            }

            var end = letter.Character != '\n' && lastSpace > start ? lastSpace : i;
            var isMidWord = letters[end].Character is not (' ' or '\n');
            BreaksAWord |= isMidWord;
            AddLine(letters[start..end]);
            start = isMidWord ? end : end + 1;
            (i, used) = (start - 1, 0);
        }

        AddLine(letters[start..]);
    }

    private void AddLine(List<Letter> letters)
    {
        var largest = letters.Count == 0 ? baseSize : letters.Max(letter => letter.Size);
        var indent = lines.Count == 0 ? 0 : hang;
        lines.Add(new Line(letters, indent + letters.Sum(letter => letter.Width), largest, indent));
    }

    /// <summary>
    /// One run of glyphs for each typeface, size and colour of a line, in the order in which they first come. It is made
    /// on the frame that first shows new words, so it walks the letters with plain loops.
    /// </summary>
    private List<Run> MakeRuns()
    {
        var made = new List<Run>();
        using var builder = new SKTextBlobBuilder();
        var longest = 0;
        foreach (var line in lines) longest = Math.Max(longest, line.Letters.Count);
        Span<float> lefts = longest <= 128 ? stackalloc float[longest] : new float[longest];
        Span<float> xs = longest <= 128 ? stackalloc float[longest] : new float[longest];
        Span<ushort> ids = longest <= 128 ? stackalloc ushort[longest] : new ushort[longest];
        var top = 0f;
        foreach (var line in lines)
        {
            var letters = line.Letters;
            var left = line.Indent;
            for (var i = 0; i < letters.Count; i++) lefts[i] = (left += letters[i].Width) - letters[i].Width;

            for (var first = 0; first < letters.Count; first++)
            {
                if (IsInEarlierRun(letters, first)) continue;

                var count = 0;
                for (var i = first; i < letters.Count; i++)
                {
                    if (!IsAlike(letters[i], letters[first])) continue;

                    (ids[count], xs[count]) = (letters[i].Glyph.Id, lefts[i]);
                    count++;
                }

                var (typeface, size, color) = (letters[first].Glyph.Typeface, letters[first].Size, letters[first].Color);
                builder.AddHorizontalRun(ids[..count], Fonts.Font(typeface, size), xs[..count], top + line.FontSize * BaselineInLine);
                if (builder.Build() is { } blob) made.Add(new Run(blob, color, line.Width, size));
            }

            top += line.FontSize * LineSpacing;
        }

        return made;

        static bool IsInEarlierRun(List<Letter> letters, int index)
        {
            for (var i = 0; i < index; i++)
            {
                if (IsAlike(letters[i], letters[index])) return true;
            }

            return false;
        }

        static bool IsAlike(in Letter one, in Letter other) =>
            one.Glyph.Typeface == other.Glyph.Typeface && one.Size == other.Size && one.Color == other.Color;
    }

    private readonly record struct Letter(int Character, Glyph Glyph, float Size, SKColor? Color)
    {
        public float Width => Glyph.Advance * Size;
    }

    private sealed record Line(List<Letter> Letters, float Width, float FontSize, float Indent);

    private sealed record Run(SKTextBlob Blob, SKColor? Color, float LineWidth, float Size);
}
