namespace Fivefold.Server;

/// <summary>Everybody in the world at one instant, people and rivals, and the ways to pick some of them.</summary>
public abstract class Population(Realm realm)
{
    public const int RivalCount = 10_000;
    public const int FirstRivalId = 10_001;

    public Realm Realm => realm;

    /// <summary>Highest level first.</summary>
    public abstract IEnumerable<Contender> Rivals { get; }

    /// <summary>The people who have chosen a first hero.</summary>
    public abstract List<Contender> People { get; }

    /// <summary>Refuses the request when nobody has that number.</summary>
    public Contender this[int id] => Find(id) ?? throw new Refusal(ErrorCode.PlayerNotFound);

    public static bool IsRival(int id) => id is >= FirstRivalId and < FirstRivalId + RivalCount;

    /// <summary>The rivals as they were, or will be, at another time. People stay as they are now.</summary>
    public abstract Population At(DateTime time);

    public abstract Contender? Find(int id);

    /// <summary>Letter case does not matter.</summary>
    public abstract Contender? Find(string nickname);

    /// <param name="place">From 1, the highest level, to <see cref="RivalCount"/>.</param>
    public abstract Contender RivalAt(int place);

    /// <summary>Different rivals of those levels, at random. If they are too few, the nearest make up the count.</summary>
    public abstract List<Contender> RivalsOfLevel(int lowest, int highest, int count, Random? random = null);

    /// <summary>Every rival whose stage lies in the range, highest first. It may be thousands, or none.</summary>
    public abstract IEnumerable<Contender> RivalsOnStages(int lowest, int highest);

    /// <summary>
    /// Exactly <paramref name="count"/> opponents, strongest first, spread over a range of the player's own arena power.
    /// People in that range take up to half of the places.
    /// </summary>
    public abstract List<Contender> Near(
        Contender player, int count, double weakest = 0.6, double strongest = 1.4, IEnumerable<int>? except = null);
}
