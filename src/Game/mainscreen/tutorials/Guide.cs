namespace Fivefold.Game;

/// <summary>
/// The owl who talks in every tutorial. He puts a spotlight on a control, follows it wherever its layout takes it,
/// and keeps his words out of its way. Nothing beneath him can be tapped.
/// </summary>
public sealed class Guide : GameComponent
{
    private const float Halo = 5, Margin = 3, RoomForHand = 76;

    /// <summary>Beside a target this tall, the hand would rest on a neighbouring control; it points from inside instead.</summary>
    private const float TallTarget = 150;

    /// <summary>Where the owl stands while he only talks: low, so that what he speaks of stays in view.</summary>
    private const float TalkingBottom = 12;

    /// <summary>The tag of a panel that the player should be able to read while one of its buttons is pointed at.</summary>
    private const string KeepInView = "KeepInView";

    /// <summary>Lies over the control that is pointed at.</summary>
    public Button spot = null!;

    public Node hand = null!, card = null!;

    private Spotlight spotlight = null!;
    private string? path;

    /// <summary>The control that is pointed at; null while there is none or it is not showing.</summary>
    public Node? Target { get; private set; }

    /// <param name="target">The path of the control. It may appear later, as with a reply.</param>
    public void Say(string words, string? target = null)
    {
        Show();
        (path, Target) = (target, null);
        SetText("Card/txtMainAbil", words);
        Follow();

        // Showing the card anew makes it pop.
        card.Hide();
        card.Show();
    }

    protected override void OnCreate()
    {
        spotlight = Node.Add(new Spotlight { Radius = spot.Radius });
        spotlight.SetSiblingIndex(0);
    }

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (Target is not { IsActiveInTree: true }) Target = FindTarget();

        var hole = spotlight.Hole = Target is null ? Rect.Empty : HoleOver(Target);
        spot.SetActive(!hole.IsEmpty);
        hand.SetActive(!hole.IsEmpty);
        card.Find("Perched").SetActive(!hole.IsEmpty);
        card.Find("Standing").SetActive(hole.IsEmpty);
        if (hole.IsEmpty) (card.Top, card.Bottom) = (null, TalkingBottom);
        else PointAt(hole);
    }

    private Node? FindTarget()
    {
        if (path is null || World.TryFind(path) is not { IsActiveInTree: true } found) return null;

        foreach (var list in found.Ancestors.OfType<ScrollView>().Where(list => !list.Bounds.Contains(found.Bounds)))
            list.CenterOn(found);
        return found;
    }

    private Rect HoleOver(Node target)
    {
        var masks = target.Ancestors.Where(above => above.Mask).Select(mask => mask.Bounds);
        var seen = masks.Aggregate(target.Bounds, Rect.Intersect);
        var canvas = Rect.Inflate(Node.Bounds, -Margin, -Margin);
        return seen.IsEmpty ? Rect.Empty : Rect.Intersect(Rect.Inflate(seen, Halo, Halo), canvas);
    }

    private void PointAt(Rect hole)
    {
        (spot.Left, spot.Top, spot.Width, spot.Height) = (hole.Left, hole.Top, hole.Width, hole.Height);

        var isCardAbove = hole.MidY > Node.Bounds.MidY;
        var inside = hole.Height > TallTarget ? RoomForHand : 0;
        (hand.Left, hand.Top, hand.Rotation) = isCardAbove ? (hole.MidX, hole.Top + inside, 180) : (hole.MidX, hole.Bottom - inside, 0);

        var clear = Rect.Inflate(hole, 0, RoomForHand);
        var panel = Target!.Ancestors.FirstOrDefault(above => above.Tag == KeepInView);
        if (panel is not null) clear = Rect.Union(clear, panel.Bounds);

        var distance = isCardAbove ? World.CanvasHeight - clear.Top : clear.Bottom;
        distance = Math.Min(distance, World.CanvasHeight - card.Size.Y - Margin);
        (card.Top, card.Bottom) = isCardAbove ? ((float?)null, (float?)distance) : (distance, null);
    }
}
