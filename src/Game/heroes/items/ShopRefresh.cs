namespace Fivefold.Game;

public sealed partial record RefreshList
{
    /// <summary>The hero shop's offers, which are renewed for gems only once the player has said yes to the price.</summary>
    public static readonly RefreshList Shop = new(Popup2Text.RefreshShopTitle, Pref.ShopAd,
        (() => Requests.SetUserItemAction(ItemAction.RefreshForGems), Sender.ShopRefresh));
}
