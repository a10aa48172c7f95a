namespace Fivefold.Game;

/// <summary>A button that offers an ad, and is covered by a countdown until the last one has cooled down.</summary>
public sealed class AdButton : GameComponent
{
    public event Action? Chosen;

    public bool IsCoolingDown => Find("BtnMovieOff").IsActive;

    /// <param name="lastAd">Emptied when the cool-down is over.</param>
    /// <param name="ready">What the button says once the ad can be watched; "Free" without it.</param>
    public void CountFrom(Pref<DateTime?> lastAd, int coolDownSeconds, string? ready = null)
    {
        var left = gm.prefs[lastAd] is { } watched ? coolDownSeconds - (int)(gm.Now - watched).TotalSeconds : 0;
        Find("BtnMovieOff").Show();
        Find<Countdown>("TimeTxt").Start(Math.Max(left, 0), onEnd: () =>
        {
            if (gm.prefs[lastAd] is not null) gm.prefs[lastAd] = null;
            Find("BtnMovieOff").Hide();
            SetText("TimeTxt", ready ?? gm.Text(PopupText.AdReady));
        });
    }

    protected override void OnCreate() => OnSilentTap(Node, () =>
    {
        if (IsCoolingDown) return;

        Play(Sound.Btn);
        Chosen?.Invoke();
    });
}
