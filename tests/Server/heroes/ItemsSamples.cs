/*
 * Takes one worn item through its whole life: it is read, taken off, put back on, swapped for a
 * spare, upgraded and sold. The order matters, because the sale uses the item up.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class ItemsSamples : RequestSamples<ItemsFeature>
{
    protected override void Send()
    {
        var charSeq = Me.Read(Hero.AllOf)[0].Id;
        var itemSeq = Me.Read(player => Item.AllOf(player).First(item => item.HeroId == charSeq && item.Slot == 1).Id);
        var spare = Me.Read(player => player.Give(ItemMaker.MakeFor(player, Gear.EpicGrade, 1) with { Role = HeroClass.Any }).Id);
        Do(Api.GetCharacterItem, new { itemSeq });
        Each(Api.SetUserItemAction, actionType => new { actionType, charSeq, itemSeq }, ItemAction.TakeOff, ItemAction.Equip);
        // The spare goes into the hero's slot and frees the first item for the sale below.
        Do(Api.SetUserItemAction, new { actionType = ItemAction.Swap, charSeq, itemSeq = spare, charItemSeq = itemSeq });
        Each(Api.SetUserItemAction, actionType => new { actionType, itemSeq }, ItemAction.Upgrade, ItemAction.Sell);
        Do(Api.SetUserItemAction, new { actionType = ItemAction.SellGrade, itemSeq = 1 });
        // The first item has been sold by now, so dismantling needs a new one.
        itemSeq = Me.Read(player => player.Give(ItemMaker.MakeFor(player, Gear.EpicGrade)).Id);
        Do(Api.SetUserItemAction, new { actionType = ItemAction.Dismantle, itemSeq });
    }
}
