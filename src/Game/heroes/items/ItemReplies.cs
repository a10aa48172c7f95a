/*
 * Routes the server's replies about items, the shop and boxes to the screens that show them.
 * Register matches each reply by its API call, sender or request, and handlers skip a screen that
 * is not there. A box takes two round trips: BoxOpened keeps the first reply and requests the item
 * it names, then Fetched puts that item in the bag and shows both together. If that fetch is
 * refused, FetchQuietly goes on trying in the background.
 */
namespace Fivefold.Game;

/// <summary>The replies about items, the shop and boxes.</summary>
public sealed class ItemReplies : Replies
{
    private const int Refetches = 40, RefetchSeconds = 3;

    /// <summary>
    /// Holds the first reply of a box opening until the item arrives, as the result popup needs
    /// both.
    /// </summary>
    private SetOpenBoxReturn setOpenBoxReturn = new();

    private ItemAction Action => Request.actionType.As<ItemAction>();

    protected override void Register()
    {
        OnItemAction(Sender.GearLower, Sender.ShopLower).Do(reply => Apply(reply, "PopupItemDown"));
        OnItemAction(Sender.GearUpper, Sender.ShopUpper).Do(reply => Apply(reply, "PopupItemUp"));
        // Resources are left alone here because GradeSold must read the old gold first, and then
        // keeps them itself.
        OnItemAction(Sender.GradeSale).WithoutResources().Do(GradeSold);
        On<SetItemChangeInfo>(Api.SetUserItemAction).For(ItemAction.Upgrade).Refused(UpgradeRefused);

        OnItemAction(Sender.ShopRefresh)
            .Do(reply => Screen<M2Menu5Manager>()?.SetUserItemChange(Action, reply.itemSeq, reply.itemEnhance));
        On<StoreItemList>(Api.GetStoreItem).From(Sender.ShopRefresh).Do(shop =>
        {
            gm.storeItemInfo = shop;
            Screen<M2Menu5Manager>()?.RefreshShopItem();
        });

        On<SetOpenBoxReturn>(Api.SetOpenBox).Do(BoxOpened);
        On<SetOpenBoxReturn>(Api.SetOpenBox).Refused(BoxRefused);
        OnNewItem().Do(reply => Fetched(reply.itemInfoList[0]));
        OnNewItem().Refused(FetchRefused);
    }

    private Branch<HeroItemList> OnNewItem() => On<HeroItemList>(Api.GetCharacterItem).When(request => request.itemSeq != 0);

    private Branch<SetItemChangeInfo> OnItemAction(params string[] senders) =>
        On<SetItemChangeInfo>(Api.SetUserItemAction).From(senders);

    private void Apply(SetItemChangeInfo reply, string popup) =>
        Screen<MainHero>()?.Find<PopupItemM2>(popup).SetUserItemActionEnd(Action, reply.itemSeq, reply.itemEnhance);

    // The reply's amount is all the gold that the player has now.
    private void GradeSold(SetItemChangeInfo reply)
    {
        // Must come before KeepResources: holding 500 with a reply of 800 gives 300 gained, but
        // afterwards the difference would be 0.
        var gained = reply.amount - gm.GetResourceNum(Resource.Gold);
        gm.callApi.KeepResources(reply);
        Screen<M2Menu1Manager>()?.SetUserItemActionEnd(gained);
    }

    private void UpgradeRefused(Reply refusal)
    {
        // No result will follow a refusal, so the forge would otherwise hammer on.
        Screen<PopUpgradeAni>()?.Hide();
        gm.PopupError(refusal.Error);
    }

    private void BoxRefused(Reply refusal)
    {
        Screen<PopOpenBox>()?.BoxOpenResult(refusal.Error);
        gm.PopupError(refusal.Error);
    }

    private void BoxOpened(SetOpenBoxReturn reply)
    {
        setOpenBoxReturn = reply;
        Screen<PopOpenBox>()?.Hide();
        Screen<PopOpenBoxAni>()?.Show();
        Send(Requests.GetNewItem(reply.itemSeq));
    }

    private void FetchRefused(Reply refusal)
    {
        gm.PopupError(refusal.Error);
        FetchQuietly(Requests.GetNewItem(Request.itemSeq.Int), Refetches);
    }

    /// <summary>The item is paid for and the player's, and would be missing from the bag until the next log-in.</summary>
    private void FetchQuietly(ApiCallData request, int tries)
    {
        if (tries == 0) return;

        // The next try is scheduled only when this one has failed or brought an empty list, so
        // tries do not overlap. Forty tries three seconds apart wait at least two minutes in all.
        gm.AfterRealTime(RefetchSeconds, () =>
            gm.StartRoutine(gm.callApi.CallPrivately<HeroItemList>(request, SendRules.Once, Keep, TryAgain)));

        void TryAgain() => FetchQuietly(request, tries - 1);

        void Keep(HeroItemList reply)
        {
            if (reply.itemInfoList is [var item, ..]) gm.AddToBag(item);
            else TryAgain();
        }
    }

    private void Fetched(ItemInfoList item)
    {
        gm.AddToBag(item);
        if (Request.senderName == Sender.Crafting) Open<PopupItemInfo>().IniItemInfo(item);
        else Open<PopOpenBoxResult>().BoxOpenResult(setOpenBoxReturn, item);
    }
}
