/*
 * Answers from the given time alone, plus the player's level or clan entry, whether an event is
 * open.
 */
namespace Fivefold.Game;

/// <summary>When the main screen calls players to the scheduled events, by the server's clock.</summary>
public static class EventHours
{
    private const int RaidLevel = 15, RaidMinutes = 11, EntryMinutes = 21;
    private const int HoursBetweenRaids = 2, HoursBetweenTournaments = 6;
    private const int ClanWarEntryHour = 2, ClanWarFightHour = 3;

    /// <summary>
    /// Even hours only, from minute 1 to 11: 14:01 counts, 14:00 does not.
    /// </summary>
    public static bool IsRaidTime(DateTime time, int level) =>
        level >= RaidLevel && time.Hour % HoursBetweenRaids == 0 && time.Minute is >= 1 and <= RaidMinutes;

    public static bool IsTournamentTime(DateTime time) => time < TournamentHours.Start(TournamentHours.EditionAt(time));

    public static bool IsClanWarTime(DateTime time, bool hasEntered) =>
        IsOpen(time, ClanWarEntryHour) || (hasEntered && IsOpen(time, ClanWarFightHour));

    /// <summary>
    /// Entry falls at 2, 8, 14 and 20 o'clock, the fight an hour later.
    /// </summary>
    private static bool IsOpen(DateTime time, int hour) =>
        time.Hour % HoursBetweenTournaments == hour && time.Minute is >= 1 and <= EntryMinutes;
}
