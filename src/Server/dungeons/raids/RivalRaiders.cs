namespace Fivefold.Server;

/// <summary>Who a room's rivals are, and how far each has come at any time.</summary>
public static class RivalRaiders
{
    /// <summary>A runner spends its first stock of dice at once, as a person would.</summary>
    private const double DashSeconds = 120, LongestDash = 0.35;

    private const double SecondsPerLife = 50;

    private enum Trait { Pace, Dash, Bonus }

    private static RaidTuning.Blow Fight => RaidTuning.Current.Fight;

    /// <summary>The rivals at the start, of about a level.</summary>
    public static List<Raider> Muster(Realm realm, RoomPlan plan, int level) =>
    [
        .. from rival in realm.Population.At(plan.Opens).RivalsOfLevel(
               Math.Max(plan.Tier.LowestLevel, level - Fight.RivalLevelSpread),
               Math.Min(plan.Tier.HighestLevel, level + Fight.RivalLevelSpread),
               plan.Rules.Rivals,
               new Random(Seeds.Mix(realm.Seed, plan.Id)))
           let figure = plan.IsMarathon ? 1 : rival.Power(Team.DevilTower) / 2
           let raider = Raider.AtStart(plan, rival.Id, figure, figure, plan.Opens)
           let bonus = RaidRules.Bonuses[(int)(Luck(raider, Trait.Bonus) * RaidRules.Bonuses.Count)]
           select plan.Kind == RoomKind.FieldBoss ? raider with { Bonus = bonus } : raider,
    ];

    /// <summary>
    /// When the rivals of a room that is joined now set out. Runners always have time for their dash, or one roll in a
    /// marathon's last seconds would win it.
    /// </summary>
    public static DateTime SettingOut(RoomPlan plan, DateTime now) =>
        plan.IsMarathon && plan.Closes.AddSeconds(-DashSeconds) is var latest && now > latest ? latest : now;

    /// <summary>What a rival would deal if the fight never ended.</summary>
    public static double Stamina(Raider rival) => rival.Force * Fight.RivalBlows;

    public static long DamageAfter(RoomPlan plan, Raider rival, double seconds) => plan.IsMarathon
        ? 0
        : (long)(Stamina(rival) * (1 - Math.Exp(-Math.Max(0, seconds - Journey(plan, rival)) / Fight.TiringSeconds)));

    /// <summary>The rival so many seconds after it set out.</summary>
    public static Raider After(RoomPlan plan, Raider rival, DateTime start, double seconds)
    {
        var (course, journey) = (plan.Course, Journey(plan, rival));
        var dash = plan.IsMarathon ? LongestDash * Luck(rival, Trait.Dash) : 0;
        var way = dash * Math.Min(1, seconds / DashSeconds) + (1 - dash) * seconds / journey;
        var row = seconds >= journey ? course.Length : Math.Min((int)(way * course.Length), course.Length - 1);
        var cells = course.CellsOf(row);
        var cell = cells.ElementAtOrDefault(plan.IsMarathon && row > 0 ? Seeds.Mix(rival.Id, row) % cells.Count : 0);
        var wounds = plan.IsMarathon ? 0 : Math.Max(0, seconds - journey) / SecondsPerLife % 1;
        return rival with
        {
            Position = cell.ToString(),
            ArrivedAt = seconds >= journey ? start.AddSeconds(journey) : null,
            Damage = DamageAfter(plan, rival, seconds),
            Life = (int)Math.Ceiling(rival.FullLife * (1 - wounds)),
        };
    }

    private static double Journey(RoomPlan plan, Raider rival) =>
        double.Lerp(plan.Rules.RivalSeconds[0], plan.Rules.RivalSeconds[1], Luck(rival, Trait.Pace));

    /// <summary>From 0 up to 1, and the same for this rival in this room.</summary>
    private static double Luck(Raider rival, Trait trait) => Seeds.Mix(rival.RoomId, rival.Id, (int)trait) / (int.MaxValue + 1.0);
}
