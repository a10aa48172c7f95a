namespace Fivefold.Game;

/// <summary>
/// One part of the game, as the client sees it: its steps of the log-in, and what it keeps from the master data and from
/// every resource block. Every subclass is found by itself, as the reply branches are: there is no list to add it to.
/// </summary>
/// <param name="number">Hooks run in this order, and by name where two are equal: a feature whose tables others read comes first.</param>
public abstract class GameFeature(int number)
{
    private static readonly IReadOnlyList<Type> Types = TypeCatalog.Of(typeof(GameFeature).Assembly).Concrete(typeof(GameFeature));

    protected GameManager gm { get; private set; } = null!;

    private int Number => number;

    /// <summary>Once the texts are loaded, before the first scene.</summary>
    public virtual void Start() { }

    /// <summary>Names the requests of its steps of the log-in. Its replies keep what came and go on with the log-in.</summary>
    public virtual void Register(LoginChain chain) { }

    /// <summary>The account has just been read at the log-in, before the rest of the player's state is asked for.</summary>
    public virtual void AccountLoaded(UserInfoClass user) { }

    /// <summary>Reads its tables from the master data. The prices are in <see cref="GameManager.dicPrice"/> already.</summary>
    public virtual void Read(GlobalDefine data) { }

    /// <summary>Copies its fields of a resource block. This runs for most replies, so keep it cheap.</summary>
    public virtual void Copy(UserResource block) { }

    /// <summary>What of its own a floor's reward brings, shown after the resources in the order of the features.</summary>
    public virtual IEnumerable<PrizeGrid.Prize> PrizesOf(GameResultReward reward) => [];

    /// <summary>Adds what every request carries from its state. This runs for every request, so keep it cheap.</summary>
    public virtual void Stamp(ApiCallData request) { }

    internal static GameFeature[] AllFor(GameManager manager) =>
    [
        .. Types.Select(type => (GameFeature)Activator.CreateInstance(type)!)
            .Select(feature =>
            {
                feature.gm = manager;
                return feature;
            })
            .OrderBy(feature => feature.Number)
            .ThenBy(feature => feature.GetType().Name, StringComparer.Ordinal),
    ];
}
