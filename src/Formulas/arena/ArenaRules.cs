namespace Fivefold.Formulas;

/// <summary>The terms of the ladder.</summary>
public static class LadderRules
{
    public const int Rungs = 10;

    /// <summary>The price row whose second value is the meat for a fight.</summary>
    public const int PriceRow = 1801;
}

/// <summary>The terms of the prison.</summary>
public static class PrisonRules
{
    public const int Targets = 8, Cells = 3;

    /// <summary>The price row whose second value is the meat for each level of the attacker.</summary>
    public const int PriceRow = 1802;

    public const int TopChestLevel = 250, ChestGemPrice = 30, ChestAdCoolDownSeconds = 1800;

    /// <summary>How long a cell takes to show gold, from the capture or the last collection.</summary>
    public const int GoldAfterSeconds = 310;

    public static int Meat(int level, int meatPerLevel) => level * meatPerLevel + 80;

    public static int HighestChestLevel(int level) => Math.Min(level * 5, TopChestLevel);

    /// <summary>The most gold that one cell holds.</summary>
    public static int Capacity(int chestLevel) => 1000 + 200 * chestLevel;

    public static int Gold(TimeSpan held, int prisonerLevel, int chestLevel) =>
        (int)Math.Clamp(3 * (long)held.TotalMinutes * (prisonerLevel + 10), 0, Capacity(chestLevel));
}

/// <summary>The terms of the ranking tower.</summary>
public static class RankingTowerRules
{
    public const int Ranks = 10_000, PageSize = 100;

    public static TimeSpan TicketPeriod { get; } = TimeSpan.FromHours(1);

    /// <summary>The wait is counted in whole minutes, so the ticket is there during the hour's last one.</summary>
    public static bool HasTicket(DateTime lastFight, DateTime now) => (lastFight + TicketPeriod - now).TotalMinutes < 1;
}

/// <summary>When tournaments take entries, and when their matches may be started.</summary>
public static class TournamentHours
{
    /// <summary>The first of a pair may attack during a round's first window, the second during one that opens later.</summary>
    public const int WindowSeconds = 30, SecondWindowOpens = 60;

    private static readonly DateTime FirstOpening = new(2020, 1, 1, 0, 1, 0);
    private static readonly TimeSpan Period = TimeSpan.FromHours(6), Entry = TimeSpan.FromMinutes(21);

    /// <summary>The number of the last set of tournaments that has opened for entries.</summary>
    public static int EditionAt(DateTime time) => (int)((time - FirstOpening).Ticks / Period.Ticks);

    public static DateTime Opening(int edition) => FirstOpening.AddTicks(edition * Period.Ticks);

    public static DateTime Start(int edition) => Opening(edition) + Entry;
}
