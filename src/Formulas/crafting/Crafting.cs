namespace Fivefold.Formulas;

/// <summary>What a scroll lets its owner choose, and how long the work takes.</summary>
public static class Crafting
{
    public const int UsualDrops = 10, DoubledDrops = 20;

    /// <summary>Price rows whose second value is in gems.</summary>
    public const int DoublingPriceRow = 1601, FinishNowPriceRow = 1602;

    /// <summary>Every crafted item goes on the market in so many copies.</summary>
    public const int MarketCopies = 2;

    /// <summary>Both leave room for the defaults, which hold a whole nickname and the name of a slot.</summary>
    public const int MaxNameLength = 24, MaxDescriptionLength = 60;

    /// <summary>Stands for the grade, or the class, in a request for a list that is not filtered by it.</summary>
    public const int Unfiltered = 0;

    private static readonly int[] MakeTime = [360, 720, 1440];

    /// <summary>Before <see cref="Rune.Blacksmith"/> shortens it.</summary>
    public static int Minutes(int grade) => MakeTime[grade - Gear.EpicGrade];

    public static int OptionCount(int grade) => grade - 1;

    /// <summary>How often one option can be picked.</summary>
    public static int SameOptionLimit(int grade) => grade - Gear.EpicGrade + 1;

    /// <summary>Reads picks: bare codes joined by "|", a code once for each time that it was picked.</summary>
    public static List<int> ParsePicks(string text) =>
        [.. text.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(code => code.ToIntOr(0))];

    public static string WritePicks(IEnumerable<int> codes) => Packed.Join('|', codes);

    public static int Slot(this MakeRollInfo scroll) => scroll.itemType.ToInt() / Gear.TypesPerSlot;

    public static int Grade(this MakeRollInfo scroll) => scroll.itemGrade.ToInt();

    public static HeroClass Role(this MakeRollInfo scroll) => (HeroClass)scroll.itemRole.ToInt();

    public static ScrollStatus Status(this MakeRollInfo scroll) => (ScrollStatus)scroll.status.ToInt();
}
