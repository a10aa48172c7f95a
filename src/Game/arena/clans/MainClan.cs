namespace Fivefold.Game;

/// <summary>The clan page: the player's clan, the list of clans, the clan war and its results.</summary>
public sealed class MainClan : GameComponent, ITabbedPage
{
    private List<Node> mcSub = [];
    private TabStrip taps = null!;

    public ClanSortingState clanSortingState { get; private set; } = ClanSortingState.Descend_Score;

    private Sub82 sub82 => Find<Sub82>("Sub_82");

    private InputField clanSearchInputField => Find<InputField>("Sub_82/Search");

    public void ForceSetTab2() => OpenTab(PageTab.ClanWar);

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

    public void OnClick_SortingBtn(int Idx)
    {
        if (Enum.IsDefined((ClanSortingState)Idx)) SortBy((ClanSortingState)Idx);
        sub82.RecordClan();
    }

    public void CheckNameSearching()
    {
        var isSearching = clanSearchInputField.Value != "";
        Find("Sub_82/BtnClear").SetActive(isSearching);
        clanSearchInputField.Background = World.Content.Theme.Color(isSearching ? "window" : "deep");
        sub82.CheckNameSearching();
    }

    public void OnClick_NameSearchFinishBtn()
    {
        clanSearchInputField.Value = "";
        CheckNameSearching();
    }

    public void ClickBtnHelp() => gm.PopUpHelp(HelpPage.Clan);

    protected override void OnCreate()
    {
        SortBy(clanSortingState);
        clanSearchInputField.Changed += _ => CheckNameSearching();
        OnTap("Sub_82/BtnClear", OnClick_NameSearchFinishBtn);
        OnTap("BtnHelp", ClickBtnHelp);
    }

    protected override void OnShow() => OpenTab(gm.iSubMenu);

    protected override void OnHide() => mcSub.ForEach(panel => panel.Hide());

    private void SortBy(ClanSortingState order)
    {
        clanSortingState = order;
        gm.Prepare(new() { orderBy = order });
        Find<TabStrip>("Sub_82/Sort").Mark((int)order);
    }
}

/// <summary>The base of the clan page's screens and rows: the ways they draw a clan and open its card.</summary>
public abstract class ClanComponent : GameComponent
{
    protected void SetLiteral(string path, string typed) => Find<Text>(path).Literal = typed;

    /// <param name="badge">From 1; anything lower shows the first.</param>
    protected void SetBadge(string path, int badge) => Find<Image>(path).Src = Pictures.ClanBadge(badge - 1);

    protected void OpenCard(int clan, string sender) => Send(Requests.GetClanCard(clan), sender);
}

/// <summary>A row whose buttons are answered by its panel.</summary>
public abstract class ClanRow : ClanComponent
{
    /// <summary>Its place in the list, from 0.</summary>
    protected int Index => Node.Holder!.Children.Where(row => row.TryGet<ClanRow>() is not null).ToList().IndexOf(Node);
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
