using System.Globalization;

namespace Fivefold.Engine;

/// <summary>A colour: red, green, blue and opacity, a byte each, not premultiplied.</summary>
public readonly record struct Color(byte Red, byte Green, byte Blue, byte Alpha = 255)
{
    public static Color Transparent => default;

    public static Color White => new(255, 255, 255);

    public static Color Black => new(0, 0, 0);

    public static Color Gray => new(128, 128, 128);

    public Color WithAlpha(byte alpha) => this with { Alpha = alpha };

    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(string text, out Color color)
    {
        color = default;
        if (!text.StartsWith('#') || text.Length is not (4 or 7 or 9)) return false;

        var digits = text.AsSpan(1);
        Span<byte> channels = [0, 0, 0, 255];
        var width = digits.Length == 3 ? 1 : 2;
        for (var i = 0; i < digits.Length / width; i++)
        {
            var digit = digits.Slice(i * width, width);
            if (!byte.TryParse(digit, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return false;
            channels[i] = width == 1 ? (byte)(value * 17) : value;
        }

        color = new Color(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour");

    /// <summary>"#RRGGBB", as colour tags take it.</summary>
    public string ToHex() => $"#{Red:X2}{Green:X2}{Blue:X2}";

    public override string ToString() => $"{ToHex()}{Alpha:X2}";

    /// <summary>
    /// Deep blues and purples vanish on the indigo panels. Words in them keep their colour and get a light halo, as the tags
    /// that name a colour mean that very colour.
    /// </summary>
    internal bool NeedsHalo()
    {
        this.ToSkia().ToHsl(out _, out var saturation, out var lightness);
        var isPure = saturation > 90 && lightness > 35;
        return isPure && 0.2126 * Linear(Red) + 0.7152 * Linear(Green) + 0.0722 * Linear(Blue) < DimLight;
    }

    // Below this share of white's light such a colour stands out less than 3 to 1 from a panel.
    private const double DimLight = 0.15;

    private static double Linear(byte channel) =>
        channel / 255.0 is var share && share <= 0.04045 ? share / 12.92 : Math.Pow((share + 0.055) / 1.055, 2.4);
}
