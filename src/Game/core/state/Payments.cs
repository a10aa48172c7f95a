namespace Fivefold.Game;

/// <summary>What every price in the game is checked against before it is asked for.</summary>
public static class Payments
{
    /// <summary>Whether the player holds so much gold or so many gems; an alert tells them when they do not.</summary>
    public static bool CanPay(this GameManager gm, Resource currency, int price)
    {
        if (gm.GetResourceNum(currency) >= price) return true;

        gm.Alert(currency == Resource.Gold ? ExpWordsText.NotEnoughGold : ExpWordsText.NotEnoughGems);
        return false;
    }
}
