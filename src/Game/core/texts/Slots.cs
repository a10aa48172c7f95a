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
    public static string Fill(this string template, params object[] values) =>
        template.FillAt([.. values.Select((value, index) => (2 * index + 1, value))]);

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

    private static string Written(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
