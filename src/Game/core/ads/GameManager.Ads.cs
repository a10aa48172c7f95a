namespace Fivefold.Game;

// The ways in to rewarded ads.
public sealed partial class GameManager
{
    public RewardAdManager ads => field ??= Node.AddComponent<RewardAdManager>();

    /// <summary>Lets the player choose how to pay for renewing the list that <paramref name="screen"/> shows.</summary>
    /// <param name="forGems">Runs once the player is known to hold <see cref="ListRefresh.GemPrice"/>.</param>
    public void OfferRefresh(RefreshList list, Component screen, Action afterAd, Action forGems) =>
        Open<PopSelMovieJewel>(popup =>
        {
            (popup.list, popup.payGems) = (list, forGems);
            popup.watchAd = () => ads.OnBtnViewAdClicked(screen, afterAd, list.LastAd);
        });
}
