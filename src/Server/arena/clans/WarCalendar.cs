using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>What a rank in a clan war brings.</summary>
internal sealed record WarPrize(int Points, Reward[] Rewards);

/// <summary>The numbers and words of the clan war.</summary>
internal sealed partial record WarRules(
    int FirstStartHour, int EveryHours, int Rounds, int BattleMinutes, int RestMinutes, int[] AttackSeconds, int WarsShown,
    int WarsKept, WarPrize[] Prizes, Localized Title, Localized RoundTitle, Letter Letter, Localized[] Speeches)
{
    public static WarRules Current { get; } = DataFile.Load<WarRules>("clanWars.json", WarRulesJson.Default, rules =>
        rules is { Rounds: >= 1 and <= 5, BattleMinutes: > 0, RestMinutes: > 0, Prizes.Length: > 0 }
        && rules.Rounds * rules.RoundMinutes < TimeSpan.FromHours(rules.EveryHours).TotalMinutes);

    public int RoundMinutes => BattleMinutes + RestMinutes;

    public int Places => ClansIn(round: 1);

    public int ClansIn(int round) => 2 << (Rounds - round);

    [JsonSerializable(typeof(WarRules))]
    private sealed partial class WarRulesJson : JsonSerializerContext;
}

/// <summary>When each clan war is fought. The first was the day before the world began, so there are results.</summary>
internal sealed class WarCalendar(Realm realm)
{
    private static readonly WarRules Rules = WarRules.Current;

    private readonly DateTime firstStart = realm.FoundedAt.Date.AddDays(-1).AddHours(Rules.FirstStartHour);

    /// <summary>The number of the next war to start, which recruits from the start of the one before it.</summary>
    public int Recruiting => Math.Max(1, (int)Math.Floor((realm.Now - firstStart).TotalHours / Rules.EveryHours) + 2);

    public DateTime Start(int number, int round = 1) =>
        firstStart.AddHours((number - 1) * Rules.EveryHours).AddMinutes((round - 1) * Rules.RoundMinutes);

    public DateTime BattleEnd(int number, int round) => Start(number, round).AddMinutes(Rules.BattleMinutes);

    public DateTime End(int number, int round) => Start(number, round + 1);
}
