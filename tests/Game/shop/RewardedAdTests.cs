/*
 * Drives the rewarded ad and the popup that offers a refreshed list, in a game session at level
 * 10. Payment is read from two counters, which the callbacks handed over by AskForReward and
 * OfferRefresh raise. BrokenAd replaces the ad service through UseService where an ad has to fail.
 * The cool-downs rest on times stored in gm.prefs, which the tests read, or set back to begin
 * partway through a wait.
 */
using Fivefold.Game;

namespace Fivefold.Tests;

public sealed class RewardedAdTests : IDisposable
{
    private readonly GameSession game = GameSession.AtLevel(10);
    private int rewards, gemRefreshes;

    private GameManager gm => game.gm;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_watched_ad_sends_the_request_as_it_was_asked_for()
    {
        gm.ads.OnBtnViewAdClicked(Requests.GetBoardList(BoardType.Notices, pageSize: 77), "Ad", Pref.ShopAd);
        // Another request is prepared while the ad is pending, so the page size of 77 found below
        // proves that the ad kept its own. The answer stays held to the end: the cool-down is
        // stored without waiting for it.
        gm.Prepare(Requests.GetCommonList(1, pageSize: 5), "Other");
        game.Hold(Api.GetBoardList);
        game.Run(4.9);
        Assert.Null(gm.prefs[Pref.ShopAd]);

        game.Run(0.2);
        Assert.Single(game.Sent(Api.GetBoardList), body => body.Contains(":77"));
        Assert.NotNull(gm.prefs[Pref.ShopAd]);
        Assert.False(game.IsShown("PopTipAd") || gm.bAdViewMode);
    }

    [Fact]
    public void A_skipped_ad_pays_nothing_even_when_a_later_one_fails_to_load()
    {
        AskForReward();
        game.Tap("PopTipAd/BtnClose");
        game.Run(6);
        // The skipped ad's callback must be gone by now, or this failure would pay for it.
        gm.ads.UseService(() => new BrokenAd(loads: false));

        Assert.Equal((0, null), (rewards, gm.prefs[Pref.ShopAd]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ad_that_fails_pays_once(bool loads)
    {
        // With loads true the ad fails in Show, otherwise in Load; both pay.
        gm.ads.UseService(() => new BrokenAd(loads));
        AskForReward();
        gm.ads.UseService(() => new BrokenAd(loads: false));

        Assert.Equal(1, rewards);
    }

    [Fact]
    public void An_account_without_ads_is_paid_at_once()
    {
        gm.userInfo.adRemoveYN = "1";
        // No game time runs after this call, so the reward has to come within it.
        AskForReward();

        Assert.Equal((1, false), (rewards, game.IsShown("PopTipAd")));
    }

    [Fact]
    public void A_list_is_refreshed_by_ad_once_in_half_an_hour()
    {
        // Of the 1,800 seconds 1,798 have passed, so two are left and the tap below opens no ad.
        gm.prefs[Pref.LadderAd] = gm.Now.AddSeconds(-1798);
        OfferRefresh();
        game.Tap("PopSelMovieJewel/ResetBtnMovie");
        Assert.False(game.IsShown("PopTipAd"));

        // Run out on the open popup, the cool-down leaves its cover on, and the ad can be asked for under it.
        game.Run(2.1);
        Assert.True(game.IsShown("ResetBtnMovie/OffImg"));
        game.Tap("PopSelMovieJewel/ResetBtnMovie");
        game.Run(5.1);
        OfferRefresh();
        Assert.Equal(1, rewards);
        Assert.Matches("0:29:59|0:29:58", game.TextOf("ResetBtnMovie/Image/TextTime"));
    }

    // A time stored ahead of the clock, which was set back since, counts from that time. The store keeps whole seconds, and
    // the countdown ticks once as it starts: with one second left it runs out at once, and the cover stays until the popup
    // is shown again.
    [Theory]
    [InlineData(-1798, "^0:00:01$", true, true)]
    [InlineData(-1799, "^Free$", true, false)]
    [InlineData(-1800, "^Free$", false, false)]
    [InlineData(-1860, "^Free$", false, false)]
    [InlineData(60, "^0:30:5[89]$", true, true)]
    public void The_refresh_ad_cools_down_for_half_an_hour_from_the_stored_time(
        int storedFromNow, string shown, bool covered, bool kept)
    {
        // A time 1,798 seconds back leaves 2, shown as 1 after the first tick; 60 seconds ahead
        // leaves 1,860, shown as 0:30:59 or 0:30:58. A wait that has run out also removes the
        // stored time.
        gm.prefs[Pref.LadderAd] = gm.Now.AddSeconds(storedFromNow);
        OfferRefresh();

        Assert.Matches(shown, game.TextOf("ResetBtnMovie/Image/TextTime"));
        Assert.Equal(covered, game.IsShown("ResetBtnMovie/OffImg"));
        Assert.Equal(kept, gm.prefs[Pref.LadderAd] is not null);
    }

    [Theory]
    [InlineData("29", 0)]
    [InlineData("30", 1)]
    public void A_refresh_for_gems_takes_thirty(string gems, int refreshes)
    {
        gm.userInfo.gemPoint = gems;
        OfferRefresh();
        game.Tap("PopSelMovieJewel/ResetBtnJewel");

        Assert.Equal((refreshes, refreshes == 0), (gemRefreshes, game.Alert is not null));
    }

    private void AskForReward() => gm.ads.OnBtnViewAdClicked(gm, () => rewards++, Pref.ShopAd);

    private void OfferRefresh() => gm.OfferRefresh(RefreshList.Ladder, gm, () => rewards++, () => gemRefreshes++);

    private sealed class BrokenAd(bool loads) : RewardedAd
    {
        public override bool IsLoaded => loads;

        /// <summary>
        /// When loads is true the conditional yields a null delegate and nothing is reported.
        /// </summary>
        public override void Load() => (loads ? null : FailedToLoad)?.Invoke("no network");

        public override void Show() => FailedToShow?.Invoke("no video");
    }
}
