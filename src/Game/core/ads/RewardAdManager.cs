namespace Fivefold.Game;

/// <summary>The one road to rewarded ads: it keeps a few loaded, shows one, and grants what the screen asked for, once.</summary>
public sealed class RewardAdManager : GameComponent
{
    private const int PoolSize = 4;

    private readonly Queue<RewardedAd> pool = [];
    private Func<RewardedAd> service = null!;
    private Action? waitingReward;

    /// <summary>Sends <paramref name="request"/> once the ad is watched, whatever else has been sent in the meantime.</summary>
    /// <param name="stamp">Receives the time of the reward, for the screen's cool-down.</param>
    public void OnBtnViewAdClicked(ApiCallData request, string sender, Pref<DateTime?>? stamp = null)
    {
        var asked = gm.callApi.apiCallData.Copy().Fill(request);
        OnBtnViewAdClicked(this, () => gm.Send(asked, sender), stamp);
    }

    /// <summary>Calls <paramref name="grant"/> once the ad is watched, if <paramref name="screen"/> is still showing.</summary>
    /// <param name="stamp">Receives the time of the reward, for the screen's cool-down.</param>
    public void OnBtnViewAdClicked(Component screen, Action grant, Pref<DateTime?>? stamp = null)
    {
        gm.bAdViewMode = true;
        waitingReward = () =>
        {
            if (stamp is { } key) gm.prefs[key] = gm.Now;
            if (screen.IsShown) grant();
        };

        if (gm.userInfo.adRemoveYN == "1") GrantWithoutAd();
        else ShowFirstAd();
    }

    /// <summary>Starts the pool afresh with the ads of a service.</summary>
    public void UseService(Func<RewardedAd> newAd)
    {
        service = newAd;
        pool.Clear();
        while (pool.Count < PoolSize) pool.Enqueue(CreateAndLoadRewardedAd());
    }

    protected override void OnCreate() => UseService(() => new TipAd(gm));

    private void ShowFirstAd()
    {
        var ad = pool.Peek();
        gm.SetLogText(ad.IsLoaded ? "View Ad" : "Ad is Not Loaded");
        if (ad.IsLoaded) ad.Show();
        else ReplaceFirstAd();
    }

    private RewardedAd CreateAndLoadRewardedAd()
    {
        var ad = service();
        ad.Loaded = () => gm.Device.Log("Ad loaded");
        ad.Opening = () => gm.Device.Log("Ad opening");
        ad.FailedToLoad = ad.FailedToShow = OnAdFailed;
        ad.Earned = RewardStart;
        ad.Closed = OnAdClosed;
        ad.Load();
        return ad;
    }

    // It is not the player's fault that there is no ad.
    private void OnAdFailed(string error)
    {
        gm.Device.Log($"Ad failed: {error}");
        if (waitingReward is not null) GrantWithoutAd();
    }

    private void OnAdClosed()
    {
        (gm.bAdViewMode, waitingReward) = (false, null);
        ReplaceFirstAd();
    }

    private void GrantWithoutAd()
    {
        gm.bAdViewMode = false;
        RewardStart();
    }

    private void RewardStart()
    {
        var reward = waitingReward;
        waitingReward = null;
        reward?.Invoke();
    }

    private void ReplaceFirstAd()
    {
        pool.Dequeue();
        pool.Enqueue(CreateAndLoadRewardedAd());
    }
}
