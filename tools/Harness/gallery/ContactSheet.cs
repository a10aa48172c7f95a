/*
 * Gathers captioned images through Add and lays them out in one PNG in Save. Sprites are
 * rasterised at the given zoom, while names that begin with "Prefabs/" are instantiated on a bare
 * stage and drawn at rest and at chosen moments of their animator states. Both ways append to the
 * same cell list, whose order is the order on the sheet. The sheet owns those images until
 * Dispose, so Save has to come before it, and it needs at least one cell to measure.
 */
using System.Numerics;
using SkiaSharp;

namespace Fivefold.Harness;

/// <summary>Many pictures and figures side by side in one file, drawn as the game draws them.</summary>
public sealed class ContactSheet(float zoom = 1) : IDisposable
{
    /// <summary>
    /// Where rows wrap, not the width of the file: Save takes that from the rightmost cell. A wider
    /// image still gets a row of its own.
    /// </summary>
    private const int SheetWidth = 1800;
    private const int Gap = 6;
    private const int CaptionHeight = 16;

    private static readonly SKColor Paper = new(0x3A, 0x33, 0x60);
    private static readonly Color Sky = new(0x6F, 0x93, 0xB8);

    // As shares of a state's length. An attack gets more, to show its wind-up and its blow.
    private static readonly float[] Moments = [0.5f];
    private static readonly float[] ActionMoments = [0.15f, 0.35f, 0.56f, 0.8f];

    /// <summary>
    /// StartsRow is only a wish: Save heeds it once the row is more than half full.
    /// </summary>
    private readonly List<(string Caption, SKImage Image, bool StartsRow)> cells = [];

    /// <summary>Adds a sheet, a figure or a picture; or everything in a folder.</summary>
    public void Add(string name)
    {
        var content = Content.Packaged;
        // A name counts as a folder when no such SVG exists but the listing under it finds some;
        // each file found then goes through Add again.
        if (!content.Exists(name + ".svg") && content.List(name, ".svg").ToList() is [_, ..] files) files.ForEach(Add);
        else if (name.Contains('#')) AddPicture(content.Sprite(name));
        else if (content.IsSheet(name)) content.Sheet(name).ToList().ForEach(AddPicture);
        else if (name.StartsWith("Prefabs/", StringComparison.Ordinal)) AddFigure(name);
        else AddPicture(content.Sprite(name));
    }

    public void Save(string file)
    {
        // The lambda below moves both values on as it places each cell, so the query must run once
        // only, which ToArray ensures.
        var (next, rowHeight) = (new SKPoint(Gap, Gap), 0);
        var places = cells.Select(cell =>
        {
            // Three images 600 wide start at 6, 612 and 1218; the third would end at 1818, past
            // 1800, so it wraps. The test against Gap keeps a row's first cell from wrapping and
            // leaving an empty row.
            if (next.X > Gap && (next.X + cell.Image.Width > SheetWidth || (cell.StartsRow && next.X > SheetWidth * 0.5)))
                (next, rowHeight) = (new SKPoint(Gap, next.Y + rowHeight + CaptionHeight + Gap), 0);
            rowHeight = Math.Max(rowHeight, cell.Image.Height);
            var place = SKRect.Create(next, cell.Image.Info.Size);
            next.X = place.Right + Gap;
            return place;
        }).ToArray();

        // Reads where the placing stopped, so it has to follow ToArray. The last row never
        // wrapped, so its height is added here.
        var (width, height) = ((int)places.Max(place => place.Right), (int)next.Y + rowHeight + CaptionHeight);
        using var surface = SKSurface.Create(new SKImageInfo(width + Gap, height + Gap));
        using var font = new SKFont { Size = 11 };
        using var ink = new SKPaint { Color = SKColors.White };
        surface.Canvas.Clear(Paper);
        foreach (var (cell, place) in cells.Zip(places))
        {
            surface.Canvas.DrawImage(cell.Image, place, SKSamplingOptions.Default);
            // Measuring depends on ScaleX and the font is shared, so the last caption's squeeze is
            // undone first. A caption 120 wide under a picture 60 wide gets 0.5.
            font.ScaleX = 1;
            font.ScaleX = Math.Min(1, place.Width / font.MeasureText(cell.Caption));
            surface.Canvas.DrawText(cell.Caption, place.MidX, place.Bottom + 12, SKTextAlign.Center, font, ink);
        }

        // The full path gives even a bare file name a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Dispose() => cells.ForEach(cell => cell.Image.Dispose());

    private void AddPicture(Sprite sprite)
    {
        var pixels = sprite.Size * zoom;
        using var shared = sprite.Rasterise(new SKSizeI((int)pixels.X, (int)pixels.Y), zoom).PeekPixels();
        // The pixels are copied because the cell outlives the pixmap, which is disposed when this
        // method ends. The caption is what follows the last slash or hash.
        cells.Add((sprite.Name.Split('/', '#')[^1], SKImage.FromPixelCopy(shared), false));
    }

    private void AddFigure(string name)
    {
        var stage = Driver.Bare();
        stage.World.Root.Background = Sky;
        var figure = stage.World.Instantiate<Figure>(name, stage.World.Root);
        var animator = figure.TryGet<Animator>();
        // A figure of 100 by 200 gets 14 more on the left and right and 20 more above and below,
        // as far as the canvas reaches. Measured once before any state plays, so all its frames
        // have the same size.
        var withReach = SKRect.Inflate(figure.Bounds.ToSkia(), figure.Size.X * 0.14f, figure.Size.Y * 0.1f);
        var area = SKRect.Intersect(withReach, stage.World.Root.Bounds.ToSkia());

        Frame(Path.GetFileName(name), startsRow: true);
        // Without an animator only the resting frame is drawn. Otherwise "down" is left out, and
        // so is the first remaining state when the animator has more than one: idle, walk, attack
        // and down give walk and attack.
        foreach (var state in animator?.States.Where(state => state != "down").Skip(animator.States.Count() > 1 ? 1 : 0) ?? [])
        {
            foreach (var moment in state is "walk" or "hit" or "death" or "idle" ? Moments : ActionMoments)
            {
                // StateLength belongs to the state being played, so the state is started once to
                // read it and again at the wanted time: a length of 2 at 0.35 gives 0.7.
                animator!.Play(state);
                animator.Play(state, animator.StateLength * moment);
                Frame(state, startsRow: false);
            }
        }

        void Frame(string caption, bool startsRow)
        {
            using var surface = SKSurface.Create(new SKImageInfo((int)(area.Width * zoom), (int)(area.Height * zoom)));
            var canvas = new Vector2(World.CanvasWidth, World.CanvasHeight) * zoom;
            // Moves the whole canvas left and up until the area's corner is at zero; the smaller
            // surface crops the rest.
            var shifted = SKRectI.Create((int)(-area.Left * zoom), (int)(-area.Top * zoom), (int)canvas.X, (int)canvas.Y);
            new Renderer(stage.World).Draw(surface.Canvas, shifted);
            cells.Add((caption, surface.Snapshot(), startsRow));
        }
    }
}
