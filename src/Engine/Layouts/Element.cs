using System.Xml;
using System.Xml.Linq;

namespace Fivefold.Engine;

/// <summary>A tag of a content file that remembers where it was written, so that every error can name file and line.</summary>
internal sealed record Element(
    string Tag, OrderedDictionary<string, string> Attributes, IReadOnlyList<Element> Children, string Origin)
{
    public string? this[string attribute] => Attributes.GetValueOrDefault(attribute);

    public static Element From(XElement xml, string file) => new(
        xml.Name.LocalName,
        new(xml.Attributes().Where(a => !a.IsNamespaceDeclaration).Select(a => KeyValuePair.Create(a.Name.LocalName, a.Value))),
        [.. xml.Elements().Select(child => From(child, file))],
        $"{file}:{((IXmlLineInfo)xml).LineNumber}");

    public string Need(string attribute) => this[attribute] ?? throw Error($"<{Tag}> needs \"{attribute}\"");

    public T Read<T>(string attribute, Func<string, T> parse, T fallback) =>
        this[attribute] is { } text ? Blame(() => parse(text)) : fallback;

    public void Allow(params string[] known)
    {
        if (Attributes.Keys.Except(known).FirstOrDefault() is { } unknown) throw Error($"<{Tag}> has no attribute \"{unknown}\"");
    }

    /// <summary>Runs something that reads this tag, and puts the tag's place in front of its complaint.</summary>
    public T Blame<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception fault) when (fault is FormatException or ContentException or MissingNodeException)
        {
            throw Error(fault.Message, fault);
        }
    }

    public ContentException Error(string message, Exception? cause = null) => new($"{Origin}: {message}", cause);
}
