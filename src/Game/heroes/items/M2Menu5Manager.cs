namespace Fivefold.Game;

/// <summary>The shop tab: sixteen offers and the four boxes, over the bag.</summary>
public sealed class M2Menu5Manager() : BagTab("5")
{
    private const int Offers = 16;

    private Countdown txtTime => Find<Countdown>("Shop/RefreshBtn/TextTime");

    /// <param name="iNum">From 1.</param>
    public void ClickShopItemList(int iNum)
    {
        if (popupItemTop.IsShown || gm.storeItemInfo.itemInfoList.ElementAtOrDefault(iNum - 1) is not { } offer) return;

        Play(Sound.Btn);
        popupItemTop.IniItemInfo(this, offer);
    }

    public void ClickShopBoxList(int iNum)
    {
        Play(Sound.Btn);
        Open<PopBoxPurchase>().IniInfo(iNum);
    }

    public void ClickRefreshShop()
    {
        Play(Sound.Btn);
        if (txtTime.SecondsLeft == 0)
        {
            SaveShopRefresh(ItemAction.RefreshFree);
            return;
        }

        gm.OfferRefresh(ShopRefreshList, this,
            () => SaveShopRefresh(ItemAction.RefreshAfterAd), () => SaveShopRefresh(ItemAction.RefreshForGems));
    }

    /// <summary>The hero shop asks before it renews for gems, naming the price.</summary>
    private static readonly RefreshList ShopRefreshList = new(Popup2Text.RefreshShopTitle, Pref.ShopAd,
        (() => Requests.SetUserItemAction(ItemAction.RefreshForGems), Sender.ShopRefresh));

    public void SaveShopRefresh(ItemAction iType) => gm.Send(Requests.SetUserItemAction(iType), Sender.ShopRefresh);

    /// <summary>A tap on the shopkeeper only clicks.</summary>
    public void ClickGetGoldJewel() => Play(Sound.Btn);

    public override void SetUserItemChange(ItemAction iChangeType, int itemSeq, int itemEnhance)
    {
        switch (iChangeType)
        {
            case ItemAction.Buy:
                KeepOffer(itemSeq);
                break;
            case ItemAction.RefreshFree or ItemAction.RefreshAfterAd or ItemAction.RefreshForGems:
                gm.Send(Requests.GetHeroShop(), Sender.ShopRefresh);
                break;
            default:
                base.SetUserItemChange(iChangeType, itemSeq, itemEnhance);
                break;
        }
    }

    /// <summary>Sets the countdown to the next free refresh, which then runs by itself; its first tick comes at once.</summary>
    public void CheckRefreshTime() => txtTime.CountTo(gm.storeItemInfo.resetTime);

    /// <summary>New goods have arrived, so the offer that is open is gone.</summary>
    public void RefreshShopItem()
    {
        if (!IsShown) return;

        popupItemTop.Hide();
        CheckRefreshTime();
        ShopItemReset();
    }

    public void ShopItemReset()
    {
        for (var slot = 1; slot <= Offers; slot++)
        {
            var offer = gm.storeItemInfo.itemInfoList.ElementAtOrDefault(slot - 1);
            Find<ItemCell>($"Shop/List_{slot}").Show(offer);
            Find($"Shop/Price_{slot}").SetActive(offer is not null);
            if (offer is null) continue;

            Find<Image>($"Shop/Price_{slot}/Icon").Src = Pictures.Of(offer.Price().Resource);
            SetText($"Shop/Price_{slot}/Text", offer.Price().Amount.Grouped());
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        for (var kind = 1; kind <= ItemBoxes.Kinds; kind++)
        {
            Find<ItemCell>($"Shop/Box3/List_{kind}").ShowBox(kind);
            SetText($"Shop/Box3/Price_{kind}/Text", gm.BoxPrice(kind).Grouped());
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        CheckRefreshTime();
    }

    protected override void Redraw()
    {
        ShopItemReset();
        BoxListItemReset();
    }

    protected override void OpenBagItem(ItemInfoList item) => popupItemBottom.IniItemInfo(this, item);

    // The reply holds only the new item's number; the rest is the offer as it was shown.
    private void KeepOffer(int itemSeq)
    {
        var offers = gm.storeItemInfo.itemInfoList;
        if (offers.Find(item => item.itemCode == Answered.itemCode) is not { } offer) return;

        offers.Remove(offer);
        offer.itemSeq = itemSeq.ToText();
        gm.AddToBag(offer);
    }
}
