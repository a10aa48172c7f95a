namespace Fivefold.Game;

/// <summary>A list that can be renewed before its time, with the place where its last ad is remembered.</summary>
/// <param name="AskedForGems">
/// The request that renews the list for gems once the player has said yes to the price. Without it the gems are paid at once.
/// </param>
public sealed record RefreshList(
    Popup2Text Title, Pref<DateTime?> LastAd, (Func<ApiCallData> Request, string Sender)? AskedForGems = null)
{
    public static readonly RefreshList Ladder = new(Popup2Text.RefreshLadderTitle, Pref.LadderAd);
    public static readonly RefreshList Prison = new(Popup2Text.RefreshPrisonTitle, Pref.PrisonAd);
}

/// <summary>Offers to renew a list now, for an ad or for gems. See <see cref="GameManager.OfferRefresh"/>.</summary>
public sealed class PopSelMovieJewel : GameComponent
{
    private const string AdTime = "ResetBtnMovie/Image/TextTime", AdCover = "ResetBtnMovie/OffImg";

    internal RefreshList list = RefreshList.Ladder;
    internal Action watchAd = () => { }, payGems = () => { };

    public void ClickBtnClose() => Dismiss();

    protected override void OnCreate()
    {
        OnSilentTap("BtnClose", ClickBtnClose);
        OnSilentTap("ResetBtnMovie", RefreshByAd);
        OnTap("ResetBtnJewel", RefreshForGems);
        SetText("ResetBtnJewel/Image/TextTime", ListRefresh.GemPrice.ToText());
    }

    protected override void OnShow()
    {
        SetText("TxtTitle", gm.Text(list.Title));
        var sinceAd = (gm.Now - gm.prefs[list.LastAd])?.TotalSeconds ?? ListRefresh.AdCoolDownSeconds;
        var iRemainSec = Math.Max(0, ListRefresh.AdCoolDownSeconds - (int)Math.Min(sinceAd, ListRefresh.AdCoolDownSeconds));
        var countdown = Find<Countdown>(AdTime);
        // A cool-down that runs out while the popup is open leaves the cover on until the popup is shown again; the ad
        // can be asked for from then on all the same.
        Find(AdCover).SetActive(iRemainSec > 0);
        countdown.Stop();
        if (iRemainSec == 0) OfferAd();
        // The countdown ticks once as it starts, as the lists' own countdowns do.
        else countdown.Start(iRemainSec - 1, OfferAd);
    }

    private void OfferAd()
    {
        gm.prefs[list.LastAd] = null;
        SetText(AdTime, gm.Text(PopupText.AdReady));
    }

    private void RefreshByAd()
    {
        if (Find<Countdown>(AdTime).IsRunning) return;

        Dismiss();
        watchAd();
    }

    private void RefreshForGems()
    {
        if (gm.GetResourceNum(Resource.Gems) < ListRefresh.GemPrice)
        {
            gm.Alert(ExpWordsText.NotEnoughGems);
            return;
        }

        Hide();
        if (list.AskedForGems is var (request, sender))
        {
            Confirm(gm.Fill(Popup2Text.RefreshShopQuestion, ListRefresh.GemPrice), gm.Text(Popup2Text.ConfirmRefresh), request(),
                sender);
        }
        else payGems();
    }
}
