namespace Fivefold.Game;

/// <summary>One good of the shop, with the button that pays for it.</summary>
public sealed class ShopRow : GameComponent
{
    private ShopPop.ListInfo info = null!;

    public Good Good => info.goodsKey;

    private Pref<DateTime?> LastAd => Pref.TimedGood((int)Good);

    private ApiCallData Purchase => Requests.SetServerUpdate(Good.ActionType(), (int)Good);

    public void Show(ShopPop.ListInfo good)
    {
        info = good;
        var terms = Good.Terms();
        SetText("TitleTxt", good.title);
        SetText("ExpTxt", good.exp);
        Find("ExpTxt").SetActive(good.exp != good.title);
        Find<Image>("IconBg/Icon").Src = good.icon;
        SetText("BtnGet/TxtGem", terms.Gems.ToText());
        Find("BtnGet").SetActive(!terms.IsPaidByAd);
        Find("BtnMovie").SetActive(terms.IsPaidByAd);
        if (terms.IsPaidByAd) Find<AdButton>("BtnMovie").CountFrom(LastAd, terms.AdCoolDownSeconds);
    }

    protected override void OnCreate()
    {
        OnTap("BtnGet", ClickListBtn);
        Find<AdButton>("BtnMovie").Chosen += () => gm.ads.OnBtnViewAdClicked(Purchase, Sender.Shop, LastAd);
    }

    private void ClickListBtn()
    {
        if (!gm.CanPay(Resource.Gems, Good.Terms().Gems)) return;

        gm.Prepare(Purchase, Sender.Shop);
        Open<PopConfirmJewel>(popup => popup.itemInfo = info);
    }
}
