using System.Globalization;

namespace Fivefold.Game;

/// <summary>
/// Fills templates. Underscores cut a template into pieces, some of which are slots for values:
/// "Opens at level _x_." has three pieces, and piece 1 is its slot. Values are inserted as they stand, underscores and all.
/// </summary>
public static class Slots
{
    private const char Separator = '_';

    public static string[] Pieces(this string template) => template.Split(Separator);

    /// <summary>Puts the values into pieces 1, 3, 5 and so on, where most templates have their slots.</summary>
    public static string Fill(this string template, params object[] values)
    {
        // A list fills its rows with it again at every reply: it goes without a query and the pairs that one would make.
        var pieces = template.Pieces();
        for (var i = 0; i < values.Length && 2 * i + 1 < pieces.Length; i++) pieces[2 * i + 1] = Written(values[i]);
        return string.Concat(pieces);
    }

    /// <summary>
    /// Puts each value into the piece with the given number, counted from 0. A template that lacks a piece, as a
    /// wording without its slot does, simply goes without that value.
    /// </summary>
    public static string FillAt(this string template, params (int Piece, object Value)[] slots)
    {
        var pieces = template.Pieces();
        foreach (var (piece, value) in slots)
            if (piece >= 0 && piece < pieces.Length) pieces[piece] = Written(value);

        return string.Concat(pieces);
    }

    /// <summary>Puts each value into every piece that equals its marker, wherever a language has placed it.</summary>
    public static string FillMarked(this string template, params (string Marker, object Value)[] slots)
    {
        var values = slots.ToDictionary(slot => slot.Marker, slot => Written(slot.Value));
        return string.Concat(template.Pieces().Select(piece => values.GetValueOrDefault(piece, piece)));
    }

    /// <summary>
    /// Puts a count into piece 0 when that piece reads "1", as in "1_ rows", and otherwise into piece 1, where there is one;
    /// a template without either keeps its words.
    /// </summary>
    public static string FillCount(this string template, int count)
    {
        var pieces = template.Pieces();
        var slot = pieces[0] == "1" ? 0 : 1;
        if (slot < pieces.Length) pieces[slot] = Written(count);
        return string.Concat(pieces);
    }

    /// <summary>Puts the value into the first piece that equals the marker; into piece 0 when no piece does.</summary>
    public static string FillFirst(this string template, string marker, object value)
    {
        var pieces = template.Pieces();
        pieces[Math.Max(0, Array.IndexOf(pieces, marker))] = Written(value);
        return string.Concat(pieces);
    }

    private static string Written(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
