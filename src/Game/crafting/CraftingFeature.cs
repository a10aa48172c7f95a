/*
 * Turns the scroll in a floor's reward, if there is one, into a single prize with its picture,
 * name, users, grade and level.
 */
namespace Fivefold.Game;

/// <summary>The scroll that a floor's reward may bring. It comes before the relic.</summary>
internal sealed class CraftingFeature() : GameFeature(35)
{
    public override IEnumerable<PrizeGrid.Prize> PrizesOf(GameResultReward reward)
    {
        var scroll = reward.makeItemInfo;
        // A type that is empty, unreadable or 0 means no scroll.
        if (scroll.itemType.ToIntOr(0) == 0) yield break;

        var type = scroll.itemType.ToInt();
        // The hundreds pick the slot name: type 300 gives index 2.
        var name = gm.itemTypeName[type / 100 - 1] + gm.Text(MakeItemText.ScrollSuffix);
        yield return new PrizeGrid.Prize(Pictures.Scroll(type), name, gm.WhoCanUse(scroll.itemRole.ToIntOr(0)))
        {
            Grade = scroll.itemGrade.ToInt(),
            Level = "Lv." + scroll.itemLevel,
        };
    }
}
