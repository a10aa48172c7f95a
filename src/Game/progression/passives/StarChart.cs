using SkiaSharp;

namespace Fivefold.Game;

/// <summary>Draws the passive tree as stars in a night sky, around the origin and with y down.</summary>
public sealed class StarChart
{
    public const float Cell = 20;

    /// <summary>Nothing of a star or its links is drawn further than this from its centre.</summary>
    public const float Reach = 2 * Cell;

    public static readonly SKColor Night = new(0x0B, 0x09, 0x16);

    private const int DustCount = 2400, CloudPixels = 256;
    private const float SkyRadius = 960, NebulaRadius = 560;

    private static readonly SKRect Sky = new(-SkyRadius, -SkyRadius, SkyRadius, SkyRadius);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKColor colorOn = SKColors.White, colorOff = new(90, 90, 90), DimIcon = new(150, 150, 150);
    private static readonly SKColor Halo = new(0xFF, 0xC6, 0x48, 70), DustColor = new(0xC8, 0xD0, 0xFF, 110);

    /// <summary>The lands of strength, intellect and agility.</summary>
    private static readonly (SKPoint Centre, SKColor Color)[] Nebulae =
    [
        (new(-360, -220), new(0x46, 0x18, 0x34)),
        (new(360, -220), new(0x16, 0x2A, 0x62)),
        (new(0, 400), new(0x0E, 0x3C, 0x38)),
    ];

    private readonly SKImage clouds = PaintClouds();
    private readonly List<Star> stars;
    private readonly List<(Star From, Star To)> links;
    private readonly List<(SKPoint Place, float Radius)> dust;

    public StarChart(IReadOnlyDictionary<string, PassiveNode> board, Content content)
    {
        stars = [.. board.Select(node => new Star(node.Key, PlaceOf(node.Key), SizeOf(node.Key, node.Value),
            content.Sprite(IconOf(node.Key, node.Value))))];

        var byName = stars.ToDictionary(star => star.Name);
        links =
        [
            .. from star in stars
               from neighbour in PassiveBoard.Neighbours(star.Name)
               where string.CompareOrdinal(star.Name, neighbour) < 0
               select (star, byName[neighbour]),
        ];

        var random = new Random(DustCount);
        dust = [.. Enumerable.Range(0, DustCount).Select(_ => (Anywhere(), Between(0.3f, 1)))];

        float Between(float low, float high) => low + random.NextSingle() * (high - low);
        SKPoint Anywhere() => new(Between(Sky.Left, Sky.Right), Between(Sky.Top, Sky.Bottom));
    }

    public HashSet<string> Learned { get; } = [];

    public static SKPoint PlaceOf(string name)
    {
        const float middle = (PassiveBoard.Size + 1) / 2f;
        var (row, column) = PassiveBoard.Place(name);
        return new((column - middle) * Cell, (row - middle) * Cell);
    }

    public static string IconOf(string name, PassiveNode node) =>
        PassiveRules.IsStart(name) ? "Img/treeSet1#Start" : $"Img/treeSet1#{node.Kind}";

    public void Draw(SKCanvas canvas)
    {
        var near = SKRect.Inflate(canvas.LocalClipBounds, Reach, Reach);
        DrawSky(canvas, near);
        foreach (var (from, to) in links.Where(link => near.Contains(link.From.Place))) DrawLink(canvas, from, to);
        foreach (var star in stars.Where(star => near.Contains(star.Place))) DrawStar(canvas, star);
    }

    private static float SizeOf(string name, PassiveNode node) => node.Kind switch
    {
        _ when PassiveRules.IsStart(name) => 34,
        <= NodeKind.SmallIntellect => 16,
        < NodeKind.GreatAbilities => 25,
        _ => 32,
    };

    /// <summary>Gradients are slow and the clouds are soft, so they are painted once, small, and stretched.</summary>
    private static SKImage PaintClouds()
    {
        using var surface = SKSurface.Create(new SKImageInfo(CloudPixels, CloudPixels) { AlphaType = SKAlphaType.Opaque });
        surface.Canvas.Clear(Night);
        surface.Canvas.Scale(CloudPixels / Sky.Width);
        surface.Canvas.Translate(SkyRadius, SkyRadius);
        foreach (var (centre, color) in Nebulae)
        {
            using var glow = SKShader.CreateRadialGradient(centre, NebulaRadius, [color, color.WithAlpha(0)], default);
            using var cloud = new SKPaint { Shader = glow };
            surface.Canvas.DrawCircle(centre, NebulaRadius, cloud);
        }

        return surface.Snapshot();
    }

    private void DrawSky(SKCanvas canvas, SKRect near)
    {
        canvas.Clear(Night);
        canvas.DrawImage(clouds, Sky, Smooth);
        using var speck = new SKPaint { IsAntialias = true, Color = DustColor };
        foreach (var (place, radius) in dust.Where(grain => near.Contains(grain.Place))) canvas.DrawCircle(place, radius, speck);
    }

    private void DrawLink(SKCanvas canvas, Star from, Star to)
    {
        var isLit = Learned.Contains(from.Name) || Learned.Contains(to.Name);
        using var line = new SKPaint { IsAntialias = true, Color = isLit ? colorOn : colorOff, StrokeWidth = isLit ? 2 : 1.5f };
        canvas.DrawLine(from.Place, to.Place, line);
    }

    private void DrawStar(SKCanvas canvas, Star star)
    {
        var isLearned = Learned.Contains(star.Name);
        if (isLearned)
        {
            using var halo = new SKPaint { IsAntialias = true, Color = Halo };
            canvas.DrawCircle(star.Place, star.Size / 2 + 4, halo);
            canvas.DrawCircle(star.Place, star.Size / 2 + 1.5f, halo);
        }

        var pixels = (int)MathF.Ceiling(star.Size * canvas.TotalMatrix.ScaleX);
        var box = SKRect.Create(star.Place.X - star.Size / 2, star.Place.Y - star.Size / 2, star.Size, star.Size);
        using var tint = SKColorFilter.CreateBlendMode(isLearned ? colorOn : DimIcon, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = tint };
        canvas.DrawImage(star.Icon.Rasterise(new SKSizeI(pixels, pixels)), box, Smooth, paint);
    }

    private sealed record Star(string Name, SKPoint Place, float Size, Sprite Icon);
}
