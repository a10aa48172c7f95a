/*
 * Runs a countdown in real time: OnShow notes the start, and OnFrame redraws the bar and the
 * seconds left until the wait is over. The button and the back key lead straight to Close, which
 * raises Closed without Earned.
 */
namespace Fivefold.Game;

/// <summary>The panel of a <see cref="TipAd"/>. Sitting it out earns the reward; closing it early does not.</summary>
public sealed class PopTipAd : GameComponent, IBackKey
{
    private const int Seconds = 5;

    public RewardedAd ad = null!;

    private double shownAt;

    public void OnBackKey() => Close();

    protected override void OnCreate() => OnTap("BtnClose", Close);

    protected override void OnShow()
    {
        shownAt = World.RealTime;
        var tip = gm.tipList.Count > 0 ? Markup.Plain(World.Random.Pick(gm.tipList)) : "";
        // Cuts a leading "[...]" label. Without a bracket IndexOf gives -1, so the cut starts at 0
        // and keeps the whole tip.
        Find<Text>("TxtTip").Literal = tip[(tip.IndexOf(']') + 1)..].TrimStart();
        OnFrame();
    }

    protected override void OnFrame()
    {
        var watched = (float)(World.RealTime - shownAt);
        Find<Bar>("Bar").Amount = watched / Seconds;
        SetText("TxtTime", gm.Fill(FrameText.AdCountdown, Seconds - (int)watched));
        if (watched < Seconds) return;

        // Earned must come before Closed, because RewardAdManager drops the waiting reward when
        // the ad closes.
        ad.Earned?.Invoke();
        Close();
    }

    private void Close()
    {
        Hide();
        ad.Closed?.Invoke();
    }
}
