using System.Reflection;
using SkiaSharp;

namespace Fivefold.Harness;

/// <summary>Looks over what is showing for faults that a player would see.</summary>
public static class Inspector
{
    private const float Tolerance = 2;

    /// <summary>The delegate behind <see cref="Button.Clicked"/>: null while nothing listens.</summary>
    private static readonly FieldInfo Listeners =
        typeof(Button).GetField(nameof(Button.Clicked), BindingFlags.NonPublic | BindingFlags.Instance)!;

    public static IEnumerable<string> Faults(World world)
    {
        var faults = Driver.Shown(world.Root).SelectMany(node => FaultsOf(node).Select(fault => $"{node}: {fault}"));
        var silent = (world.Platform.Audio as TestAudio)?.Missing ?? [];
        return faults.Concat(silent.Select(clip => $"the sound {clip} is missing")).Distinct();
    }

    private static IEnumerable<string> FaultsOf(Node node)
    {
        switch (node)
        {
            case Text { Value: not "" } text when text.Holder?.Holder is not InputField:
                if (text.Overflows) yield return $"\"{text.Literal}\" overflows its box";
                if (text.MissingGlyphs != "") yield return $"no font has \"{text.MissingGlyphs}\"";
                if (ShowsBrokenTag(text)) yield return $"\"{text.Literal}\" shows a broken tag";
                if (IsCut(text, text.WordBounds)) yield return $"\"{text.Literal}\" is cut off";
                break;
            case Image { Sprite: null, Tint.Alpha: > 0, Background.IsVisible: false }:
                yield return "the picture is missing";
                break;
            case Stack { Overflows: true }:
                yield return "its children do not fit";
                break;
            case Button button when IsCut(button, button.Bounds):
                yield return "the button is off the canvas";
                break;
            case Button button when Obstacle(button) is { } obstacle:
                yield return $"the button cannot be hit: taps land on {obstacle}";
                break;
            case Button button when IsDead(button):
                yield return "the button does nothing";
                break;
        }
    }

    /// <summary>A tag that a player typed is meant to show.</summary>
    private static bool ShowsBrokenTag(Text text) =>
        text.Literal.Contains("color=#", StringComparison.OrdinalIgnoreCase) && !text.Value.Contains(Markup.Literal("<"));

    /// <summary>Whether part of the box lies outside the canvas. What a mask or a list scrolls away is meant to.</summary>
    private static bool IsCut(Node node, Rect box) =>
        !node.Ancestors.Any(above => above.Mask) && !Rect.Inflate(node.World.Root.Bounds, Tolerance, Tolerance).Contains(box);

    /// <summary>
    /// A button of a screen that lights and sinks under the finger, but has no handler. One that only swallows taps, such as
    /// a cell under a popup's words, neither lights nor sinks; one that lies under another node never gets the finger.
    /// </summary>
    private static bool IsDead(Button button)
    {
        if (!button.Pressable || button is { Lights: 0, Sinks: 0 } || Listeners.GetValue(button) is not null) return false;

        var hit = button.World.Input.HitTest(button.Bounds.Middle());
        var isOnTop = hit is not null && hit.Ancestors.Prepend(hit).Contains(button);
        return isOnTop && button.Ancestors.Any(above => above.Components.Any(component => component is Game.GameComponent));
    }

    /// <summary>What takes the button's taps instead, unless that is a popup or page that was opened over it.</summary>
    private static Node? Obstacle(Button button)
    {
        var middle = button.Bounds.Middle();
        if (button.Ancestors.Any(above => above.Mask && !above.Bounds.Contains(middle))) return null;

        var hit = button.World.Input.HitTest(middle);
        if (hit is null) return button.World.Root;

        var isOverlaid = hit.Ancestors.Prepend(hit).Except(button.Ancestors).Any(node => node.Blocks);
        return hit == button || hit.Ancestors.Contains(button) || isOverlaid ? null : hit;
    }
}
