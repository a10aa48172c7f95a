/*
 * Parses the text of attributes into typed values, reading numbers with the invariant culture so
 * that the system's language does not matter. Parse picks the reader by the type of the property,
 * field or method parameter that will take the value. A badly formed number or an unknown choice
 * throws a FormatException, which Element.Blame turns into an error with the tag's place.
 */
using System.Globalization;

namespace Fivefold.Engine;

/// <summary>How content files write values.</summary>
internal static class Values
{
    /// <summary>
    /// Fractions with y up, so the top is 1, whereas pointer positions run down. The names are
    /// case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, Vector2> NamedPoints = new()
    {
        ["topLeft"] = new(0, 1),
        ["top"] = new(0.5f, 1),
        ["topRight"] = new(1, 1),
        ["left"] = new(0, 0.5f),
        ["center"] = new(0.5f, 0.5f),
        ["right"] = new(1, 0.5f),
        ["bottomLeft"] = new(0, 0),
        ["bottom"] = new(0.5f, 0),
        ["bottomRight"] = new(1, 0),
    };

    /// <summary>
    /// Runs of separators count as one, so "10, 20" gives two words, and empty text gives none.
    /// </summary>
    public static string[] Words(string text) => text.Split([' ', ',', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries);

    public static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Zero, negative numbers and NaN all fail this test.
    /// </summary>
    public static float Positive(string text) =>
        Number(text) is > 0 and var number ? number : throw new FormatException($"\"{text}\" is not above zero");

    public static float[] Numbers(string text) => [.. Words(text).Select(Number)];

    public static T Choice<T>(string text) where T : struct, Enum => (T)Choice(typeof(T), text);

    /// <summary>
    /// A name is tried first; otherwise "2" gives (2, 2) and "2 3" gives (2, 3).
    /// </summary>
    public static Vector2 Vector(string text) => NamedPoints.TryGetValue(text, out var point) ? point : Numbers(text) switch
    {
        [var both] => new Vector2(both),
        [var x, var y] => new Vector2(x, y),
        _ => throw new FormatException($"\"{text}\" is not one or two numbers"),
    };

    /// <summary>All sides; or top and bottom, then left and right; or top, right, bottom, left.</summary>
    public static Insets Insets(string text) => Numbers(text) switch
    {
        [var all] => new Insets(all, all, all, all),
        [var down, var across] => new Insets(down, across, down, across),
        [var top, var across, var bottom] => new Insets(top, across, bottom, across),
        [var top, var right, var bottom, var left] => new Insets(top, right, bottom, left),
        _ => throw new FormatException($"\"{text}\" is not one to four numbers"),
    };

    /// <summary>
    /// The order of the cases matters. A string takes its text as it stands, even "none". For a
    /// nullable value type "none" is null, while a plain Color goes on to the theme's colour of
    /// that name. A nullable reference type looks the same as its plain type here.
    /// </summary>
    public static object? Parse(Type type, string text, Content content) => (Nullable.GetUnderlyingType(type) ?? type) switch
    {
        var t when t == typeof(string) => text,
        var t when t != type && text == "none" => null,
        var t when t == typeof(float) => Number(text),
        var t when t == typeof(int) => int.Parse(text, CultureInfo.InvariantCulture),
        var t when t == typeof(bool) => bool.Parse(text),
        var t when t == typeof(Vector2) => Vector(text),
        var t when t == typeof(Insets) => Insets(text),
        var t when t == typeof(Length) => text switch { "auto" => Length.Auto, "fill" => Length.Fill, _ => (Length)Number(text) },
        var t when t == typeof(Color) => content.Theme.Color(text),
        var t when t == typeof(Shade) => content.Theme.Shade(text),
        var t when t == typeof(Sprite) => content.Sprite(text),
        { IsEnum: true } t => Choice(t, text),
        var t => throw new FormatException($"a {t.Name} cannot be written in a layout"),
    };

    /// <summary>
    /// Case does not matter here, unlike in the named points.
    /// </summary>
    private static object Choice(Type type, string text) => Enum.TryParse(type, text, ignoreCase: true, out var choice)
        ? choice
        : throw new FormatException($"\"{text}\" is not one of {string.Join(", ", Enum.GetNames(type))}");
}
