using System.Globalization;

namespace Fivefold.Protocol;

/// <summary>Numbers travel as text. These read and write them the same way on every machine.</summary>
public static class Numbers
{
    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static int ToInt(this string text) => int.Parse(text, Invariant);

    public static long ToLong(this string text) => long.Parse(text, Invariant);

    public static float ToFloat(this string text) => float.Parse(text, Invariant);

    public static double ToDouble(this string text) => double.Parse(text, Invariant);

    /// <summary>The whole number that the text holds, or <paramref name="fallback"/> when it holds none.</summary>
    public static int ToIntOr(this string? text, int fallback) =>
        int.TryParse(text, Invariant, out var number) ? number : fallback;

    /// <summary>Whether the text holds a whole number.</summary>
    public static bool IsInt(this string? text) => int.TryParse(text, Invariant, out _);

    /// <summary>Plain digits, or the given format.</summary>
    public static string ToText<T>(this T number, string? format = null) where T : struct, IFormattable =>
        number.ToString(format, Invariant);

    /// <summary>With thousands separators and no decimals: 1,402,750.</summary>
    public static string Grouped<T>(this T number) where T : struct, IFormattable => number.ToText("N0");
}
