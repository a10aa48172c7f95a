namespace Fivefold.Game;

/// <summary>Makes its text count down by the clock, so it stays right through pauses, stopped time and hidden pages.</summary>
public sealed class Countdown : GameComponent
{
    private DateTime end;
    private int drawn;
    private Func<int, string> format = TimeText.GetStringFromSec;
    private Action? onEnd;

    public bool IsRunning { get; private set; }

    public int SecondsLeft => IsRunning ? (int)Math.Max(0, Math.Ceiling((end - gm.Now).TotalSeconds)) : 0;

    /// <param name="onEnd">Runs once, when the text shows with no time left: at once if there is none now.</param>
    /// <param name="format">Words for the seconds left; 1:02:05 without it.</param>
    public void Start(int seconds, Action? onEnd = null, Func<int, string>? format = null)
    {
        (end, drawn, IsRunning) = (gm.Now.AddSeconds(seconds), -1, true);
        (this.onEnd, this.format) = (onEnd, format ?? TimeText.GetStringFromSec);
        OnFrame();
    }

    /// <summary>Counts towards a date of the server's, and ends a second early: the server allows for that.</summary>
    public void CountTo(string date, Action? onEnd = null, Func<int, string>? format = null) =>
        Start(Math.Max(0, gm.GetBuffRemainTime(date, TimeUnit.Seconds) - 1), onEnd, format);

    /// <summary>Stops counting and leaves the text as it is.</summary>
    public void Stop() => IsRunning = false;

    protected override void OnFrame()
    {
        if (!IsRunning || SecondsLeft == drawn) return;

        drawn = SecondsLeft;
        Node.Get<Text>().Value = format(drawn);
        if (drawn > 0) return;

        Stop();
        onEnd?.Invoke();
    }
}
