using System.Collections.Concurrent;

namespace Fivefold.Engine;

public enum FontWeight { Regular = 400, Bold = 700, Heavy = 900 }

/// <summary>One character of one typeface, with its width at size 1. Id 0 means that no font has it.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);

/// <summary>The system's fonts, chosen for each character: our two families first, then whatever the platform offers.</summary>
internal static class Fonts
{
    private const float MeasuringSize = 100;

    private static readonly string[] Families = ["Lato", "NanumSquareRound"];
    private static readonly ConcurrentDictionary<FontWeight, SKTypeface[]> Preferred = [];
    private static readonly ConcurrentDictionary<(FontWeight, int), Glyph> Glyphs = [];
    private static readonly ConcurrentDictionary<(SKTypeface, float), SKFont> Sized = [];
    private static readonly Lock Lookup = new();

    // The drawing library keeps the glyphs of at most 2,048 font sizes by default (a typeface at one size is one entry,
    // however many of its letters are kept), in at most 2 MB. A fight's damage numbers, drawn at a new size in each frame
    // of their pop, came to more entries and pushed out the letters of the screen's own labels, which a reply's new words
    // then rasterised again on their frame.
    static Fonts()
    {
        SKGraphics.SetFontCacheCountLimit(8192);
        SKGraphics.SetFontCacheLimit(8 << 20);
    }

    public static Glyph GlyphOf(int character, FontWeight weight) => Glyphs.GetOrAdd((weight, character), Find);

    public static float Width(string text, FontWeight weight, float size) =>
        text.EnumerateRunes().Sum(rune => GlyphOf(rune.Value, weight).Advance) * size;

    public static SKFont Font(SKTypeface typeface, float size) => Sized.GetOrAdd((typeface, size), static key =>
        new SKFont(key.Item1, key.Item2) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None });

    private static Glyph Find((FontWeight Weight, int Character) key)
    {
        lock (Lookup)
        {
            var preferred = Preferred.GetOrAdd(key.Weight, Load);
            var typeface = preferred.FirstOrDefault(face => Font(face, MeasuringSize).ContainsGlyph(key.Character))
                ?? SKFontManager.Default.MatchCharacter(null, StyleOf(key.Weight), null, key.Character)
                ?? preferred[0];

            var font = Font(typeface, MeasuringSize);
            var id = font.GetGlyph(key.Character);
            return new Glyph(typeface, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
        }
    }

    private static SKTypeface[] Load(FontWeight weight) =>
    [
        .. Families.Select(family => SKFontManager.Default.MatchFamily(family, StyleOf(weight))).OfType<SKTypeface>(),
        SKTypeface.FromFamilyName(null, StyleOf(weight)) ?? SKTypeface.Default,
    ];

    private static SKFontStyle StyleOf(FontWeight weight) =>
        new((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
}
