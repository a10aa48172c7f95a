namespace Fivefold.Game;

/// <summary>What a remaining time is counted in. Each value is its length in seconds.</summary>
public enum TimeUnit
{
    Seconds = 1,
    Minutes = 60,
    Hours = 3600,
}

// The device's clock and the server's.
public sealed partial class GameManager
{
    /// <summary>How far the server's clock is ahead of the device's.</summary>
    public int iNowTimeGapSec;

    /// <summary>Which events are on for the player now.</summary>
    public bool bRaidTime, bTornaTime, bClanWarTime;

    public DateTime Now => World.Now;

    /// <summary>The clock that the dates in replies are on.</summary>
    public DateTime ServerNow => Now.AddSeconds(iNowTimeGapSec);

    /// <summary>
    /// The whole units left until a date of the server's, negative once it has passed and -1 for no date.
    /// Minutes skip 0: a running timer shows at least 1, and one that has run out turns negative at once.
    /// </summary>
    public int GetBuffRemainTime(string date, TimeUnit unit)
    {
        if (Dates.Read(date) is not { } end) return -1;

        // Seconds take the gap off before they drop the fraction; minutes and hours drop it first.
        var seconds = unit == TimeUnit.Seconds ? (long)((end - Now).TotalSeconds - iNowTimeGapSec) : WholeSecondsUntil(end);
        var units = int.CreateSaturating(seconds / (int)unit);
        if (unit != TimeUnit.Minutes || units != 0) return units;
        return seconds > 0 ? 1 : -1;
    }

    /// <summary>
    /// The whole seconds on the device's clock until a date of the server's, the fraction dropped before the gap is
    /// taken off; null for no date. The speed buff and the field boss count by this, the buff icons by
    /// <see cref="GetBuffRemainTime"/>.
    /// </summary>
    public long? WholeSecondsUntil(string date) => Dates.Read(date) is { } end ? WholeSecondsUntil(end) : null;

    private long WholeSecondsUntil(DateTime end) => (long)(end - Now).TotalSeconds - iNowTimeGapSec;
}
