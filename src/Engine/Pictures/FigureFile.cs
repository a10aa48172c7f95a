using System.Runtime.InteropServices;
using System.Xml.Linq;

namespace Fivefold.Engine;

/// <summary>A jointed drawing, taken apart. Coordinates are those of its view box.</summary>
internal sealed class FigureFile
{
    private static readonly Lock Queue = new();
    private static readonly TaskCompletionSource Started = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>One file's pieces are cropped after another's, so that the game's own thread waits for the reader seldom.</summary>
    private static Task cropping = Started.Task;

    private readonly SvgText svg;
    private readonly SKRect view;
    private readonly List<FigureShapes> pieces = [];

    public FigureFile(SvgText svg, Content content)
    {
        this.svg = svg;
        view = svg.ViewOf(svg.Root);
        Parts = PartsOf(svg.Root);

        if (svg.Root.Descendants().FirstOrDefault(element => element.Name.LocalName == "Animator") is { } inline)
            States = new StateMachine(Element.From(inline, Name + ".svg"), content);
        else if (svg.Root.Attribute("data-animator") is { } shared)
            States = content.StateMachine(shared.Value);

        CropAside();
    }

    public string Name => svg.Name;

    public bool IsMirrored => svg.IsMirrored;

    public Vector2 Size => new(view.Width, view.Height);

    public Vector2 Centre => view.Middle();

    public IReadOnlyList<FigurePart> Parts { get; }

    public StateMachine? States { get; }

    /// <summary>
    /// From now on the pieces of the figures read so far, and of every one read later, are cropped aside. Until then, while
    /// the program starts, the processor is left to its server, its first picture and the scene that it is building.
    /// </summary>
    internal static void CropAsideFromNow() => Started.TrySetResult();

    /// <summary>Crops every piece now, on the calling thread, those that no one has cropped yet.</summary>
    public void CropNow() => pieces.ForEach(piece => piece.Crop());

    /// <summary>Does some reading on the thread that crops the pieces, after what it has been given already.</summary>
    internal static Task Aside(Action reading)
    {
        lock (Queue) return cropping = cropping.ContinueWith(_ => reading(), TaskScheduler.Default);
    }

    /// <summary>
    /// Crops every piece on another thread, as soon as the file is read: a skill's effect is read with the battle and
    /// shown later, and cropping its pieces on the frame that first shows it cost that frame a millisecond or more.
    /// </summary>
    private void CropAside()
    {
        Collect(Parts);
        Aside(CropNow);

        void Collect(IEnumerable<FigurePart> parts)
        {
            foreach (var part in parts)
            {
                if (part is FigureJoint joint) Collect(joint.Parts);
                else pieces.Add((FigureShapes)part);
            }
        }
    }

    private static bool HoldsJoint(XElement element) => element.DescendantsAndSelf().Attributes("data-pivot").Any();

    private FigureJoint JointOf(XElement group, Vector2 pivot) =>
        new((string?)group.Attribute("id") ?? "", pivot, (float?)group.Attribute("data-alpha") ?? 1, PartsOf(group));

    private List<FigurePart> PartsOf(XElement group)
    {
        var parts = new List<FigurePart>();
        var loose = new List<XElement>();
        foreach (var element in SvgText.Drawn(group))
        {
            if (!HoldsJoint(element))
            {
                loose.Add(element);
                continue;
            }

            FlushLoose();
            if (element.Attribute("transform") is not null)
                throw new ContentException($"{Name}.svg: a group that is or holds a joint cannot have a transform");

            if (element.Attribute("data-pivot") is not { } pivot) parts.AddRange(PartsOf(element));
            else parts.Add(JointOf(element, Values.Vector(pivot.Value)));
        }

        FlushLoose();
        return parts;

        void FlushLoose()
        {
            var shapes = loose.ToArray();
            loose.Clear();
            if (shapes.Length > 0) parts.Add(new FigureShapes(Name, view, () => svg.Extract(group, shapes)));
        }
    }
}

internal abstract class FigurePart;

internal sealed class FigureJoint(string name, Vector2 pivot, float alpha, IReadOnlyList<FigurePart> parts) : FigurePart
{
    public string Name => name;

    public Vector2 Pivot => pivot;

    public float Alpha => alpha;

    public IReadOnlyList<FigurePart> Parts => parts;
}

/// <summary>A run of shapes that move together, cropped to what they cover.</summary>
internal sealed class FigureShapes(string name, SKRect view, Func<XElement> source) : FigurePart
{
    private const int ProbePixels = 192;

    private readonly Lazy<(Sprite Sprite, SKRect Area)> cropped = new(() => Crop(name, view, source));

    public SKRect Area => cropped.Value.Area;

    public Sprite Sprite => cropped.Value.Sprite;

    /// <summary>Crops the shapes now, if no one has yet. A fault is kept for the frame that shows them to meet.</summary>
    public void Crop()
    {
        try
        {
            _ = cropped.Value;
        }
        catch (Exception)
        {
            // The same fault is thrown again wherever the area or picture is asked for.
        }
    }

    private static (Sprite, SKRect) Crop(string name, SKRect view, Func<XElement> source)
    {
        var reach = SKRect.Inflate(view, view.Width / 2, view.Height / 2);
        var whole = new Sprite(name, reach, source);
        using var probe = whole.Render(new SKSizeI(ProbePixels, ProbePixels), 1);
        using var pixmap = probe.PeekPixels();
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());

        var (left, top, right, bottom) = (ProbePixels, ProbePixels, -1, -1);
        for (var y = 0; y < ProbePixels; y++)
        {
            var row = pixels.Slice(y * ProbePixels, ProbePixels);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first)) continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
            (top, bottom) = (Math.Min(top, y), y);
        }

        if (right < 0) return (whole, SKRect.Empty);

        var toView = SKMatrix.CreateScaleTranslation(
            reach.Width / ProbePixels, reach.Height / ProbePixels, reach.Left, reach.Top);
        SKRect area = SKRectI.Ceiling(toView.MapRect(new SKRect(left - 1, top - 1, right + 2, bottom + 2)), outwards: true);
        return (whole.Part(area with { Location = area.Location - reach.Location }), area);
    }
}
