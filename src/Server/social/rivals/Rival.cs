using System.Collections.Concurrent;

namespace Fivefold.Server;

/// <summary>A computer-run player. Nothing of it is stored: all follows from the world's seed, its place and the clock.</summary>
/// <param name="place">From 1, in the order of level, which never changes.</param>
internal sealed class Rival(SeededPopulation population, int place) : Contender(population.Realm, Population.FirstRivalId + place - 1)
{
    /// <summary>Keeps the rolls for one purpose apart from those for another. Feats use their own numbers.</summary>
    internal enum Trait { Portrait = 100, Heroes, Gear, Skills, Runes, Relics, Nodes, Wealth }

    private const int MostWeighed = 50_000;

    private static readonly Curve Stages = RivalTuning.Current.ByLevel(row => row.Stage);

    private static readonly Curve[] Feats =
        [.. Enum.GetValues<Feat>().Select(feat => RivalTuning.Current.ByLevel(row => row.Feats.GetValueOrDefault(feat)))];

    /// <summary>Weighing a rival means building its roster, and that changes only with its level.</summary>
    private static readonly ConcurrentDictionary<(int Seed, int Id, int Level), long> Weighed = new();

    public override Player? Player => null;

    public override string Nickname => population.Names[place];

    /// <summary>One that it could choose on the world's first day, so that it never changes.</summary>
    public override int Portrait => Dice(Trait.Portrait).Pick(Portraits.OpenAt(population.FirstLevelAt(place)));

    public override int Level => (int)Growth;

    public override int Experience => int.CreateSaturating(double.Lerp(
        Levels.Start(Level, Server.Player.LevelFactor), Levels.Start(Level + 1, Server.Player.LevelFactor), Growth - Level));

    public override int Stage => (int)Stages.At(Growth);

    /// <summary>The level with its fraction.</summary>
    internal double Growth { get; } = population.LevelAt(place);

    /// <summary>All its teams are the same.</summary>
    public override long Power(Team team = Team.Arena)
    {
        var key = (population.Seed, Id, Level);
        if (Weighed.TryGetValue(key, out var known)) return known;

        if (Weighed.Count >= MostWeighed) Weighed.Clear();
        return Weighed[key] = base.Power(team);
    }

    public override Loadout Loadout(Team team = Team.Arena) => Feature.Service<ITeams>().LoadoutOf(Roster, team);

    public override UserInfoTarget RosterIn(Locale locale) => new RivalRoster(this, locale).Build();

    /// <summary>The same rolls whenever it is asked for the same purpose.</summary>
    internal Random Dice(Trait trait, int detail = 0) => new(Seeds.Mix(population.Seed, Id, (int)trait, detail));

    /// <summary>A factor around 1 that is this rival's for good.</summary>
    internal double Knack(int purpose) => Knack(population.Seed, Id, purpose);

    /// <summary>A rival's baseline without the rival: rankings need ten thousand of them.</summary>
    internal static int Baseline(Feat feat, int seed, int id, double growth) =>
        (int)Math.Round(Feats[(int)feat].At(growth) * Knack(seed, id, (int)feat));

    internal override int Baseline(Feat feat) => Baseline(feat, population.Seed, Id, Growth);

    private static double Knack(int seed, int id, int purpose) =>
        1 + RivalTuning.Current.Spread * (2.0 * Seeds.Mix(seed, id, purpose) / int.MaxValue - 1);
}
