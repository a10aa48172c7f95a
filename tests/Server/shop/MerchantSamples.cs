/*
 * Opens the merchant's store, shares two offers with the chat and then buys both.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class MerchantSamples : RequestSamples<MerchantFeature>
{
    protected override void Send()
    {
        var offers = Do<StoreItemList>(Api.GetStoreItem, new { type = Merchant.Store }).itemInfoList;
        // Gear stands at the start of the list and relics at its end, so the two ends cover both
        // kinds.
        Share(ChatShare.MerchantItem, offers[0].itemSeq);
        Share(ChatShare.MerchantRelic, offers[^1].itemSeq);
        Each(Api.SetUserItemAction, offer => new { actionType = Merchant.BuyAction, offer.itemCode }, offers[0], offers[^1]);
    }
}
