namespace Fivefold.Server;

/// <summary>One entry of the timetable: all that is known of a room before anybody joins it.</summary>
/// <param name="Slot">Which opening of its kind it is.</param>
public sealed record RoomPlan(RoomKind Kind, int Slot, int TierIndex)
{
    private const int Lands = 10, BossStride = 3, FirstMarkedRow = 3, ShortestJump = 2;

    private static readonly DateTime FirstDay = new(2000, 1, 1);
    private static readonly List<Localized> BossNames = ClientTexts.List("SkilData.json", "bossName");

    public int Id => Slot * 100 + (int)Kind * 10 + TierIndex;

    public RaidTuning.Kind Rules => RaidTuning.Current.Kinds[Kind];

    public RaidTuning.Tier Tier => RaidTuning.Current.Tiers[TierIndex];

    public bool IsMarathon => Kind == RoomKind.Marathon;

    public RoomType Type => IsMarathon ? RoomType.Marathon : RoomType.Raid;

    public DateTime Opens => FirstDay.AddMinutes((double)Slot * Rules.Every + Rules.From);

    public DateTime Closes => Opens.AddMinutes(Rules.Lasts);

    /// <summary>The bosses, and with them the lands, take turns.</summary>
    public int Boss => 1 + (Slot + BossStride * ((int)Kind + TierIndex)) % Lands;

    public Localized BossName => BossNames[Boss - 1];

    public Localized Title => Rules.Title.With(BossName);

    public int PatternKey => Patterns.Keys.ElementAt(Slot % Patterns.Count);

    public Course Course => new(Patterns[PatternKey], Rules.Repeat);

    public IEnumerable<PrizeBand> Prizes => Rules.Prizes.Select((band, index) => new PrizeBand(
        index == 0 ? 1 : Rules.Prizes[index - 1].UpTo + 1,
        band.UpTo,
        band.Prize[0] with { Amount = band.Prize[0].Amount * Tier.PrizeTimes }));

    private Dictionary<int, string[]> Patterns => IsMarathon ? BoardsFeature.Patterns.Marathon : BoardsFeature.Patterns.Raid;

    /// <summary>The room of that id; null when the timetable has none, up to the next but one.</summary>
    public static RoomPlan? Find(int id, DateTime now)
    {
        var plan = FromId(id);
        var exists = id > 0 && Enum.IsDefined(plan.Kind) && plan.TierIndex < RaidTuning.Current.Tiers.Length;
        return exists && plan.Slot <= SlotAt(plan.Kind, now) + 2 ? plan : null;
    }

    /// <summary>For an id that is known to be good.</summary>
    public static RoomPlan FromId(int id) => new((RoomKind)(id / 10 % 10), id / 100, id % 10);

    /// <summary>The rooms of every tier, from so many openings before the latest one to so many after it.</summary>
    public static IEnumerable<RoomPlan> Around(RoomKind kind, DateTime now, int before, int after) =>
        from slot in Enumerable.Range(SlotAt(kind, now) - before, before + 1 + after)
        from tier in Enumerable.Range(0, RaidTuning.Current.Tiers.Length)
        select new RoomPlan(kind, slot, tier);

    /// <summary>A marathon's marks recur on every page. A raid's lie on the leftmost cells, where raiders land.</summary>
    public IEnumerable<BoardEvent> Events()
    {
        var (random, marks, course) = (new Random(Seeds.Mix(Id)), RaidTuning.Current.Board, Course);
        for (var row = FirstMarkedRow; row < (IsMarathon ? course.Pattern.Count : course.Length); row++)
        {
            if (random.NextDouble() >= marks.MarkedRows) continue;

            var cell = IsMarathon ? random.Pick(course.CellsOf(row)) : course.CellsOf(row)[0];
            var effect = random.Pick(IsMarathon ? Enum.GetValues<CellEffect>() : [CellEffect.Forward, CellEffect.Back]);
            var longest = effect == CellEffect.Back ? marks.Back : marks.Forward;
            yield return new(cell, effect, random.Next(ShortestJump, longest + 1));
        }
    }

    private static int SlotAt(RoomKind kind, DateTime time)
    {
        var rules = RaidTuning.Current.Kinds[kind];
        return (int)(((time - FirstDay).TotalMinutes - rules.From) / rules.Every);
    }
}
