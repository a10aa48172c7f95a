/*
 * Reads XML content files into elements and builds the theme, layouts, state machines and
 * timelines from them, each requested by name through Cached.
 */
namespace Fivefold.Engine;

public sealed partial class Content
{
    public Theme Theme => Cached("theme", () => new Theme(Document("theme"), this));

    /// <summary>Reads a layout or figure without building it, and returns its text keys. Throws if it is wrong.</summary>
    public IEnumerable<string> CheckLayout(string name) => Layout(name).TextKeys;

    internal Element Document(string name) => Cached(name, () => Element.From(ReadXml(name + ".xml"), name + ".xml"));

    /// <summary>
    /// A picture with no .xml of its own becomes a layout of one Figure: "icons/star" gives name
    /// "star" and src "icons/star".
    /// </summary>
    internal Blueprint Layout(string name) => Cached(name, () => new Blueprint(
        !Exists(name + ".xml") && Exists(name + ".svg")
            ? new Element("Figure", new() { ["name"] = Path.GetFileName(name), ["src"] = name }, [], name + ".svg")
            : new Expander(this).Expand(name),
        this));

    internal StateMachine StateMachine(string name) => Cached(name, () => new StateMachine(Document(name), this));

    internal TimelineFile Timeline(string name) => Cached(name, () => new TimelineFile(Document(name)));
}
