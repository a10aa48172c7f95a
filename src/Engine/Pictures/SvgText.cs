/*
 * Indexes one SVG file's ids and CSS variables when constructed, then cuts parts of its drawing
 * into documents that stand alone. Extract copies the chosen shapes, rebuilds the groups around
 * them, brings in the definitions they refer to and replaces var() in attributes with values from
 * the palettes. Framed then sets the view box of such a document and turns it into the text that a
 * sprite is read from. The source tree and both dictionaries serve later extractions too, so
 * extraction changes only copies.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Fivefold.Engine;

/// <summary>Cuts stand-alone SVG documents out of our sheets and figures.</summary>
internal sealed partial class SvgText
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Left off the groups that Extract rebuilds, while a fill or a transform passes through.
    /// Classes are read from the source tree there instead.
    /// </summary>
    private static readonly string[] NotInherited = ["id", "class", "viewBox", "width", "height", "x", "y"];
    private static readonly string[] NotDrawn = ["defs", "style", "title", "desc", "metadata"];

    private readonly Dictionary<string, XElement> byId = [];
    /// <summary>
    /// Variables by selector, then by name without the dashes: ".night{--ink: #fff}" is kept as
    /// "#fff" under ".night" and "ink".
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string>> palettes = [];

    public SvgText(string name, XElement root)
    {
        (Name, Root) = (name, root);
        foreach (var element in root.Descendants())
        {
            // The first element with an id keeps it; a later duplicate is ignored.
            if (element.Attribute("id")?.Value is { } id) byId.TryAdd(id, element);
        }

        var css = CssComment().Replace(string.Concat(root.Descendants(Svg + "style").Select(style => style.Value)), "");
        foreach (Match rule in CssRule().Matches(css))
        {
            foreach (var selector in rule.Groups[1].Value.Split(',', StringSplitOptions.TrimEntries))
            {
                // A selector met again adds to its palette, and a later value of the same variable
                // replaces the earlier one.
                palettes.TryAdd(selector, []);
                foreach (Match colour in CssVariable().Matches(rule.Groups[2].Value))
                    palettes[selector][colour.Groups[1].Value] = colour.Groups[2].Value.Trim();
            }
        }
    }

    public string Name { get; }

    public XElement Root { get; }

    /// <summary>
    /// The attribute's presence decides, whatever its value.
    /// </summary>
    public bool IsMirrored => Root.Attribute("data-mirror") is not null;

    /// <summary>
    /// Positions in a sheet, as in "rewardIcon#4", count these children, so a change to what is
    /// skipped shifts them.
    /// </summary>
    public static IEnumerable<XElement> Drawn(XElement group) =>
        group.Elements().Where(child => !NotDrawn.Contains(child.Name.LocalName));

    /// <summary>
    /// Changes the element it is given, so pass it a document from Extract and not part of the
    /// source tree.
    /// </summary>
    public static string Framed(XElement svg, SKRect view)
    {
        // The invariant culture keeps a decimal comma out of the numbers.
        var box = string.Create(CultureInfo.InvariantCulture, $"{view.Left} {view.Top} {view.Width} {view.Height}");
        svg.SetAttributeValue("viewBox", box);
        svg.SetAttributeValue("width", view.Width);
        svg.SetAttributeValue("height", view.Height);
        return svg.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>The element's view box, or else the file's.</summary>
    public SKRect ViewOf(XElement element) =>
        Values.Numbers((element.Attribute("viewBox") ?? Root.Attribute("viewBox"))?.Value ?? "") is [var x, var y, var w, var h]
            ? SKRect.Create(x, y, w, h)
            : throw new ContentException($"{Name}.svg needs a viewBox");

    /// <summary>A document that draws some children of <paramref name="group"/>, with all that they need.</summary>
    public XElement Extract(XElement group, IEnumerable<XElement> shapes)
    {
        var drawing = shapes.Select(shape => new XElement(shape)).ToArray();
        // Goes from the group outwards to the root, each pass wrapping what is built so far. One
        // element is left at the end, even without shapes, so drawing[0] is the whole drawing.
        foreach (var holder in group.AncestorsAndSelf())
        {
            var inherited = holder.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration
                && !NotInherited.Contains(attribute.Name.LocalName)
                && !attribute.Name.LocalName.StartsWith("data-", StringComparison.Ordinal));
            drawing = [new XElement(Svg + "g", inherited, drawing)];
        }

        var document = new XElement(Svg + "svg", new XElement(Svg + "defs", Definitions(drawing[0])), drawing);
        // Outermost first, as ValueOf takes the last match: with ":root", ".day", ".night" the
        // value of ".night" wins if it has one. The rebuilt groups carry no class, so these come
        // from the source.
        var classes = group.AncestorsAndSelf().Reverse().SelectMany(ClassesOf).Prepend(":root").ToArray();
        foreach (var element in document.Descendants())
            Colour(element, [.. classes, .. element.AncestorsAndSelf().Reverse().SelectMany(ClassesOf)]);

        // A palette may name a gradient, which shows only now that the colours are filled in.
        document.Elements().First().Add(Definitions(document));
        return document;
    }

    private static IEnumerable<string> ClassesOf(XElement element) =>
        (element.Attribute("class")?.Value ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => "." + name);

    /// <summary>
    /// Follows references breadth first, including those inside the definitions found. Ids already
    /// within the drawing count as known, so a second call on the finished document adds only what
    /// is new, and circular references end.
    /// </summary>
    private List<XElement> Definitions(XElement drawing)
    {
        var needed = new List<XElement>();
        var known = new HashSet<string>();
        for (var next = new Queue<XElement>([drawing]); next.TryDequeue(out var user);)
        {
            known.UnionWith(user.DescendantsAndSelf().Attributes("id").Select(id => id.Value));
            var references = user.DescendantsAndSelf().Attributes().Select(attribute => attribute.Name.LocalName == "href"
                ? attribute.Value.TrimStart('#')
                : UrlReference().Match(attribute.Value).Groups[1].Value);
            // An attribute without a reference gives an empty id, which is skipped.
            foreach (var id in references.Where(id => id != "" && known.Add(id)))
            {
                needed.Add(new XElement(byId.GetValueOrDefault(id) ?? throw new ContentException($"{Name}.svg has no #{id}")));
                next.Enqueue(needed[^1]);
            }
        }

        return needed;
    }

    private void Colour(XElement element, string[] classes)
    {
        foreach (var attribute in element.Attributes())
        {
            // A palette's colour may itself be a variable.
            for (var depth = 0; depth < 8 && attribute.Value.Contains("var(", StringComparison.Ordinal); depth++)
            {
                // With "--a: var(--b)" and "--b: #fff", "var(--a)" takes two rounds to become
                // "#fff". The limit of eight ends a variable that leads back to itself.
                attribute.Value = VariableUse().Replace(attribute.Value, use => ValueOf(use, classes));
            }
        }
    }

    private string ValueOf(Match use, string[] classes)
    {
        // The nearest class that defines the variable wins, then the fallback written in the use
        // itself.
        var given = classes.Select(name => palettes.GetValueOrDefault(name)?.GetValueOrDefault(use.Groups[1].Value));
        return given.LastOrDefault(value => value is not null)
            ?? (use.Groups[2].Success ? use.Groups[2].Value : throw new ContentException($"{Name}.svg: nothing gives {use}"));
    }

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex CssComment();

    [GeneratedRegex(@"([^{}]+)\{([^{}]*)\}")]
    private static partial Regex CssRule();

    [GeneratedRegex(@"--([\w-]+)\s*:([^;]+)")]
    private static partial Regex CssVariable();

    /// <summary>
    /// The fallback cannot hold brackets, so in "var(--a, var(--b))" the inner use is replaced
    /// first and the outer one matches in the next round.
    /// </summary>
    [GeneratedRegex(@"var\(--([\w-]+)(?:,\s*([^()]+))?\)")]
    private static partial Regex VariableUse();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}
