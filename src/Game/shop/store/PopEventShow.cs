namespace Fivefold.Game;

/// <summary>Announces the running event and counts down to its end.</summary>
public sealed class PopEventShow : GameComponent
{
    public void ClickCancel() => Dismiss();

    protected override void OnShow()
    {
        var countdown = Find<Countdown>("TxtTime");
        countdown.Stop();
        SetText("TxtTime", "00:00:00");
        if (gm.GetBuffRemainTime(gm.sRegistOnePlusOne, TimeUnit.Seconds) is > 0 and var seconds)
            countdown.Start(seconds, format: TimeText.GetStringFromSecToDay);
    }
}
