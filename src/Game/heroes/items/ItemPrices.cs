namespace Fivefold.Game;

/// <summary>What offers and boxes cost.</summary>
public static class ItemPrices
{
    public static Reward Price(this ItemInfoList offer) =>
        new(offer.itemPriceType == Merchant.PricedInGold ? Resource.Gold : Resource.Gems, offer.itemPrice.ToInt());

    /// <summary>In gems.</summary>
    public static int BoxPrice(this GameManager gm, int kind) => gm.Price(ItemBoxes.PriceRow(kind), 1);

    /// <summary>Whether the player holds so much gold or so many gems; an alert tells them when they do not.</summary>
    public static bool CanPay(this GameManager gm, Resource currency, int price)
    {
        if (gm.GetResourceNum(currency) >= price) return true;

        gm.Alert(currency == Resource.Gold ? ExpWordsText.NotEnoughGold : ExpWordsText.NotEnoughGems);
        return false;
    }
}
