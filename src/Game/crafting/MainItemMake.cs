/*
 * Keeps the crafting page's tabs and its pooled rows of scrolls in step. Showing the page or
 * turning a tab leads to ShowTab or GetMakeData, which sends a request built from the chosen tabs;
 * ReSetList takes a list of scrolls, fills the rows and stores the counts by class. ResetHaveNums
 * and ResetResourceInfo redraw from what is already held, without a new request. The tab strips
 * hold the player's choice, so they must be marked before anything is asked.
 */
namespace Fivefold.Game;

/// <summary>The crafting page: four tabs of scrolls, by grade and class, and a fifth with the market.</summary>
public sealed partial class MainItemMake : GameComponent
{
    private const int FirstTab = 1, MarketTab = 5;

    /// <summary>
    /// Indexed by main tab less one, so tab 2 asks for grade 4. The market tab has no entry, and
    /// GetMakeData must not run while it is chosen.
    /// </summary>
    private static readonly int[] GradeOfTab = [Crafting.Unfiltered, 4, 5, 6];

    public TabStrip tabs = null!, subTabs = null!;

    private Pool<ScrollRow> goList = null!;
    private Dictionary<HeroClass, int> scrollCounts = [], madeCounts = [];

    public int iM3SelTab => tabs.Chosen;

    /// <summary>The class tab or, in the market, the list.</summary>
    public int iM3SelSub => iM3SelTab == MarketTab ? subTab2.Chosen : subTabs.Chosen;

    private ScrollView ScrollList => Find<ScrollView>("ListView/ScrollView");

    /// <summary>Goes back to all grades and all classes, and asks for the scrolls.</summary>
    public void ResetMakeList()
    {
        tabs.Mark(FirstTab);
        ShowTab();
    }

    /// <summary>
    /// Both strips count from 1. The first class tab sends 0, the same number under which
    /// DrawClassTabs draws the sum of all classes.
    /// </summary>
    public void GetMakeData() => Send(Requests.GetMakeItem(GradeOfTab[iM3SelTab - 1], iM3SelSub - 1), Sender.Crafting);

    public void ClickMainTab(int iNum)
    {
        if (tabs.Turn(iNum)) ShowTab();
    }

    public void ClickSubTab(int iNum)
    {
        if (iM3SelTab == MarketTab) ClickMarketList(iNum);
        else if (subTabs.Turn(iNum)) GetMakeData();
    }

    public void ClickBtnHelp() => gm.PopUpHelp(HelpPage.Crafting);

    public void ClickLinkMatop() => gm.mainScreen.OpenTab(Page.Dungeons, PageTab.DevilTower);

    public void ReSetList(MakeScrollData data)
    {
        (scrollCounts, madeCounts) = (ByClass(data.makeItemInfoList), ByClass(data.makeItemCompletedInfoList));
        goList.Show(data.itemInfoList, (row, scroll) => row.Show(scroll));
        ScrollList.ScrollToTop();
        // The notice answers the list as it came; a row taken or sold later leaves the page as it is.
        Find("EmptyPop").SetActive(iM3SelTab != MarketTab && data.itemInfoList.Count == 0);
        ResetHaveNums();
    }

    public void ResetHaveNums() => DrawClassTabs();

    /// <summary>
    /// Redraws materials in place rather than through the row's Show, which would fold an open row
    /// and write over the words typed in it.
    /// </summary>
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

    /// <summary>
    /// A class with no entry counts as 0, and of two entries for one class the first is used, so
    /// each class has a key.
    /// </summary>
    private static Dictionary<HeroClass, int> ByClass(List<MakeRollCount> counts) => HeroTypes.Classes.ToDictionary(
        role => role, role => counts.Find(count => count.itemRole == Packed.Field(role))?.itemRoleCount.ToInt() ?? 0);

    private void ShowTab()
    {
        var isMarket = iM3SelTab == MarketTab;
        Find("ListView").SetActive(!isMarket);
        Find("Taps/Sub1").SetActive(!isMarket);
        Find("ListView2").SetActive(isMarket);
        Find("Taps/Sub2").SetActive(isMarket);
        // Stays hidden until ReSetList knows whether the new list is empty.
        Find("EmptyPop").Hide();
        // Must precede the request, which reads the class tab from its strip.
        foreach (var strip in new[] { subTabs, subTab2, subTab3 }) strip.Mark(FirstTab);

        if (isMarket) GetRankingData();
        else GetMakeData();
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
