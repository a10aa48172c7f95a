namespace Fivefold.Game;

/// <summary>One rewarded ad, shown once. A service derives from it and raises the events on the game's thread.</summary>
public abstract class RewardedAd
{
    public Action? Loaded, Opening, Earned, Closed;
    public Action<string>? FailedToLoad, FailedToShow;

    public abstract bool IsLoaded { get; }

    public abstract void Load();

    public abstract void Show();
}

/// <summary>The game's own ad, which needs no network: a tip and a short wait.</summary>
public sealed class TipAd(GameManager gm) : RewardedAd
{
    public override bool IsLoaded => true;

    public override void Load() => Loaded?.Invoke();

    public override void Show()
    {
        if (gm.Screen<PopTipAd>() is not { IsShown: false })
        {
            FailedToShow?.Invoke("The panel is not free");
            return;
        }

        Opening?.Invoke();
        gm.Open<PopTipAd>(panel => panel.ad = this);
    }
}
