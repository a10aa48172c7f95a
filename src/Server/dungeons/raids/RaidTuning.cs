/*
 * Holds the tuning numbers of raids and marathons, loaded once from raids.json into `Current`,
 * where the timetable, the rivals and the fight read them.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The kinds of room. The numbers are part of a room's id.</summary>
public enum RoomKind { Raid = 1, FieldBoss = 2, Marathon = 3 }

/// <summary>The numbers of raids and marathons; raids.json explains them.</summary>
public sealed partial record RaidTuning(
    RaidTuning.Tier[] Tiers, Dictionary<RoomKind, RaidTuning.Kind> Kinds, RaidTuning.Marks Board, RaidTuning.Blow Fight)
{
    /// <summary>
    /// A kind missing from the file yields null and fails the check, so each new `RoomKind` needs
    /// an entry there.
    /// </summary>
    public static RaidTuning Current { get; } = DataFile.Load<RaidTuning>("raids.json", RaidsJson.Default, tuning =>
        Enum.GetValues<RoomKind>().All(kind => tuning.Kinds.GetValueOrDefault(kind) is { IsSound: true }));

    public sealed record Tier(int LowestLevel, int HighestLevel, int PrizeTimes)
    {
        public bool Admits(int level) => level >= LowestLevel && level <= HighestLevel;
    }

    public sealed record Kind(
        Localized Title, int Every, int From, int Lasts, int Keys, int Places, int Rivals, int Repeat,
        int[] RivalSeconds, int LongestMove, double LevelShare, Band[] Prizes)
    {
        /// <summary>
        /// `Every` divides in the timetable, and a rival's journey, drawn between the two
        /// `RivalSeconds`, divides too. The last prize band must reach the last place, and only the
        /// first reward of a band is read.
        /// </summary>
        internal bool IsSound => Every > 0 && Lasts <= 2 * Every && Rivals < Places && RivalSeconds is [> 0, _]
            && Prizes.Length <= PrizeBand.Limit && Prizes[^1].UpTo >= Places && Prizes.All(band => band.Prize.Length == 1);
    }

    public sealed record Band(int UpTo, Reward[] Prize);

    public sealed record Marks(double MarkedRows, int Forward, int Back);

    /// <summary>
    /// A rival's force times `RivalBlows` is its stamina; `TiringSeconds` after arrival it has
    /// dealt about 63% of that.
    /// </summary>
    public sealed record Blow(
        int RivalBlows, int TiringSeconds, int PeopleBlows, int RivalLevelSpread,
        Dictionary<string, double> Blows, double Spread, double Counter, double CriticalChance, double Boost);

    [JsonSerializable(typeof(RaidTuning))]
    private sealed partial class RaidsJson : JsonSerializerContext;
}
