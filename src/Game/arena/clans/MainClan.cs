namespace Fivefold.Game;

/// <summary>The clan page: the player's clan, the list of clans, the clan war and its results.</summary>
public sealed class MainClan : GameComponent, ITabbedPage
{
    private List<Node> mcSub = [];
    private TabStrip taps = null!;

    public void ClickBtnTab(int iSelTap)
    {
        if (taps.Turn(iSelTap)) OpenTab(iSelTap);
    }

    public void OpenTab(int tab)
    {
        if (tab < 1 || tab > mcSub.Count) return;

        gm.iSubMenu = tab;
        taps.Mark(tab);
        foreach (var (index, panel) in mcSub.Index()) panel.SetActive(index + 1 == tab);
    }

    protected override void OnCreate()
    {
        gm.Prepare(new() { orderBy = ClanSortingState.Descend_Score });
        OnTap("BtnHelp", () => gm.PopUpHelp(HelpPage.Clan));
    }

    protected override void OnShow() => OpenTab(gm.iSubMenu);

    protected override void OnHide() => mcSub.ForEach(panel => panel.Hide());
}

/// <summary>The base of the clan page's screens and rows: the ways they draw a clan and open its card.</summary>
public abstract class ClanComponent : GameComponent
{
    protected void SetLiteral(string path, string typed) => Find<Text>(path).Literal = typed;

    /// <param name="badge">From 1; anything lower shows the first.</param>
    protected void SetBadge(string path, int badge) => Find<Image>(path).Src = Pictures.ClanBadge(badge - 1);

    protected void OpenCard(int clan, string sender) => Send(Requests.GetClanCard(clan), sender);
}

/// <summary>A scrolling list of the clan page, which says why when it is empty.</summary>
public sealed class ClanListView : GameComponent
{
    private ScrollView Scroll => Find<ScrollView>("ScrollView");

    public Pool<T> Rows<T>(string template) where T : class => new(Scroll.Content, $"Prefabs/Clan/{template}");

    /// <summary>Call it after filling the rows.</summary>
    public void Rewind(bool isEmpty = false)
    {
        Node.TryFind("Empty")?.SetActive(isEmpty);
        Scroll.ScrollToTop();
    }
}
