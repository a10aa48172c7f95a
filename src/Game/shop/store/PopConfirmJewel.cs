namespace Fivefold.Game;

/// <summary>Asks before gems are spent on a good of the shop.</summary>
public sealed class PopConfirmJewel : Confirmation
{
    /// <summary>Marks the price when a language puts it before the name.</summary>
    private const string PriceSlot = "10";

    public ShopPop.ListInfo itemInfo = null!;

    public void ClickOk() => Accept();

    public void ClickCancel() => Dismiss();

    /// <summary>
    /// Names price and good in the order that the wording puts them: the price first where its second piece is the price's
    /// marker, else the good first. A wording without its slots keeps its words.
    /// </summary>
    public static string Question(string template, string price, string title) =>
        template.Pieces() is [_, PriceSlot, ..] ? template.Fill(price, title) : template.Fill(title, price);

    protected override void OnCreate()
    {
        OnSilentTap("BtnOk", ClickOk);
        OnSilentTap("BtnClose", ClickCancel);
    }

    protected override void OnShow()
    {
        base.OnShow();
        var price = itemInfo.goodsKey.Terms().Gems.Grouped();
        var question = Question(gm.Text(Popup3Text.BuyForGemsQuestion), price, itemInfo.title);
        if (ShopGoods.Scrolls.ContainsKey(itemInfo.goodsKey)) question += "\n" + gm.Text(Popup3Text.ScrollPurchaseHint);

        SetText("TxtSubject", question);
        SetText("TxtName", itemInfo.exp);
        SetText("JewelBg/Text", price);
        Find<Image>("Icon").Src = itemInfo.icon;
    }
}
