namespace Fivefold.Formulas;

/// <summary>What client and server agree on about raids and marathons.</summary>
public static class RaidRules
{
    /// <summary>The action types of "GetCommonData" and "GetRaidRankingList".</summary>
    public const int PrizeTable = 3, Ranking = 1;

    /// <summary>The values of an attack, by where the sword stopped.</summary>
    public const string Glancing = "0", Great = "1", Critical = "1.5";

    /// <summary>The <c>recieveAttackType</c> of the boss's answer.</summary>
    public const int PlainCounter = 1, CriticalCounter = 2;

    public const int SecondsToRise = 20;
    public const int MostDice = 10, SecondsPerDie = 600;

    /// <summary>What a claim refused with <see cref="ErrorCode.ConsolationPrize"/> has paid.</summary>
    public static Reward Consolation => new(Resource.GloryMedal, 1);

    /// <summary>The roulette's attack bonuses, in percent.</summary>
    public static IReadOnlyList<int> Bonuses { get; } = [30, 40, 50, 60, 70, 80];
}
