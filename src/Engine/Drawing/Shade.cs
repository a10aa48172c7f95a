namespace Fivefold.Engine;

/// <summary>A colour, or a gradient from top to bottom.</summary>
public readonly record struct Shade(SKColor Top, SKColor Bottom)
{
    public bool IsVisible => Top.Alpha > 0 || Bottom.Alpha > 0;

    public bool IsOpaque => Top.Alpha == 255 && Bottom.Alpha == 255;

    public static implicit operator Shade(SKColor color) => new(color, color);
}

public static class Colors
{
    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(string text, out SKColor color)
    {
        color = default;
        return text.StartsWith('#') && text.Length is 4 or 7 or 9
            && SKColor.TryParse(text.Length == 9 ? $"#{text[7..]}{text[1..7]}" : text, out color);
    }

    public static SKColor Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour");

    /// <summary>"#RRGGBB", as colour tags take it.</summary>
    public static string ToHex(this SKColor color) => $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}";

    /// <summary>
    /// Deep blues and purples vanish on the indigo panels. Words in them keep their colour and get a light halo, as the tags
    /// that name a colour mean that very colour.
    /// </summary>
    internal static bool NeedsHalo(this SKColor color)
    {
        color.ToHsl(out _, out var saturation, out var lightness);
        var isPure = saturation > 90 && lightness > 35;
        return isPure && 0.2126 * Linear(color.Red) + 0.7152 * Linear(color.Green) + 0.0722 * Linear(color.Blue) < DimLight;
    }

    // Below this share of white's light such a colour stands out less than 3 to 1 from a panel.
    private const double DimLight = 0.15;

    private static double Linear(byte channel) =>
        channel / 255.0 is var share && share <= 0.04045 ? share / 12.92 : Math.Pow((share + 0.055) / 1.055, 2.4);
}
