namespace Fivefold.Game;

/// <summary>Asks before gems are spent on a good of the shop.</summary>
public sealed class PopConfirmJewel : Confirmation
{
    /// <summary>Marks the price when a language puts it before the name.</summary>
    private const string PriceSlot = "10";

    public ShopPop.ListInfo itemInfo = null!;

    public void ClickOk() => Accept();

    public void ClickCancel() => Dismiss();

    protected override void OnCreate()
    {
        OnSilentTap("BtnOk", ClickOk);
        OnSilentTap("BtnClose", ClickCancel);
    }

    protected override void OnShow()
    {
        base.OnShow();
        var (price, template) = (itemInfo.goodsKey.Terms().Gems.Grouped(), gm.Text(Popup3Text.BuyForGemsQuestion));
        var question = template.Pieces()[1] == PriceSlot
            ? template.Fill(price, itemInfo.title)
            : template.Fill(itemInfo.title, price);
        if (ShopGoods.Scrolls.ContainsKey(itemInfo.goodsKey)) question += "\n" + gm.Text(Popup3Text.ScrollPurchaseHint);

        SetText("TxtSubject", question);
        SetText("TxtName", itemInfo.exp);
        SetText("JewelBg/Text", price);
        Find<Image>("Icon").Src = itemInfo.icon;
    }
}
