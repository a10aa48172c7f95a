/*
 * Draws the board in a scroll view and moves the player's marker over it. Lay has to come first,
 * since it builds the Trail from which ShowOthers, Place and HopTo read their positions. Place
 * sets the marker down at once, while HopTo only records a hop that OnFrame plays over the
 * following frames. Both end in Stand, which moves the marker and the view together.
 */
namespace Fivefold.Game;

/// <summary>The landscape of a raid or a marathon's page, with everybody's markers. It follows the player's hops.</summary>
public sealed class BoardView : GameComponent
{
    private const float HopSeconds = 0.35f, HopHeight = 34;

    private Trail trail = null!;
    private Vector2 hopFrom, hopTo;
    /// <summary>
    /// The share of the hop that is done, from 0 to 1. At 1 the marker rests and OnFrame does
    /// nothing.
    /// </summary>
    private float hopped = 1;

    public ScrollView Scroll => Find<ScrollView>("ScrollView");

    public Pool<Node> Others => field ??= new(Scroll.Content.Find("Others"), "Prefabs/dungeons/Marker");

    private Pool<Node> Marks => field ??= new(Scroll.Content.Find("Marks"), "Prefabs/RaidBlock");

    private Node myInfo => field ??= Scroll.Content.Find("MyInfo");

    /// <summary>Lays out so many rows of a course, in the land of the room's boss.</summary>
    public void Lay(Course course, int firstRow, int rows, IEnumerable<BoardEvent> events)
    {
        var content = Scroll.Content;
        trail?.Destroy();
        trail = content.Find("Map").Add(new Trail(course, firstRow, rows));
        content.Height = trail.Length;
        LayGround(content.Find("Ground"));

        content.Find("StartLine").SetActive(firstRow == 1);
        // Rows 11 to 20 of a 20-row course give 21 > 20, so the gate shows; rows 1 to 10 give 11,
        // and it stays hidden.
        content.Find("Gate").SetActive(firstRow + rows > course.Length);
        Marks.Show(events.Where(mark => trail.Shows(mark.Cell) && Enum.IsDefined(mark.Effect)), DrawMark);
        DressMine();
    }

    /// <summary>A cell shows the last of those who stand on it, and a position off the board nobody.</summary>
    public void ShowOthers(IEnumerable<RaidUserInfo> members) => Others.Show(
        members.Where(member => trail.Shows(member.Cell())).Reverse().DistinctBy(member => member.currentPosition)
            .OrderByDescending(member => member.Cell().Row),
        (marker, member) => Dress(marker, member).Position = trail.PlaceOf(member.Cell()));

    /// <summary>
    /// A cell outside the laid rows puts the marker at the start. Setting hopped to 1 also ends a
    /// hop under way, which would otherwise carry the marker on in the next frame.
    /// </summary>
    public void Place(Cell cell)
    {
        (hopTo, hopped) = (trail.PlaceOf(trail.Shows(cell) ? cell : Cell.Start), 1);
        Stand(hopTo, lift: 0);
    }

    /// <summary>
    /// Sets out from the last target, not from where the marker is drawn, so a hop asked for in
    /// midair begins at the end of the one before.
    /// </summary>
    public void HopTo(Cell cell) => (hopFrom, hopTo, hopped) = (hopTo, trail.PlaceOf(cell), 0);

    protected override void OnFrame()
    {
        if (hopped >= 1) return;

        // Capped at 1, so that a long frame cannot overshoot the target. Halfway the sine is 1 and
        // the lift its full 34; at either end it is about 0.
        hopped = Math.Min(1, hopped + World.DeltaTime / HopSeconds);
        Stand(Vector2.Lerp(hopFrom, hopTo, hopped), HopHeight * MathF.Sin(hopped * MathF.PI));
    }

    private static Node Dress(Node marker, RaidUserInfo member) => Dress(marker, member.charType, member.Caption('\n'));

    private static Node Dress(Node marker, int portrait, string caption)
    {
        marker.Find<Image>("Hero").Src = Pictures.Portrait(portrait);
        marker.Find<Text>("name").Literal = caption;
        return marker;
    }

    /// <summary>The player's own marker, as the account has it.</summary>
    private void DressMine() =>
        Dress(myInfo, gm.userInfo.representChar.ToIntOr(0), $"Lv.{gm.userInfo.userLevel}\n{gm.userInfo.nickname}");

    private void Stand(Vector2 ground, float lift)
    {
        myInfo.Position = ground + new Vector2(0, lift);
        // Centres the view on the ground point and leaves out the lift, so the board does not bob
        // with each hop. With a trail of 1080, a marker at -290 and a view 600 high: 540 + 290 -
        // 300 = 530.
        Scroll.Offset = new(0, MathF.Round(trail.Length / 2 - ground.Y - Scroll.Bounds.Height / 2));
    }

    private void LayGround(Node ground)
    {
        // Images from an earlier Lay stay and count, so a page of the same length adds none. A
        // trail of 1080 on a canvas 720 high needs two.
        while (ground.Children.Count * World.CanvasHeight < trail.Length)
        {
            ground.Add(new Image
            {
                Src = $"Img/BgBattle/raidBg_{gm.raidInfo.bossCode.ToText()}",
                Width = World.CanvasWidth,
                Height = World.CanvasHeight,
            });
        }
    }

    private void DrawMark(Node stone, BoardEvent mark)
    {
        stone.Position = trail.PlaceOf(mark.Cell);
        stone.Get<Image>().Src = $"Img/Raids/board#{mark.Effect}";
        stone.Find<Text>("Num").Value = mark.Effect == CellEffect.Camp ? "" : mark.Rows.ToText();
    }
}
