using System.Globalization;
using System.Text.RegularExpressions;

namespace Fivefold.Engine;

/// <summary>Words in one colour and size. Null stands for the label's own.</summary>
internal readonly record struct Phrase(string Words, SKColor? Color, float? Size);

/// <summary>The color and size tags that labels understand. Anything else in angle brackets is plain text.</summary>
public static partial class Markup
{
    // A non-character: it never occurs in real text, and is drawn as "<".
    private const char QuotedBracket = '\uFDD0';

    private static readonly Dictionary<string, SKColor> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
        ["grey"] = SKColors.Gray,
        ["red"] = SKColors.Red,
        ["green"] = SKColors.Green,
        ["lime"] = SKColors.Lime,
        ["blue"] = SKColors.Blue,
        ["cyan"] = SKColors.Cyan,
        ["yellow"] = SKColors.Yellow,
        ["orange"] = SKColors.Orange,
    };

    /// <summary>Makes what a player typed safe to join into tagged text.</summary>
    public static string Literal(string typed) => typed.Replace('<', QuotedBracket);

    /// <summary>Wraps tagged text in a colour: "#27FF00".</summary>
    public static string Color(string text, string color) => $"<color={color}>{text}</color>";

    public static string Color(string text, Color color) => Color(text, color.ToHex());

    /// <summary>The words without their tags.</summary>
    public static string Plain(string text) => string.Concat(Parse(text).Select(phrase => phrase.Words));

    internal static List<Phrase> Parse(string text)
    {
        var phrases = new List<Phrase>();
        var colors = new Stack<SKColor?>([null]);
        var sizes = new Stack<float?>([null]);
        var position = 0;

        foreach (Match tag in Tag().Matches(text))
        {
            AddUpTo(tag.Index);
            var isColor = tag.Groups["kind"].ValueSpan.Equals("color", StringComparison.OrdinalIgnoreCase);
            var value = tag.Groups["value"];
            if (isColor ? Follow(colors, value, ReadColor(value.Value)) : Follow(sizes, value, ReadSize(value.Value)))
                position += tag.Length;
        }

        AddUpTo(text.Length);
        return phrases;

        void AddUpTo(int end)
        {
            if (end > position)
                phrases.Add(new Phrase(text[position..end].Replace(QuotedBracket, '<'), colors.Peek(), sizes.Peek()));
            position = end;
        }
    }

    /// <summary>Opens or closes a tag; false when its value cannot be read.</summary>
    private static bool Follow<T>(Stack<T?> open, Group value, T? parsed) where T : struct
    {
        if (value.Success && parsed is null) return false;

        if (value.Success) open.Push(parsed);
        else if (open.Count > 1) open.Pop();
        return true;
    }

    private static SKColor? ReadColor(string text) =>
        Engine.Color.TryParse(text, out var color) ? color.ToSkia() : Named.TryGetValue(text, out var named) ? named : null;

    private static float? ReadSize(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var size) && size is > 0 and < 400 ? size : null;

    [GeneratedRegex("""<(?<kind>color|size)="?(?<value>[^<>"]+)"?>|</(?<kind>color|size)>""", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
