/*
 * Expands a layout's document into a tree of plain widget tags, walking it from the root down with
 * a Scope of parameter values, ready-made tags and slot content. A whole file and a ready-made tag
 * both go through Use, which turns the attributes of the using tag into parameters and hands the
 * template back to the recursive Expand. What the user wrote inside a tag is expanded before the
 * template takes it, so it is read with the user's parameters and not the template's.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Fivefold.Engine;

/// <summary>Writes out a layout's includes, repeats and ready-made tags, leaving plain widgets.</summary>
internal sealed partial class Expander(Content content)
{
    public Element Expand(string name)
    {
        var root = content.Document(name);
        // The root is a use of itself without attributes or children, so its params all take their
        // defaults. Single throws unless exactly one element comes out.
        return UseFile(root, root with { Attributes = [], Children = [] }).Single();
    }

    private IEnumerable<Element> Expand(Element written, Scope scope)
    {
        // Substitute builds a new dictionary, so the removals here and in Include leave the cached
        // document as it was.
        var element = written with { Attributes = Substitute(written, scope) };
        element.Attributes.Remove("params");
        // Substitute drops if="{shown}" when shown is empty, so the tag goes then as well as for
        // "false". Anything else keeps it.
        if (written["if"] is not null && (!element.Attributes.Remove("if", out var condition) || condition == "false")) return [];

        if (element.Tag == "Define") return [];
        if (element.Tag == "Slot") return scope.Slot;
        // Repeat comes before its children are expanded, since each round reads them with other
        // values.
        if (element.Tag == "Repeat") return Repeat(element, scope);

        element = element with { Children = [.. element.Children.SelectMany(child => Expand(child, scope))] };
        if (element.Tag == "Include") return Include(element);

        // The file's own Defines win over the theme's.
        var definition = scope.Definitions.GetValueOrDefault(element.Tag)
            ?? content.Theme.Definitions.GetValueOrDefault(element.Tag);
        if (definition is null) return [element];

        return Use(definition.Children.Single(), definition["params"], element, scope.Definitions);
    }

    private IEnumerable<Element> Repeat(Element repeat, Scope scope)
    {
        repeat.Allow("count", "each", "from", "as");
        // each="a b" gives two rounds, with i as 1 and 2 and item as a and b. A count overrides
        // the number of rounds, and a round beyond the items sets no item of its own.
        var items = repeat.Read("each", Values.Words, []);
        var count = (int)repeat.Read("count", Values.Number, items.Length);
        var first = (int)repeat.Read("from", Values.Number, 1);
        return Enumerable.Range(0, count).SelectMany(index =>
        {
            var values = scope.Values.SetItem(repeat["as"] ?? "i", (first + index).ToString(CultureInfo.InvariantCulture));
            if (index < items.Length) values = values.SetItem("item", items[index]);
            return repeat.Children.SelectMany(child => Expand(child, scope with { Values = values }));
        });
    }

    private IEnumerable<Element> Include(Element include)
    {
        string[] files = include.Attributes.Remove("folder", out var folder)
            ? [.. content.List(folder, ".xml")]
            : [include.Need("src")];
        // The attributes that are left become parameters or land on the file's root, so src must
        // not stay among them.
        include.Attributes.Remove("src");
        return files.SelectMany(file => UseFile(include.Blame(() => content.Document(file)), include));
    }

    private IEnumerable<Element> UseFile(Element root, Element use)
    {
        // Only Defines directly under the root are usable; an included file does not see them, and
        // two for one tag throw.
        var definitions = root.Children.Where(child => child.Tag == "Define").ToDictionary(child => child.Need("tag"));
        return Use(root, root["params"], use, definitions);
    }

    /// <summary>Fills a template. Attributes of <paramref name="use"/> are its parameters, or else go to its root.</summary>
    private IEnumerable<Element> Use(Element template, string? parameters, Element use, Dictionary<string, Element> definitions)
    {
        // With params="size=10 title", size is what the user gave or else 10, and title is what
        // the user gave or else empty.
        var values = Values.Words(parameters ?? "").Select(parameter => parameter.Split('=', 2))
            .ToImmutableDictionary(pair => pair[0], pair => use[pair[0]] ?? pair.ElementAtOrDefault(1) ?? "");

        var attributes = new OrderedDictionary<string, string>(template.Attributes);
        // Other attributes replace the template's, but style and component add to them: "card"
        // used with "wide" becomes "card wide".
        foreach (var (name, value) in use.Attributes.Where(pair => !values.ContainsKey(pair.Key)))
            attributes[name] = name is "style" or "component" && template[name] is { } own ? $"{own} {value}" : value;

        // Without a slot, the children that the user wrote come last.
        Element[] children = HasSlot(template) ? [.. template.Children] : [.. template.Children, new("Slot", [], [], use.Origin)];
        var origin = use.Origin == template.Origin ? use.Origin : $"{use.Origin} > {template.Origin}";
        return Expand(new Element(template.Tag, attributes, children, origin), new Scope(values, definitions, use.Children));
    }

    /// <summary>
    /// A slot inside a Define belongs to that Define's own template, not to this one.
    /// </summary>
    private static bool HasSlot(Element element) =>
        element.Tag == "Slot" || (element.Tag != "Define" && element.Children.Any(HasSlot));

    /// <summary>Replaces each {name} and {name+1}. An attribute whose parameter was left out is dropped.</summary>
    private static OrderedDictionary<string, string> Substitute(Element element, Scope scope)
    {
        var attributes = new OrderedDictionary<string, string>();
        foreach (var (name, written) in element.Attributes)
        {
            var value = !written.Contains('{') ? written : Parameter().Replace(written, use =>
            {
                var (parameter, addend) = (use.Groups[1], use.Groups[2]);
                var given = scope.Values.GetValueOrDefault(parameter.Value)
                    ?? throw element.Error($"there is no parameter {use.Value}");
                // With i at 2, "{i+1}" becomes "3".
                return addend.Success
                    ? (Values.Number(given) + Values.Number(addend.Value)).ToString(CultureInfo.InvariantCulture)
                    : given;
            });
            // An attribute that was written as "" is kept; only one emptied by its parameters
            // goes.
            if (value != "" || written == "") attributes[name] = value;
        }

        return attributes;
    }

    [GeneratedRegex(@"\{(\w+)([+-]\d+)?\}")]
    private static partial Regex Parameter();

    private sealed record Scope(
        ImmutableDictionary<string, string> Values, Dictionary<string, Element> Definitions, IReadOnlyList<Element> Slot);
}
