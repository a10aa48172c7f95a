namespace Fivefold.Server;

/// <summary>Paying with an ad.</summary>
public static class Ads
{
    /// <summary>The client starts its own countdown before its request arrives, so it ends a little sooner.</summary>
    private const int LeewaySeconds = 10;

    /// <summary>Starts the offer's cool-down, or refuses the request while the last one runs.</summary>
    public static void WatchAd(this Player player, Enum offer, int coolDownSeconds)
    {
        player.Timers.StartCoolDown(offer, TimeSpan.FromSeconds(coolDownSeconds - LeewaySeconds), ErrorCode.AdCoolingDown);
        player.Report(Deed.AdWatched);
    }
}
