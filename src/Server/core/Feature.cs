namespace Fivefold.Server;

/// <summary>
/// One part of the game, as the server sees it. Every subclass is found at start-up; it overrides the hooks that it needs
/// and keeps no state of its own, since all state is in the database.
/// </summary>
/// <param name="number">The first number of its migrations. Hooks run in this order.</param>
public abstract class Feature(int number)
{
    internal static IReadOnlyList<Feature> All { get; } =
    [
        .. typeof(Feature).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Feature)) && !type.IsAbstract)
            .Select(type => (Feature)Activator.CreateInstance(type)!)
            .OrderBy(feature => feature.Number)
            .ThenBy(feature => feature.GetType().Name, StringComparer.Ordinal),
    ];

    private int Number => number;

    /// <summary>
    /// The feature that provides a service declared in core, such as <see cref="IGatekeeper"/>. Core and the features reach
    /// each other's work through these interfaces rather than through each other's types; each has exactly one provider.
    /// </summary>
    public static T Service<T>() where T : class => Provider<T>.One;

    /// <summary>Names the requests that it answers.</summary>
    public virtual void Register(Routes routes) { }

    /// <summary>Creates the rows that a new player starts with.</summary>
    public virtual void SetUp(Player player) { }

    /// <summary>Gives a profile made by the developer tools what a player of its level would have.</summary>
    public virtual void Outfit(Player player) { }

    public virtual void OnLogIn(Player player) { }

    /// <summary>Runs after the level has risen, once however many levels were gained.</summary>
    public virtual void OnLevelUp(Player player, int previousLevel) { }

    public virtual void OnDeed(Player player, Deed deed, int count) { }

    /// <summary>Writes its fields of the resource block. This runs for most replies, so keep it cheap.</summary>
    public virtual void Describe(Player player, UserResource block) { }

    /// <summary>Writes the account's fields that the resource block lacks; those of the same name are already copied.</summary>
    public virtual void Describe(Player player, UserInfoClass info) { }

    /// <summary>Writes its fields of anybody's public profile, as the viewer is to see it.</summary>
    public virtual void Describe(Player viewer, Contender who, UserInfoTarget profile) { }

    /// <summary>Tells profiles and the chat which clan somebody is in. This runs for most replies, so keep it cheap.</summary>
    public virtual ClanTag? ClanOf(Contender who) => null;

    /// <summary>Adds its lists to the master data. Prices need no code: see <see cref="PriceTable"/>.</summary>
    public virtual void Publish(GlobalDefine data, Locale locale) { }

    private static class Provider<T> where T : class
    {
        public static readonly T One = All.OfType<T>().ToArray() is [var one]
            ? one
            : throw new InvalidOperationException($"Exactly one feature must provide {typeof(T).Name}.");
    }
}
