namespace Fivefold.Game;

/// <summary>The shop: a tab of timed boosts and a tab of goods, paid with gems or by watching an ad.</summary>
public sealed class ShopPop : GameComponent
{
    private const int BoostTab = 1, GoodsTab = 2;

    private Pool<ShopRow> list = null!;
    private int iSelTab;

    /// <summary>One good as its row shows it.</summary>
    public sealed record ListInfo(Good goodsKey, string title, string exp, string icon);

    public void ClickMainTab(int iNum)
    {
        if (iNum == iSelTab) return;

        Play(Sound.Btn);
        ShowTab(iNum);
    }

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

    public void ResetGemText() => SetText("Taps/GemNum/Text", gm.GetResourceNum(Resource.Gems).Grouped());

    protected override void OnCreate()
    {
        list = new(Find<ScrollView>("ListView/ScrollView").Content, "Prefabs/shop/ShopList");
        WhileShown(gm.ResourcesChanged, ResetGemText);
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
        list.Show(iSelTab == BoostTab ? catalog.Boosts() : catalog.Goods(), (row, good) => row.Show(good));
    }
}

/// <summary>What a purchase changes beyond the resource block.</summary>
public sealed class ShopReplies : Replies
{
    protected override void Register()
    {
        On(UpdateRoute.Shop).Do(_ => Bought(Request.value1.As<Good>()));
        On(UpdateRoute.Shop).Refused(reply =>
        {
            if (reply.Error == ErrorCode.AdCoolingDown) Screen<ShopPop>()?.SaveMovieResultEnd();
            gm.PopupError(reply.Error);
        });
    }

    private void Bought(Good good)
    {
        if (!ShopGoods.All.TryGetValue(good, out var terms)) return;

        if (terms.BoostMinutes > 0) Screen<TopMenu>()?.ResetBuffs();
        if (good is Good.Speed or Good.SpeedByAd) Screen<TopGame>()?.CheckGameSpeed();
        if (Screen<ShopPop>() is not { IsShown: true } shop) return;

        if (good is Good.FirstMeatStore or Good.SecondMeatStore) shop.ResetShopList();
        if (terms.IsPaidByAd) shop.SaveMovieResultEnd();
    }
}
