using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Harness;

/// <summary>A moment of a campaign: the day from 1, and how long the player has played on it.</summary>
public readonly record struct Moment(int Day, TimeSpan Played)
{
    public static Moment Minute(int minutes) => new(1, TimeSpan.FromMinutes(minutes));

    public static Moment EndOfDay(int day) => new(day, TimeSpan.FromDays(1));

    public bool IsAfter(Moment other) => (Day, Played).CompareTo((other.Day, other.Played)) > 0;

    public override string ToString() =>
        Played.Days > 0 ? $"day {Day}" : $"day {Day}, {(int)Played.TotalMinutes}:{Played.Seconds:00}";
}

/// <summary>Something that an ordinary player should have by a certain moment.</summary>
public sealed record Milestone(string Name, Moment Due, Func<Player, bool> IsMet)
{
    /// <summary>The pace that the game is tuned to.</summary>
    public static IReadOnlyList<Milestone> Pace { get; } =
    [
        Did("a stage won", Moment.Minute(1), Deed.StageWon),
        Level(2, Moment.Minute(1)),
        Did("an item worn", Moment.Minute(10), Deed.ItemEquipped),
        Did("a skill learnt", Moment.Minute(10), Deed.SkillRaised),
        new("the first devil tower", Moment.Minute(10), player => DevilTowerFeature.ProgressOf(player).IsBeaten(0)),
        Did("a second hero", Moment.Minute(10), Deed.HeroRecruited),
        Level(10, Moment.Minute(30)),
        TeamOf(2, Moment.Minute(30)),
        Level(20, Moment.EndOfDay(1)),
        Did("a rune", Moment.EndOfDay(1), Deed.RuneRaised),
        Did("a relic", Moment.EndOfDay(1), Deed.RelicFound),
        Did("a crafting scroll", Moment.EndOfDay(1), Deed.ScrollFound),
        Level(40, Moment.EndOfDay(3)),
        TeamOf(5, Moment.EndOfDay(3)),
        Level(80, Moment.EndOfDay(14)),
        new("an endless tower cleared", Moment.EndOfDay(30), player => EndlessClimb.Of(player).Clears > 0),
    ];

    private static Milestone Did(string name, Moment due, Deed deed) => new(name, due, player => player.Total(deed) > 0);

    private static Milestone Level(int level, Moment due) => new($"level {level}", due, player => player.Level >= level);

    private static Milestone TeamOf(int size, Moment due) =>
        new($"a team of {size}", due, player => Hero.AllOf(player).Count(hero => hero.ToWire().IsIn(Team.Stages)) >= size);
}

/// <summary>Where the player stands at the end of a day. Grade and enhancement are the averages of the worn items.</summary>
public sealed record Standing(
    int Day, int Level, int Experience, int Stage, int TeamSize, long Power, int Gold, int Gems, int DevilFloors,
    int EndlessFloor, double Grade, double Enhancement, int RuneLevels, int Relics, int Nodes)
{
    /// <summary>Experience comes by itself, so it alone does not count.</summary>
    public bool IsAheadOf(Standing before) =>
        Level > before.Level || Stage > before.Stage || EndlessFloor > before.EndlessFloor || Power > before.Power;
}

/// <summary>The record of a campaign.</summary>
public sealed class Chronicle(GameSession game)
{
    public Ledger Ledger { get; } = new(game);

    public List<Standing> Days { get; } = [];

    public Dictionary<Milestone, Moment> Reached { get; } = [];

    public SortedDictionary<string, (int Won, int Fought)> Fights { get; } = [];

    /// <summary>The times that the game did not let the player do what its screens offered.</summary>
    public List<string> Troubles { get; } = [];

    /// <summary>Whatever has gone against the intended pace up to a moment, and the troubles.</summary>
    public IEnumerable<string> Faults(Moment now) =>
    [
        .. Milestone.Pace.Where(goal => Reached.TryGetValue(goal, out var met) ? met.IsAfter(goal.Due) : !goal.Due.IsAfter(now))
            .Select(goal => $"Too late: {goal.Name}"),
        .. Days.Skip(1).Where((day, index) => !day.IsAheadOf(Days[index])).Select(day => $"No progress on day {day.Day}"),
        .. Troubles.Take(1).Select(first => $"{Troubles.Count} troubles, the first: {first}"),
    ];

    public void NoteFight(string kind, bool isWon)
    {
        var (won, fought) = Fights.GetValueOrDefault(kind);
        Fights[kind] = (won + (isWon ? 1 : 0), fought + 1);
    }

    internal void CheckMilestones(Gamer me, Moment now) => me.Game.Edit(player =>
    {
        foreach (var goal in Milestone.Pace.Where(goal => !Reached.ContainsKey(goal) && goal.IsMet(player))) Reached[goal] = now;
    });

    internal Standing CloseDay(Gamer me)
    {
        var team = me.gm.LoadoutOf(Team.Stages);
        var worn = team.Party.SelectMany(team.WornBy).ToList();
        game.Edit(player => Days.Add(new(
            Days.Count + 1, player.Level, player.Experience, StageProgress.Of(player).BestStage, team.Party.Count, me.Power,
            player.Amount(Resource.Gold), player.Amount(Resource.Gems), DevilTowerFeature.ProgressOf(player).HighestFloor,
            EndlessClimb.Of(player).BestFloor, Average(Gear.Grade), Average(item => item.itemEnhance.ToInt()),
            Runes.All.Sum(rune => team.Runes.Level(rune.Code)), team.Relics.Count(Relics.IsWorn), me.gm.aPassiveNode.Count)));
        return Days[^1];

        double Average(Func<ItemInfoList, int> measure) => worn.Select(measure).DefaultIfEmpty().Average();
    }
}
