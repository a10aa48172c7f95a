/*
 * Derives an offer's cost from its own price fields, and a box's from a price row found by its
 * kind.
 */
namespace Fivefold.Game;

/// <summary>What offers and boxes cost.</summary>
public static class ItemPrices
{
    public static Reward Price(this ItemInfoList offer) =>
        new(offer.itemPriceType == Merchant.PricedInGold ? Resource.Gold : Resource.Gems, offer.itemPrice.ToInt());

    /// <summary>In gems.</summary>
    public static int BoxPrice(this GameManager gm, int kind) => gm.Price(ItemBoxes.PriceRow(kind), 1);
}
