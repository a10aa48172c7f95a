namespace Fivefold.Server;

/// <summary>The population whose rivals grow from the world's seed and its age.</summary>
internal sealed class SeededPopulation : Population
{
    /// <summary>Weighing a person reads a whole roster, so only those nearest in level are considered as opponents.</summary>
    private const int PeopleWeighed = 12;

    private static readonly Curve FirstLevels = RivalTuning.Current.LevelsAt(TimeSpan.Zero);

    private readonly Curve levels;
    private readonly Dictionary<int, Rival> rivals = [];

    internal SeededPopulation(Realm realm, DateTime at) : base(realm)
    {
        Seed = realm.Seed;
        levels = RivalTuning.Current.LevelsAt(at - realm.FoundedAt);
    }

    public override IEnumerable<Contender> Rivals => Enumerable.Range(1, RivalCount).Select(RivalAt);

    public override List<Contender> People => PeopleWhere($"TRUE ORDER BY id");

    internal int Seed { get; }

    internal RivalNames Names => RivalNames.Of(Seed);

    /// <summary>The population of a realm, with what only the seeded one knows.</summary>
    internal static SeededPopulation Of(Realm realm) => (SeededPopulation)realm.Population;

    public override SeededPopulation At(DateTime time) => new(Realm, time);

    public override Contender? Find(int id) => IsRival(id) ? RivalAt(id - FirstRivalId + 1) : Realm.FindPlayer(id)?.AsContender();

    public override Contender? Find(string nickname) =>
        Realm.FindPlayer(nickname)?.AsContender() ?? (Names.PlaceOf(nickname) is { } place ? RivalAt(place) : null);

    public override Rival RivalAt(int place) => rivals.GetValueOrDefault(place) ?? (rivals[place] = new Rival(this, place));

    public override List<Contender> RivalsOfLevel(int lowest, int highest, int count, Random? random = null) =>
        [.. Spread(FirstPlace(rival => rival.Level <= highest), FirstPlace(rival => rival.Level < lowest), count, random, [])];

    public override IEnumerable<Contender> RivalsOnStages(int lowest, int highest) =>
        Rivals.Skip(FirstPlace(rival => rival.Stage <= highest) - 1).TakeWhile(rival => rival.Stage >= lowest);

    public override List<Contender> Near(
        Contender player, int count, double weakest = 0.6, double strongest = 1.4, IEnumerable<int>? except = null)
    {
        HashSet<int> barred = [player.Id, .. except ?? []];
        var own = player.Power();
        var (low, high) = (own * weakest, own * strongest);
        var people = PeopleWhere($"id NOT IN ({barred}) ORDER BY abs(level - {player.Level}) LIMIT {PeopleWeighed}")
            .Where(person => person.Power() is var power && power >= low && power <= high).Take(count / 2).ToList();

        // Power follows level only roughly, which blurs the ends of the range as a person's search would.
        var (first, end) = (FirstPlace(rival => rival.Power() <= high), FirstPlace(rival => rival.Power() < low));
        return [.. people.Concat(Spread(first, end, count - people.Count, null, barred)).OrderByDescending(one => one.Power())];
    }

    /// <summary>Everybody's tally of a feat, in the order of their numbers.</summary>
    internal IEnumerable<(int Id, int Tally)> Tallies(Feat feat)
    {
        var added = Realm.Db.List<(int, int)>($"SELECT contender_id, amount FROM feats WHERE feat = {feat.ToString()}")
            .ToDictionary();
        for (var place = 1; place <= RivalCount; place++)
        {
            var id = FirstRivalId + place - 1;
            yield return (id, Contender.Tally(Rival.Baseline(feat, Seed, id, LevelAt(place)), added.GetValueOrDefault(id)));
        }

        foreach (var person in People)
            yield return (person.Id, Contender.Tally(person.Baseline(feat), added.GetValueOrDefault(person.Id)));
    }

    internal double LevelAt(int place) => levels.At(place);

    internal int FirstLevelAt(int place) => (int)FirstLevels.At(place);

    private List<Contender> PeopleWhere(Sql condition) =>
    [
        .. Realm.Db.List<int>($"SELECT id FROM players WHERE id IN (SELECT player_id FROM heroes) AND {condition}")
            .Select(id => new Player(Realm, id).AsContender()),
    ];

    /// <summary>The first place from which a condition holds; one past the last when it never does.</summary>
    private int FirstPlace(Func<Rival, bool> holds)
    {
        var (low, high) = (1, RivalCount + 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = holds(RivalAt(middle)) ? (low, middle) : (middle + 1, high);
        }
        return low;
    }

    /// <summary>One rival from each of <paramref name="count"/> equal stretches of the places from first up to end.</summary>
    private List<Rival> Spread(int first, int end, int count, Random? random, HashSet<int> barred)
    {
        var width = Math.Min(Math.Max(end - first, count + barred.Count), RivalCount);
        first = Math.Clamp((first + end - width) / 2, 1, RivalCount - width + 1);
        var places = Enumerable.Range(first, width).Where(place => !barred.Contains(FirstRivalId + place - 1)).ToList();
        return [.. Enumerable.Range(0, count).Select(stretch =>
            RivalAt(places[(random ?? Realm.Random).Next(Edge(stretch), Edge(stretch + 1))]))];

        int Edge(int stretch) => stretch * places.Count / count;
    }
}
