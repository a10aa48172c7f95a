using System.Collections.Concurrent;

namespace Fivefold.Engine;

/// <summary>content/theme.xml: the named colours, the styles and the ready-made tags that all layouts share.</summary>
public sealed class Theme
{
    private readonly Content content;
    private readonly Dictionary<string, string> colors = new() { ["none"] = "#00000000" };
    private readonly Dictionary<string, Element> styles = [];
    private readonly ConcurrentDictionary<(string, Type), Action<Node>[]> appliers = [];

    internal Theme(Element root, Content content)
    {
        this.content = content;
        foreach (var entry in root.Children)
        {
            var isNew = entry.Tag switch
            {
                "Color" => colors.TryAdd(entry.Need("name"), entry.Need("value")),
                "Style" => styles.TryAdd(entry.Need("name"), entry),
                "Define" => Definitions.TryAdd(entry.Need("tag"), entry),
                _ => throw entry.Error($"unknown tag <{entry.Tag}>"),
            };
            if (!isNew) throw entry.Error("this name is taken");
        }
    }

    internal Dictionary<string, Element> Definitions { get; } = [];

    /// <summary>A colour by name ("gold") or as "#RRGGBB"; "gold/0.5" is half transparent.</summary>
    public Color Color(string text) => text.Split('/') is [var color, var alpha]
        ? Color(color).WithAlpha((byte)(255 * Values.Number(alpha)))
        : Engine.Color.Parse(colors.GetValueOrDefault(text, text));

    /// <summary>One colour, or two for a gradient; a name may stand for both.</summary>
    public Shade Shade(string text) => Values.Words(colors.GetValueOrDefault(text, text)) switch
    {
        [var color] => Color(color),
        [var top, var bottom] => new Shade(Color(top), Color(bottom)),
        _ => throw new FormatException($"\"{text}\" is not one or two colours"),
    };

    internal bool HasStyle(string name) => styles.ContainsKey(name);

    /// <summary>The attributes of some styles, each after those of the styles that it extends.</summary>
    internal IEnumerable<KeyValuePair<string, string>> AttributesOf(string names) => Values.Words(names).SelectMany(name =>
    {
        var style = styles.GetValueOrDefault(name) ?? throw new ContentException($"there is no style \"{name}\"");
        return AttributesOf(style["extends"] ?? "").Concat(style.Attributes.Where(pair => pair.Key is not ("name" or "extends")));
    });

    /// <summary>
    /// Sets each attribute once, to the value that the last style to name it gives: a style applied again to a node that
    /// has it already changes nothing, where setting a border first to the base style's colour and then back to its own
    /// repainted the node, and all that it lies under, every time a list row was filled.
    /// </summary>
    internal void Apply(string style, Node node)
    {
        var setters = appliers.GetOrAdd((style, node.GetType()), key =>
            [.. Latest(AttributesOf(style)).Select(pair => Setters.For(key.Item2, pair.Key, pair.Value, content))]);
        foreach (var set in setters) set(node);
    }

    /// <summary>The last value of each attribute, where it last comes: set so, they end as when set one after another.</summary>
    private static IEnumerable<KeyValuePair<string, string>> Latest(IEnumerable<KeyValuePair<string, string>> attributes)
    {
        var all = attributes.ToList();
        return all.Where((pair, i) => all.FindLastIndex(other => other.Key == pair.Key) == i);
    }
}
