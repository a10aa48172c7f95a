namespace Fivefold.Game;

/// <summary>The crafting page: four tabs of scrolls, by grade and class, and a fifth with the market.</summary>
public sealed partial class MainItemMake : GameComponent
{
    private const int FirstTab = 1, MarketTab = 5;

    private static readonly int[] GradeOfTab = [Crafting.Unfiltered, 4, 5, 6];

    public TabStrip tabs = null!, subTabs = null!;

    private Pool<ScrollRow> goList = null!;
    private Dictionary<HeroClass, int> scrollCounts = [], madeCounts = [];

    private ScrollView ScrollList => Find<ScrollView>("ListView/ScrollView");

    /// <summary>Goes back to all grades and all classes, and asks for the scrolls.</summary>
    public void ResetMakeList()
    {
        tabs.Mark(FirstTab);
        ShowTab();
    }

    public void GetMakeData() => Send(Requests.GetMakeItem(GradeOfTab[tabs.Chosen - 1], subTabs.Chosen - 1), Sender.Crafting);

    public void ClickMainTab(int iNum)
    {
        if (tabs.Turn(iNum)) ShowTab();
    }

    public void ClickSubTab(int iNum)
    {
        if (tabs.Chosen == MarketTab) ClickMarketList(iNum);
        else if (subTabs.Turn(iNum)) GetMakeData();
    }

    public void ClickBtnHelp() => gm.PopUpHelp(HelpPage.Crafting);

    public void ClickLinkMatop() => gm.mainCon.OpenTab(Page.Dungeons, PageTab.DevilTower);

    public void ReSetList(MakeScrollData data)
    {
        (scrollCounts, madeCounts) = (ByClass(data.makeItemInfoList), ByClass(data.makeItemCompletedInfoList));
        goList.Show(data.itemInfoList, (row, scroll) => row.Show(scroll));
        ScrollList.ScrollToTop();
        ResetHaveNums();
    }

    /// <summary>Moves a scroll on to the state that the server has confirmed.</summary>
    public void ReSetListFromAction(MakeItemActionRe re, CraftAction action, string scrollSeq)
    {
        if (goList.Rows.FirstOrDefault(row => row.dt.scrollSeq == scrollSeq) is not { } acted) return;

        var role = acted.dt.Role();
        if (action is CraftAction.Take or CraftAction.Sell)
        {
            acted.Hide();
            scrollCounts[role]--;
            if (action == CraftAction.Take) madeCounts[role]--;
        }
        else
        {
            acted.ShowProgress(re.remainTime);
            if (acted.dt.Status() == ScrollStatus.Made) madeCounts[role]++;
        }
        ResetHaveNums();
    }

    public void ResetResourceInfo()
    {
        foreach (var row in goList.Rows) row.DrawMaterials();
    }

    protected override void OnCreate()
    {
        goList = new(ScrollList.Content, "Prefabs/Menu3List");
        goList2 = new(OfferList.Content, "Prefabs/Menu3List2");
        OnTap("Taps/BtnHelp", ClickBtnHelp);
        OnTap("EmptyPop/BtnLink", ClickLinkMatop);
        WhileShown(gm.ResourcesChanged, ResetResourceInfo);
        DrawClassTabs();
    }

    protected override void OnShow() => ResetMakeList();

    private static Dictionary<HeroClass, int> ByClass(List<MakeRollCount> counts) => HeroTypes.Classes.ToDictionary(
        role => role, role => counts.Find(count => count.itemRole == Packed.Field(role))?.itemRoleCount.ToInt() ?? 0);

    private void ShowTab()
    {
        var isMarket = tabs.Chosen == MarketTab;
        Find("ListView").SetActive(!isMarket);
        Find("Taps/Sub1").SetActive(!isMarket);
        Find("ListView2").SetActive(isMarket);
        Find("Taps/Sub2").SetActive(isMarket);
        Find("EmptyPop").Hide();
        foreach (var strip in new[] { subTabs, subTab2, subTab3 }) strip.Mark(FirstTab);

        if (isMarket) GetRankingData();
        else GetMakeData();
    }

    private void ResetHaveNums()
    {
        Find("EmptyPop").SetActive(tabs.Chosen != MarketTab && !goList.Rows.Any(row => row.IsShown));
        DrawClassTabs();
    }

    private void DrawClassTabs()
    {
        Draw(0, gm.Text(MakeItemText.All), scrollCounts.Values.Sum(), madeCounts.Values.Sum());
        foreach (var role in HeroTypes.Classes)
            Draw((int)role, gm.NameOf(role), scrollCounts.GetValueOrDefault(role), madeCounts.GetValueOrDefault(role));

        void Draw(int tab, string name, int scrolls, int made)
        {
            SetText($"Taps/Sub1/SubTap{tab}/txt", $"{name}\n<size=14>({scrolls.ToText()})</size>");
            SetText($"Taps/Sub1/SubTap{tab}/EndNum/Text", made.ToText());
            Find($"Taps/Sub1/SubTap{tab}/EndNum").SetActive(made > 0);
        }
    }
}
