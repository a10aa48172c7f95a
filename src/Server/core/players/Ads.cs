namespace Fivefold.Server;

/// <summary>Paying with an ad, or for a good of the shop.</summary>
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

    /// <summary>Takes the good's gems or starts its ad's cool-down, or refuses the request.</summary>
    public static void Pay(this Player player, Good good)
    {
        var terms = good.Terms();
        if (terms.IsPaidByAd) player.WatchAd(good, terms.AdCoolDownSeconds);
        else player.Spend(Resource.Gems, terms.Gems);
    }
}
