/*
 * Fills a shop row from its list entry and hands taps to the ShopPop above it, by the row's index.
 * The good's terms decide whether the gem button or the ad button stands, so just one of them
 * shows.
 */
namespace Fivefold.Game;

/// <summary>One good of the shop, with the button that pays for it.</summary>
public sealed class ShopRow : GameComponent
{
    private int idx;

    public Good Good { get; private set; }

    private ShopPop Shop => Node.GetAbove<ShopPop>();

    public void Show(ShopPop.ListInfo good, int index)
    {
        (Good, idx) = (good.goodsKey, index);
        var terms = Good.Terms();
        SetText("TitleTxt", good.title);
        SetText("ExpTxt", good.exp);
        Find<Image>("IconBg/Icon").Src = good.icon;
        SetText("BtnGet/TxtGem", terms.Gems.ToText());
        Find("BtnGet").SetActive(!terms.IsPaidByAd);
        Find("BtnMovie").SetActive(terms.IsPaidByAd);
        if (terms.IsPaidByAd) Find<AdButton>("BtnMovie").CountFrom(good.LastAd, terms.AdCoolDownSeconds);
    }

    protected override void OnCreate()
    {
        // Both handlers read idx at the tap, so a row that Show fills again reports its newest
        // index.
        OnTap("BtnGet", () => Shop.ClickListBtn(idx));
        Find<AdButton>("BtnMovie").Chosen += () => Shop.ClickListBtn2(idx);
    }
}
