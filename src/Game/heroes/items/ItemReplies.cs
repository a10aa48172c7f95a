namespace Fivefold.Game;

/// <summary>
/// The replies about items, the shop and boxes. Items are found by their numbers, never by their place on the screen:
/// the bag can be sorted anew while a request is on its way.
/// </summary>
public sealed class ItemReplies : Replies
{
    private SetOpenBoxReturn setOpenBoxReturn = new();

    private ItemAction Action => Request.actionType.As<ItemAction>();

    protected override void Register()
    {
        OnItemAction(Sender.GearLower, Sender.ShopLower).Do(reply => Apply(reply, "PopupItemDown"));
        OnItemAction(Sender.GearUpper, Sender.ShopUpper).Do(reply => Apply(reply, "PopupItemUp"));
        OnItemAction(Sender.GradeSale).WithoutResources().Do(GradeSold);
        On<SetItemChangeInfo>(Api.SetUserItemAction).For(ItemAction.Upgrade).Refused(Closing<PopUpgradeAni>);

        OnItemAction(Sender.ShopRefresh).Do(_ => Send(Requests.GetHeroShop()));
        On<StoreItemList>(Api.GetStoreItem).From(Sender.ShopRefresh).Do(shop =>
        {
            gm.storeItemInfo = shop;
            Screen<M2Menu5Manager>()?.RefreshShopItem();
        });

        On<SetOpenBoxReturn>(Api.SetOpenBox).Do(BoxOpened);
        On<SetOpenBoxReturn>(Api.SetOpenBox).Refused(Closing<PopOpenBox>);
        On<HeroItemList>(Api.GetCharacterItem).When(request => request.itemSeq != 0).Do(reply => Fetched(reply.itemInfoList[0]));
    }

    private Branch<SetItemChangeInfo> OnItemAction(params string[] senders) =>
        On<SetItemChangeInfo>(Api.SetUserItemAction).From(senders);

    private void Closing<TScreen>(Reply refusal) where TScreen : Component
    {
        Screen<TScreen>()?.Hide();
        gm.PopupError(refusal.Error);
    }

    private void Apply(SetItemChangeInfo reply, string popup)
    {
        SetUserItemChange(reply.itemSeq.ToText(), reply.itemEnhance);
        gm.ResetHeroBoxList();
        Screen<MainHero>()?.Find<PopupItemM2>(popup).SetUserItemActionEnd(Action, reply.itemEnhance);
    }

    private void SetUserItemChange(string itemSeq, int itemEnhance)
    {
        switch (Action)
        {
            case ItemAction.Buy when gm.storeItemInfo.itemInfoList.Find(item => item.itemCode == Request.itemCode) is { } offer:
                gm.storeItemInfo.itemInfoList.Remove(offer);
                offer.itemSeq = itemSeq;
                gm.AddToBag(offer);
                break;
            case ItemAction.Equip:
                gm.MoveItem(itemSeq, Request.charSeq.Text);
                break;
            case ItemAction.Swap:
                gm.MoveItem(itemSeq, Request.charSeq.Text);
                gm.MoveItem(Request.charItemSeq.Text, GameManager.InTheBox);
                break;
            case ItemAction.TakeOff:
                gm.MoveItem(itemSeq, GameManager.InTheBox);
                break;
            case ItemAction.Sell or ItemAction.Dismantle:
                gm.RemoveFromBag(item => item.itemSeq == itemSeq);
                break;
            case ItemAction.Upgrade when itemEnhance != SetItemChangeInfo.UpgradeFailed && gm.FindItem(itemSeq) is { } upgraded:
                upgraded.itemEnhance = itemEnhance.ToText();
                gm.bMyInfoChange |= upgraded.charSeq != GameManager.InTheBox;
                break;
        }
    }

    // The reply's amount is all the gold that the player has now.
    private void GradeSold(SetItemChangeInfo reply)
    {
        var gained = reply.amount - gm.GetResourceNum(Resource.Gold);
        gm.RemoveFromBag(item => item.Grade() == Request.itemSeq.Int);
        gm.callApi.ResetUserResourceInfo(reply.userResource);
        Screen<PopSellOk>()?.Sold(gained);
    }

    private void BoxOpened(SetOpenBoxReturn reply)
    {
        setOpenBoxReturn = reply;
        Screen<PopOpenBox>()?.Hide();
        Screen<PopOpenBoxAni>()?.Show();
        Send(Requests.GetNewItem(reply.itemSeq));
    }

    private void Fetched(ItemInfoList item)
    {
        gm.AddToBag(item);
        if (Request.senderName == Sender.Crafting) Open<PopupItemInfo>().IniItemInfo(item);
        else Open<PopOpenBoxResult>().BoxOpenResult(setOpenBoxReturn, item);
    }
}
