namespace Fivefold.Game;

/// <summary>Writes spans of time for countdowns. In a negative span every field carries the sign.</summary>
public static class TimeText
{
    private const int Minute = 60, Hour = 3600, Day = 86400;

    /// <summary>1:02:05</summary>
    public static string GetStringFromSec(int iSec) =>
        FormattableString.Invariant($"{iSec / Hour}:{iSec % Hour / Minute:00}:{iSec % Minute:00}");

    /// <summary>1Day 1:01:01, and as <see cref="GetStringFromSec"/> below a day.</summary>
    public static string GetStringFromSecToDay(int iSec) =>
        iSec / Day == 0 ? GetStringFromSec(iSec) : $"{(iSec / Day).ToText()}Day {GetStringFromSec(iSec % Day)}";

    /// <summary>1:02:00, the seconds dropped.</summary>
    public static string GetStringFromSec2(int iSec) => GetStringFromSec(iSec - iSec % Minute);

    /// <summary>62:05</summary>
    public static string GetStringFromSecMS(int iSec) => FormattableString.Invariant($"{iSec / Minute}:{iSec % Minute:00}");

    /// <summary>02H 05M</summary>
    public static string GetStringFromMinute(int iMin) => FormattableString.Invariant($"{iMin / 60:00}H {iMin % 60:00}M");
}
