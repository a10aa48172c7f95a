namespace Fivefold.Server;

/// <summary>A list of opponents that is renewed for free when its time is up, and sooner for an ad or for gems.</summary>
/// <param name="free">Its name also names the list's timer, as that of <paramref name="byAd"/> does the ad's cool-down.</param>
/// <param name="deal">Replaces the opponents.</param>
internal sealed class OpponentList(ArenaUpdate free, ArenaUpdate byAd, ArenaUpdate forGems, int hours, Action<Player> deal)
{
    /// <summary>The client's countdown ends a little before the server's.</summary>
    private static readonly TimeSpan Leeway = TimeSpan.FromSeconds(10);

    public void Register(Routes routes)
    {
        Offer(free, player => Require(!(player.Timers.End(free) > player.Now + Leeway), ErrorCode.CoolingDown));
        Offer(byAd, player => player.WatchAd(byAd, ListRefresh.AdCoolDownSeconds));
        Offer(forGems, player => player.Spend(Resource.Gems, ListRefresh.GemPrice));

        void Offer(ArenaUpdate action, Action<Player> pay) => routes.On(Api.SetServerUpdate, action, (player, _) =>
        {
            pay(player);
            Renew(player);
            return new SetServerUpdate();
        });
    }

    /// <summary>A row of a list, as far as the ladder's and the prison's say alike.</summary>
    /// <param name="wins">The record that the row shows, with <paramref name="losses"/>.</param>
    public static T Row<T>(Contender who, Feat wins, Feat losses) where T : OpponentRow, new() => new()
    {
        targetUserSeq = who.Id.ToText(),
        nickname = who.Nickname,
        charType = who.Portrait.ToText(),
        userExp = who.Experience.ToText(),
        combatTotalWin = who[wins].ToText(),
        combatTotalLose = who[losses].ToText(),
        combatLadderPoint = who[Feat.LadderPoints].ToText(),
    };

    /// <summary>Deals the first list if the player has never had one.</summary>
    /// <returns>The date from which a new list is free.</returns>
    public string Open(Player player)
    {
        if (player.Timers.End(free) is null) Renew(player);
        return Dates.Write(player.Timers.End(free));
    }

    private void Renew(Player player)
    {
        player.Timers.Set(free, player.Now.AddHours(hours));
        deal(player);
    }
}

/// <summary>Reads the client's report of a fight.</summary>
internal static class Outcomes
{
    public static bool IsWon(this Fields request, string key = "winLose") =>
        request.Int(key, (int)Outcome.Won, (int)Outcome.Lost) == (int)Outcome.Won;

    public static Outcome Of(bool isWon) => isWon ? Outcome.Won : Outcome.Lost;
}
