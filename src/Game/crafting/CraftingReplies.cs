/*
 * Binds the server's crafting, market and scroll-shop replies to the screens they change, and
 * builds the requests behind them. Some replies don't say what was asked, so their handlers look
 * back at the request for the action, the scroll or the good bought. The crafting page may be gone
 * when a reply arrives, and its update is then passed over.
 */
namespace Fivefold.Game;

/// <summary>The replies of the crafting page, its market and the shop's scrolls.</summary>
public sealed class CraftingReplies : Replies
{
    protected override void Register()
    {
        On<MakeScrollData>(Api.GetMakeItem).Do(reply => Screen<MainItemMake>()?.ReSetList(reply));
        On<MakeItemActionRe>(Api.SetMakeItemAction).Do(Acted);
        On<CommonListData>(Api.GetCommonList).For(MarketList.ForSale, MarketList.Strongest, MarketList.Popular)
            .Do(reply => Screen<MainItemMake>()?.ReSetList2(reply.commonList));
        // Other item actions share this call, so only the sender of a market purchase leads here.
        On<SetItemChangeInfo>(Api.SetUserItemAction).From(Sender.MarketPurchase)
            .Do(reply => Screen<MainItemMake>()?.SetUserItemActionEnd(reply.itemSeq));
        On(UpdateRoute.Shop).When(request => ShopGoods.Scrolls.ContainsKey(request.value1.As<Good>())).Always(ScrollBought);
    }

    private void Acted(MakeItemActionRe reply)
    {
        var action = Request.actionType.As<CraftAction>();
        Screen<MainItemMake>()?.ReSetListFromAction(reply, action, Request.scrollSeq.Text);
        // The reply brings just the made item's number, so the item itself is asked for next.
        if (action == CraftAction.Take) Send(Requests.GetNewItem(reply.itemSeq), Sender.Crafting);
        if (action == CraftAction.Sell) Screen<PopSellOk>()?.Sold(reply.goldPoint);
    }

    private void ScrollBought(SetServerUpdate reply)
    {
        // A page that is hidden or absent is left alone, but the popup with the bought scroll
        // opens either way.
        if (Screen<MainItemMake>() is { IsShown: true } page) page.ResetMakeList();
        gm.EffectSoundPlay(Sound.OpenBox);
        Open<PopShopGetScroll>().IniInfo(reply.makeItemInfo);
    }
}

public static partial class Requests
{
    private const int ListScrolls = 1, MarketRows = 100;

    public static ApiCallData GetMakeItem(int grade, int heroClass) =>
        new(Api.GetMakeItem) { actionType = ListScrolls, itemGrade = grade, itemRolePart = heroClass };

    /// <param name="choices">Only for making.</param>
    public static ApiCallData SetMakeItemAction(CraftAction action, string scrollSeq, MakeRollInfo? choices = null) =>
        new(Api.SetMakeItemAction)
        {
            actionType = action,
            scrollSeq = scrollSeq,
            itemOption = choices?.itemOption ?? "",
            itemSkill = choices?.itemSkill ?? "",
            itemName = choices?.itemName ?? "",
            itemContent = choices?.itemContent ?? "",
            itemDropCount = choices?.itemDropCount.ToIntOr(Crafting.UsualDrops) ?? Crafting.UsualDrops,
        };

    /// <summary>
    /// The grade filter travels in value1: the second filter tab sends 6, the first sends
    /// Crafting.Unfiltered.
    /// </summary>
    public static ApiCallData GetMarketList(MarketList list, int grade) =>
        GetCommonList(list, MarketRows).Fill(new() { value1 = grade });
}

public static partial class Sender
{
    public const string MarketPurchase = "5_21";

    /// <summary>Stands in the record while an item of the market is looked at, so that it is not taken for new.</summary>
    public const string CraftedRanking = "Rank";
}
