namespace Fivefold.Game;

/// <summary>A player's pin on the floor map. Another player's opens their profile.</summary>
public sealed class MapMarker : GameComponent
{
    private int userSeq;

    public void Draw(MapTraveller who, int pageStart, bool isOwn = false)
    {
        userSeq = who.UserSeq;
        Node.Position = MapRoad.PlaceOf(who.Stage - pageStart);
        Find<Image>("Hero").Src = Pictures.Portrait(who.Portrait);
        Find<Text>("name").Literal = $"Lv.{who.Level.ToText()}\n{who.Nickname}";
        Find("Button").SetActive(!isOwn);
        Find("MyIcon").SetActive(isOwn);
    }

    protected override void OnCreate() => OnTap("Button", () => Node.GetAbove<Main11>().ClickUser(userSeq));
}
