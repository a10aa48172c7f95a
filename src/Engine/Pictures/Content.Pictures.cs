using System.Globalization;
using System.Xml.Linq;

namespace Fivefold.Engine;

public sealed partial class Content
{
    /// <summary>A file ("Img/appIcon"), or one of a sheet by id or position ("Img/ui#close", "rewardIcon#4").</summary>
    public Sprite Sprite(string name) => Cached(name, () =>
    {
        if (name.Split('#') is not [var sheet, var id]) return SpriteOf(name, Svg(name), Svg(name).Root);

        var pictures = Sheet(sheet);
        var found = int.TryParse(id, CultureInfo.InvariantCulture, out var position)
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

    /// <summary>
    /// Reads a figure on another thread, ahead of the frame that first shows it, as soon as it is known to be coming: its
    /// file is read there, and its pieces are cropped next. A frame that needs it sooner reads it itself, or waits for the
    /// reader. Once a second scene is up, as for the cropping; the task ends with the reading.
    /// </summary>
    public Task ReadFigureAhead(string name) => loaded.ContainsKey((typeof(FigureFile), name))
        ? Task.CompletedTask
        : FigureFile.Aside(() => Ahead(() => Figure(name)));

    /// <summary>Reads a picture's drawing ahead in the same way. Its pixels are made by the frame that first shows it.</summary>
    public Task ReadPictureAhead(string name) =>
        loaded.GetValueOrDefault((typeof(Sprite), name)) is { IsValueCreated: true, Value: Sprite { IsRead: true } }
            ? Task.CompletedTask
            : FigureFile.Aside(() => Ahead(() => Sprite(name).Read()));

    /// <summary>
    /// Reads the pictures that a layout shows from the start, each on a thread of the pool, and crops its figures' pieces,
    /// so that its first drawing finds them read: a start reads its first scene's while its window opens and the game is
    /// built. A picture that the drawing needs meanwhile is read by whichever thread comes first, and the other waits for it.
    /// </summary>
    /// <returns>The reading, which keeps no fault: a fault is met again by the frame that shows the picture.</returns>
    public Task ReadPicturesShown(string layout) => Task.WhenAll(Layout(layout).PicturesShown.Select(shown => Task.Run(() =>
    {
        if (shown.IsFigure) Ahead(() => Figure(shown.Name).CropNow());
        else Ahead(() => Sprite(shown.Name).Read());
    })));

    /// <summary>Reads a sound's score on the calling thread, ahead of its first playing. A fault is met again there.</summary>
    public void ReadSoundAhead(string clip) => Ahead(() => Score.Of(clip, this));

    /// <summary>A fault is left for the frame that shows the picture to meet.</summary>
    private static void Ahead(Action read)
    {
        try
        {
            read();
        }
        catch (Exception)
        {
            // Nothing was kept.
        }
    }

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
