/*
 * Lists the shop's offers and buys the first by its code, then moves the clock on a day so that
 * the free refresh falls on a later day than the purchase.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class ItemShopSamples : RequestSamples<ItemShopFeature>
{
    protected override void Send()
    {
        var offers = Do<StoreItemList>(Api.GetStoreItem, new { type = ItemPlace.Shop }).itemInfoList;
        Do(Api.SetUserItemAction, new { actionType = ItemAction.Buy, offers[0].itemCode });
        Clock.Advance(TimeSpan.FromDays(1));
        Do(Api.SetUserItemAction, new { actionType = ItemAction.RefreshFree });
    }
}
