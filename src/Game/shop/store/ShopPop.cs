namespace Fivefold.Game;

/// <summary>The shop: a tab of timed boosts and a tab of goods, paid with gems or by watching an ad.</summary>
public sealed class ShopPop : GameComponent
{
    private const int BoostTab = 1, GoodsTab = 2;

    private Pool<ShopRow> list = null!;
    private List<ListInfo> listInfo = [];
    private int iSelTab;

    /// <summary>The raise of the meat cap that the goods tab offered last: the first, until the cap says otherwise.</summary>
    private int meatStore;

    /// <summary>One good as its row shows it.</summary>
    public sealed record ListInfo(Good goodsKey, string title, string exp, string icon)
    {
        public Pref<DateTime?> LastAd => Pref.TimedGood((int)goodsKey);

        public ApiCallData Purchase => Requests.SetServerUpdate(goodsKey.ActionType(), (int)goodsKey);
    }

    public void ClickMainTab(int iNum)
    {
        if (iNum == iSelTab) return;

        Play(Sound.Btn);
        ShowTab(iNum);
    }

    /// <summary>Asks whether to pay gems for the good of a row, counted from 0.</summary>
    public void ClickListBtn(int idx)
    {
        var good = listInfo[idx];
        if (!gm.CanPay(Resource.Gems, good.goodsKey.Terms().Gems)) return;

        gm.Prepare(good.Purchase, Sender.Shop);
        Open<PopConfirmJewel>(popup => popup.itemInfo = good);
    }

    /// <summary>Shows the ad that pays for the good of a row.</summary>
    public void ClickListBtn2(int idx) => gm.ads.OnBtnViewAdClicked(listInfo[idx].Purchase, Sender.Shop, listInfo[idx].LastAd);

    public void ClickCloseBtn() => Dismiss();

    public void ResetShopList()
    {
        DrawRows();
        Find<ScrollView>("ListView/ScrollView").ScrollToTop();
        ResetGemText();
    }

    /// <summary>Starts the countdown of the ad that has just been watched.</summary>
    public void SaveMovieResultEnd()
    {
        if (IsShown) DrawRows();
    }

    /// <summary>Redraws the gem count: on every redraw of the rows, and last after each purchase that went through.</summary>
    public void ResetGemText() => SetText("Taps/GemNum/Text", gm.GetResourceNum(Resource.Gems).Grouped());

    protected override void OnCreate()
    {
        list = new(Find<ScrollView>("ListView/ScrollView").Content, "Prefabs/shop/ShopList");
    }

    protected override void OnShow() => ShowTab(BoostTab);

    private void ShowTab(int tab)
    {
        iSelTab = tab;
        Find("Taps/Tap1/OnImg").SetActive(tab == BoostTab);
        Find("Taps/Tap2/OnImg").SetActive(tab == GoodsTab);
        ResetShopList();
    }

    private void DrawRows()
    {
        var catalog = new ShopCatalog(gm);
        if (iSelTab == BoostTab) listInfo = catalog.Boosts();
        else
        {
            var offered = catalog.MeatStoreFor(meatStore);
            meatStore = offered ?? meatStore;
            listInfo = catalog.Goods(offered);
        }

        list.Show(listInfo, (row, good, index) => row.Show(good, index));
    }
}
