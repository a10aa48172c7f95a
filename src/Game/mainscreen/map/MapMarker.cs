namespace Fivefold.Game;

/// <summary>A player's pin on the floor map. Another player's opens their profile.</summary>
public sealed class MapMarker : GameComponent
{
    /// <summary>Within this distance, one pin's name would run into the other pin or its name.</summary>
    private const float NameWidth = 96, NameHeight = 90;

    private int userSeq;

    public void Draw(MapTraveller who, int pageStart, bool isOwn = false)
    {
        userSeq = who.UserSeq;
        Node.Position = MapRoad.PlaceOf(who.Stage - pageStart);
        Find<Image>("Hero").Src = Pictures.Portrait(who.Portrait);
        Find<Text>("name").Literal = $"Lv.{who.WrittenLevel}\n{who.Nickname}";
        Find("Button").SetActive(!isOwn);
        Find("MyIcon").SetActive(isOwn);
    }

    /// <summary>Where pins crowd together, only the one that comes first keeps its name.</summary>
    public static void ThinOutNames(IEnumerable<MapMarker> pins)
    {
        List<Node> named = [];
        foreach (var pin in pins.Select(marker => marker.Node).Where(pin => pin.IsActive))
        {
            var hasRoom = named.Select(other => other.Position - pin.Position)
                .All(gap => Math.Abs(gap.X) >= NameWidth || Math.Abs(gap.Y) >= NameHeight);
            pin.Find("name").SetActive(hasRoom);
            if (hasRoom) named.Add(pin);
        }
    }

    protected override void OnCreate() => OnTap("Button", () => Node.GetAbove<Main11>().ClickUser(userSeq));
}
