namespace Fivefold.Game;

/// <summary>What a floating number or word reports.</summary>
public enum NumberKind { Damage, Healing, Critical, Avoided, Caption, Blocked }

/// <summary>The seven numbers that can float over one unit; an eighth takes the place of the oldest.</summary>
public sealed class DamageNumbers : GameComponent
{
    private const int LongestInFull = 9_999;
    private const float HeadHeight = 44, LineHeight = 30;

    /// <summary>How much larger than its rest a number pops up, and how far from the side of the canvas it keeps.</summary>
    private const float PopScale = 1.15f, EdgeRoom = 4;

    private static readonly Dictionary<NumberKind, (Color Colour, float Scale)> Looks = new()
    {
        [NumberKind.Damage] = (new(255, 255, 255), 1.2f),
        [NumberKind.Healing] = (new(0, 255, 0), 1.2f),
        [NumberKind.Critical] = (new(255, 0, 0), 2),
        [NumberKind.Avoided] = (new(0, 255, 255), 1.2f),
        [NumberKind.Caption] = (new(255, 205, 51), 1),
        [NumberKind.Blocked] = (new(0, 255, 255), 1.2f),
    };

    private readonly Queue<Timeline> pdDmgAni = [];
    private Func<Vector2> place = null!;

    public static string Abridged(long amount) => amount > LongestInFull ? $"{(amount / 1000).Grouped()}K" : amount.Grouped();

    public void Follow(Node owner) => Follow(() => owner.Position);

    public void Follow(Func<Vector2> ownersPlace)
    {
        place = ownersPlace;
        foreach (var number in Node.NamedChildren.Select(child => child.Get<Timeline>()))
        {
            number.Stopped += ended => ended.Hide();
            pdDmgAni.Enqueue(number);
        }
    }

    public void Show(NumberKind kind, long amount) => SetDamageNum(kind, Abridged(amount));

    /// <summary>Says that a blow was avoided or blocked.</summary>
    public void Show(NumberKind miss) =>
        SetDamageNum(miss, gm.NameOf(miss == NumberKind.Blocked ? Ability.Block : Ability.Avoid));

    public void SetDamageNum(NumberKind kind, string text)
    {
        var number = pdDmgAni.Dequeue();
        var (colour, scale) = Looks[kind];
        var label = number.Find<Text>("Text");
        (label.Literal, label.Color) = (text, colour);

        // Numbers that come together stack up instead of covering each other.
        var fresh = pdDmgAni.Count(other => other.IsPlaying && other.Time < other.Length / 4);
        number.Node.Position = place() + new Vector2(0, HeadHeight + fresh * LineHeight);
        number.Node.Scale = new(scale);
        KeepOnCanvas(number.Node, label);
        number.Show();
        number.Play();
        pdDmgAni.Enqueue(number);
    }

    /// <summary>A unit at the edge of the field would push a wide number, such as a critical, past the side of the canvas.</summary>
    private static void KeepOnCanvas(Node number, Text label)
    {
        var words = label.WordBounds;
        var reach = words.Width * PopScale / 2 + label.Outline + EdgeRoom;
        var middle = words.MidX;
        var shift = Math.Max(0, reach - middle) - Math.Max(0, middle + reach - World.CanvasWidth);
        if (shift != 0) number.CanvasPosition += new Vector2(shift, 0);
    }

    public void ResetDamageNumAll()
    {
        foreach (var number in pdDmgAni) number.Hide();
    }
}
