/*
 * Draws the merchant's offers in numbered slots and keeps them in step with the replies. Opening
 * empties the shared list in the game manager and requests a new one; the reply fills it and
 * redraws the stall if it is there. A tap remembers the slot and opens the gear or relic popup,
 * whose purchase reply leads back here to take the offer out.
 */
namespace Fivefold.Game;

/// <summary>The wandering merchant's stall: two shelves of gear and relics, fetched anew whenever it opens.</summary>
public sealed class PopShopWart : GameComponent
{
    private const int SlotsPerShelf = 6;

    private int iSelItem;

    private List<ItemInfoList> Offers => gm.wartItemInfo.itemInfoList;

    public void ClickClose() => Dismiss();

    public void SetList()
    {
        for (var index = 0; index < Merchant.Slots; index++) Draw(Slot(index), Offers.ElementAtOrDefault(index));
    }

    public void ClickList(int idx)
    {
        // Slots past the end of the list are drawn empty but still take taps, as all do until the
        // offers arrive.
        if (idx >= Offers.Count) return;

        Play(Sound.Btn);
        iSelItem = idx;
        if (Offers[idx].IsRelicOffer()) Open<PopupUmulWartShop>(popup => popup.IniItemInfo(Offers[idx]));
        else Open<PopupItemWartShop>().IniItemInfo(Offers[idx]);
    }

    public void ShopItemGetComplete()
    {
        // Later offers move up one slot: with index 2 sold, the offer at 3 is drawn at 2.
        Offers.RemoveAt(iSelItem);
        SetList();
    }

    protected override void OnCreate()
    {
        // Each pass has its own index for the handlers to capture; a for loop's single variable
        // would leave them all with its final value.
        foreach (var index in Enumerable.Range(0, Merchant.Slots))
        {
            OnSilentTap(Slot(index).Find("Item"), () => ClickList(index));
            OnSilentTap(Slot(index).Find("Relic"), () => ClickList(index));
        }
    }

    protected override void OnShow()
    {
        gm.wartItemInfo = new();
        SetList();
        Send(Requests.GetMerchantOffers(), Sender.Merchant);
    }

    /// <summary>
    /// Index 7 gives Box2/List_2.
    /// </summary>
    private Node Slot(int index) => Find($"Box{index / SlotsPerShelf + 1}/List_{index % SlotsPerShelf + 1}");

    private static void Draw(Node slot, ItemInfoList? offer)
    {
        var isRelic = offer?.IsRelicOffer() == true;
        slot.Find("Relic").SetActive(isRelic);
        slot.Find("Item").SetActive(!isRelic);
        slot.Find("Price").SetActive(offer is not null);
        if (isRelic) slot.Find<RelicCell>("Relic").Show(offer!.AsRelic());
        else slot.Find<ItemCell>("Item").Show(offer, CellStyle.CardLevelOnly);
        if (offer is not null) MerchantDeal.ShowPrice(slot.Find("Price"), offer);
    }
}

/// <summary>The merchant's replies.</summary>
public sealed class MerchantReplies : Replies
{
    protected override void Register()
    {
        On<StoreItemList>(Api.GetStoreItem).From(Sender.Merchant).Do(offers =>
        {
            gm.wartItemInfo = offers;
            Screen<PopShopWart>()?.SetList();
        });
        // Both purchases use the same call, so the sender decides which popup gets the reply.
        On<SetItemChangeInfo>(Api.SetUserItemAction).From(Sender.MerchantGear)
            .Do(reply => Screen<PopupItemWartShop>()?.SetUserItemActionEnd(reply.itemSeq));
        On<SetItemChangeInfo>(Api.SetUserItemAction).From(Sender.MerchantRelic)
            .Do(_ => Screen<PopupUmulWartShop>()?.SetUserItemActionEnd());
    }
}

public sealed partial class GameManager
{
    /// <summary>What the merchant has on offer.</summary>
    public StoreItemList wartItemInfo = new();
}
