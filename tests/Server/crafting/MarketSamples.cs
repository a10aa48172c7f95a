/*
 * Asks for each market list, then has a second player buy an item that the first one made.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class MarketSamples : RequestSamples<MarketFeature>
{
    protected override void Send()
    {
        Each(Api.GetCommonList, actionType => new { actionType, value1 = 0, pageNum, pageSize },
            Enum.GetValues<MarketList>());
        var itemSeq = Me.Read(player => player.Db.One<int>($"SELECT id FROM market_offers WHERE maker_id = {player}"));
        // The maker may not buy his own item, so the stranger sends this.
        DoAs(Stranger, Api.SetUserItemAction, new { actionType = ItemAction.BuyCrafted, itemSeq });
    }
}
