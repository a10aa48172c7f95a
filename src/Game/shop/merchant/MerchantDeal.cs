namespace Fivefold.Game;

/// <summary>What the merchant's two popups share: the price, buying, and showing the offer to the chat.</summary>
public sealed class MerchantDeal : GameComponent
{
    private ItemInfoList offer = new();

    public static void ShowPrice(Node label, ItemInfoList offer)
    {
        var price = offer.Price();
        label.Find<Image>("Icon").Src = Pictures.Of(price.Resource);
        label.Find<Text>("PriceNum").Value = price.Amount.Grouped();
    }

    public void Show(ItemInfoList shown)
    {
        offer = shown;
        ShowPrice(Find("BtnGet/Price"), offer);
        Find("BtnSendChat").SetActive(gm.ScreenNamed("PopChatItemOk") is not null);
    }

    public void ClickDownBtn()
    {
        Play(Sound.Btn);
        if (!gm.CanPay(offer.Price().Resource, offer.Price().Amount)) return;

        gm.Send(
            Requests.SetUserItemAction(Merchant.BuyAction, offer.itemCode),
            offer.IsRelicOffer() ? Sender.MerchantRelic : Sender.MerchantGear);
    }

    public void ClickBtnSendChat()
    {
        Play(Sound.Btn);
        Find("BtnSendChat").Hide();
        var kind = offer.IsRelicOffer() ? ChatShare.MerchantRelic : ChatShare.MerchantItem;
        gm.SendChatItemInfo(kind, offer.itemName, offer.itemSeq);
    }

    /// <summary>Tells the player that the offer is theirs, takes it off the shelf and closes.</summary>
    public void Conclude()
    {
        gm.Alert(offer.IsRelicOffer() ? ExpWordsText.RelicObtained : ExpWordsText.ItemObtained);
        Screen<PopShopWart>()?.ShopItemGetComplete();
        Hide();
    }
}

/// <summary>A piece of the merchant's gear.</summary>
public sealed class PopupItemWartShop : ItemPopup
{
    public void IniItemInfo(ItemInfoList offer)
    {
        Describe(offer);
        Node.Get<MerchantDeal>().Show(offer);
    }

    public void SetUserItemActionEnd(int itemSeq)
    {
        showItemInfo.itemSeq = itemSeq.ToText();
        gm.AddToBag(showItemInfo);
        Node.Get<MerchantDeal>().Conclude();
    }

    /// <summary>The merchant tells what the piece gives as it is offered, enhancement and all.</summary>
    protected override string MainValue(ItemInfoList item, Option main) => ItemValues.Main(item).ToText();
}

/// <summary>One of the merchant's relics.</summary>
public sealed class PopupUmulWartShop : RelicPopup
{
    public void IniItemInfo(ItemInfoList offer)
    {
        // Named from the relic book, as every relic the player holds is.
        showItemInfo = offer.AsRelic();
        showItemInfo.itemName = gm.itemInfo.RelicNameOf(offer.itemCode.ToIntOr(0));
        IniItemInfo();
        Node.Get<MerchantDeal>().Show(offer);
    }

    public void SetUserItemActionEnd() => Node.Get<MerchantDeal>().Conclude();
}
