/*
 * Takes one scroll through the crafting requests, from the list to the finished item, and then
 * sells another scroll.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class CraftingSamples : RequestSamples<CraftingFeature>
{
    protected override void Send()
    {
        var scrolls = Me.Read(Scroll.AllOf);
        var scrollSeq = scrolls.First(scroll => scroll.Grade == Gear.EpicGrade).Id;
        Do(Api.GetMakeItem, new { itemGrade = 0, itemRolePart = 0 });
        Do(Api.SetMakeItemAction, new
        {
            actionType = CraftAction.Make,
            scrollSeq,
            itemOption = "2|4|6",
            itemSkill = "101",
            itemName = "Axe",
            itemContent = "Sharp",
            itemDropCount = Crafting.UsualDrops,
        });
        // FinishNow must come before Take, which is refused while the work is still running.
        Each(Api.SetMakeItemAction, actionType => new { actionType, scrollSeq }, CraftAction.FinishNow, CraftAction.Take);
        // Take uses up the first scroll, so the sale needs a second one.
        Do(Api.SetMakeItemAction, new { actionType = CraftAction.Sell, scrollSeq = scrolls[^1].Id });
    }
}
