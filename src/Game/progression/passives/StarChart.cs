/*
 * Lays out the passive tree once and paints it on demand. The constructor makes a star for each
 * board entry, joins neighbours with links and scatters dust, and none of these change later. Draw
 * paints the sky, then the links, then the stars, so that stars cover the ends of their lines.
 * Only the Learned set varies between calls; whoever holds the chart edits it, and the next Draw
 * picks the colours from it.
 */
namespace Fivefold.Game;

/// <summary>Draws the passive tree as stars in a night sky, around the origin and with y down.</summary>
public sealed class StarChart
{
    public const float Cell = 20;

    /// <summary>Nothing of a star or its links is drawn further than this from its centre.</summary>
    public const float Reach = 2 * Cell;

    public static readonly Color Night = new(0x0B, 0x09, 0x16);

    private const int DustCount = 2400, CloudPixels = 256;
    private const float SkyRadius = 960, NebulaRadius = 560;

    /// <summary>
    /// The square is 1920 units wide, so each of the 256 cloud pixels across it is stretched over
    /// 7.5 units.
    /// </summary>
    private static readonly Rect Sky = new(-SkyRadius, -SkyRadius, SkyRadius, SkyRadius);
    private static readonly Color colorOn = Color.White, colorOff = new(90, 90, 90);
    private static readonly Color Halo = new(0xFF, 0xC6, 0x48, 70), DustColor = new(0xC8, 0xD0, 0xFF, 110);

    /// <summary>The lands of strength, intellect and agility.</summary>
    private static readonly (Vector2 Centre, Color Color)[] Nebulae =
    [
        (new(-360, -220), new(0x46, 0x18, 0x34)),
        (new(360, -220), new(0x16, 0x2A, 0x62)),
        (new(0, 400), new(0x0E, 0x3C, 0x38)),
    ];

    private readonly Snapshot clouds = PaintClouds();
    private readonly List<Star> stars;
    private readonly List<(Star From, Star To)> links;
    private readonly List<(Vector2 Place, float Radius)> dust;

    public StarChart(IReadOnlyDictionary<string, PassiveNode> board, Content content)
    {
        stars = [.. board.Select(node => new Star(node.Key, PlaceOf(node.Key), SizeOf(node.Key, node.Value),
            content.Sprite(IconOf(node.Key, node.Value))))];

        var byName = stars.ToDictionary(star => star.Name);
        // Two neighbours each name the other, so the ordinal comparison keeps the pair only from
        // the name that sorts first, and no line is drawn twice. The neighbour kept must be on the
        // board, since the lookup throws for an unknown name.
        links =
        [
            .. from star in stars
               from neighbour in PassiveBoard.Neighbours(star.Name)
               where string.CompareOrdinal(star.Name, neighbour) < 0
               select (star, byName[neighbour]),
        ];

        // A fixed seed puts the dust in the same places each time a chart is made. Changing the
        // order of the draws below would move it.
        var random = new Random(DustCount);
        dust = [.. Enumerable.Range(0, DustCount).Select(_ => (Anywhere(), Between(0.3f, 1)))];

        float Between(float low, float high) => low + random.NextSingle() * (high - low);
        Vector2 Anywhere() => new(Between(Sky.Left, Sky.Right), Between(Sky.Top, Sky.Bottom));
    }

    public HashSet<string> Learned { get; } = [];

    public static Vector2 PlaceOf(string name)
    {
        // Rows and columns count from 1. For a Size of 5 the middle is 3, so column 5 lies at (5 -
        // 3) * 20 = 40 and column 1 at -40. Dividing by 2f keeps the half that an even size needs.
        const float middle = (PassiveBoard.Size + 1) / 2f;
        var (row, column) = PassiveBoard.Place(name);
        return new((column - middle) * Cell, (row - middle) * Cell);
    }

    public static string IconOf(string name, PassiveNode node) =>
        PassiveRules.IsStart(name) ? "Img/treeSet1#Start" : $"Img/treeSet1#{node.Kind}";

    public void Draw(Painter painter)
    {
        var near = Rect.Inflate(painter.Seen, Reach, Reach);
        DrawSky(painter, near);
        // Testing one end is enough, because Reach already covers the length of a link from its
        // star.
        foreach (var (from, to) in links.Where(link => near.Contains(link.From.Place))) DrawLink(painter, from, to);
        foreach (var star in stars.Where(star => near.Contains(star.Place))) DrawStar(painter, star);
    }

    /// <summary>
    /// The start test comes first, so a start is 34 whatever its kind. The other cases compare
    /// kinds by their order in the enum, so a new kind gets its size from where it is inserted.
    /// </summary>
    private static float SizeOf(string name, PassiveNode node) => node.Kind switch
    {
        _ when PassiveRules.IsStart(name) => 34,
        <= NodeKind.SmallIntellect => 16,
        < NodeKind.GreatAbilities => 25,
        _ => 32,
    };

    /// <summary>Gradients are slow and the clouds are soft, so they are painted once, small, and stretched.</summary>
    private static Snapshot PaintClouds() => Snapshot.Paint(Sky, CloudPixels, CloudPixels, painter =>
    {
        painter.Clear(Night);
        foreach (var (centre, color) in Nebulae) painter.Glow(centre, NebulaRadius, color);
    });

    private void DrawSky(Painter painter, Rect near)
    {
        // Fills what lies beyond the edge of the cloud picture.
        painter.Clear(Night);
        painter.Image(clouds, Sky);
        foreach (var (place, radius) in dust.Where(grain => near.Contains(grain.Place))) painter.Circle(place, radius, DustColor);
    }

    private void DrawLink(Painter painter, Star from, Star to)
    {
        // One learned end lights the link, so the ways onward from a learned star stand out.
        var isLit = Learned.Contains(from.Name) || Learned.Contains(to.Name);
        painter.Line(from.Place, to.Place, isLit ? colorOn : colorOff, isLit ? 2 : 1.5f);
    }

    private void DrawStar(Painter painter, Star star)
    {
        var isLearned = Learned.Contains(star.Name);
        if (isLearned)
        {
            // The two translucent discs overlap, which makes the glow stronger near the star. For
            // a size of 16 their radii are 12 and 9.5.
            painter.Circle(star.Place, star.Size / 2 + 4, Halo);
            painter.Circle(star.Place, star.Size / 2 + 1.5f, Halo);
        }

        var box = Rect.Create(star.Place.X - star.Size / 2, star.Place.Y - star.Size / 2, star.Size, star.Size);
        painter.Picture(star.Icon, box, isLearned ? colorOn : colorOff, snap: false);
    }

    private sealed record Star(string Name, Vector2 Place, float Size, Sprite Icon);
}
