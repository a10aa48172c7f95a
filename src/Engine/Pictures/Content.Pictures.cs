using System.Xml.Linq;

namespace Fivefold.Engine;

public sealed partial class Content
{
    /// <summary>A file ("Img/appIcon"), or one of a sheet by id or position ("Img/ui#close", "rewardIcon#4").</summary>
    public Sprite Sprite(string name) => Cached(name, () =>
    {
        if (name.Split('#') is not [var sheet, var id]) return SpriteOf(name, Svg(name), Svg(name).Root);

        var pictures = Sheet(sheet);
        var found = int.TryParse(id, out var position)
            ? pictures.ElementAtOrDefault(position)
            : pictures.FirstOrDefault(picture => picture.Name == name);
        return found ?? throw new ContentException($"{sheet}.svg has no picture \"{id}\"");
    });

    /// <summary>The pictures of a sheet, in order.</summary>
    public IReadOnlyList<Sprite> Sheet(string name) => Cached<IReadOnlyList<Sprite>>(name, () =>
    {
        var file = Svg(name);
        return [.. SvgText.Drawn(file.Root).Select((picture, i) => SpriteOf(NameOf(picture, i), file, picture))];

        string NameOf(XElement picture, int position) => $"{name}#{(object?)picture.Attribute("id")?.Value ?? position}";
    });

    public bool IsSheet(string name) => Svg(name).Root.Attribute("data-sheet") is not null;

    internal FigureFile Figure(string name) => Cached(name, () => new FigureFile(Svg(name), this));

    private SvgText Svg(string name) => Cached(name, () => new SvgText(name, ReadXml(name + ".svg")));

    private Sprite SpriteOf(string name, SvgText file, XElement picture)
    {
        var view = file.ViewOf(picture);
        var slice = picture.Attribute("data-slice") is { } borders ? Values.Insets(borders.Value) : (Insets?)null;
        if (picture.Attribute("data-src") is { } other)
        {
            file = Svg(other.Value);
            picture = file.Root;
        }

        return new Sprite(name, view, () => Still(file.Extract(picture, SvgText.Drawn(picture))), slice, file.IsMirrored);
    }

    /// <summary>A figure shown as a plain picture leaves out the joints that only its animations show.</summary>
    private static XElement Still(XElement document)
    {
        document.Descendants().Where(element => (float?)element.Attribute("data-alpha") == 0).Remove();
        return document;
    }
}
