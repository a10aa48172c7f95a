namespace Fivefold.Server;

/// <summary>What profiles and rankings count. Feats are saved by name: add freely, but rename only with a migration.</summary>
public enum Feat
{
    LadderPoints,
    LadderWins,
    LadderLosses,
    PrisonWins,
    PrisonLosses,
    TournamentWins,
    TournamentLosses,
    EpicItemsMade,
    LegendaryItemsMade,
    MythicItemsMade,
    HelperPoints,

    /// <summary>The highest floor, counted through all the devil towers. A person's follows from their own record.</summary>
    TowerFloors,

    /// <summary>A person's follows from the mine's own record.</summary>
    MineFloor,
}

/// <summary>The clan that somebody is in.</summary>
/// <param name="Members">Lists the numbers of everybody in it.</param>
public sealed record ClanTag(int Id, string Name, int Badge, Func<IReadOnlyList<int>> Members);

/// <summary>
/// A person or a rival, as other players see them, during one transaction. In SQL, a hole that holds one stands for its id.
/// </summary>
public abstract class Contender(Realm realm, int id) : IEquatable<Contender>
{
    private UserInfoTarget? roster;

    /// <summary>The number that other players know this one by: <c>userSeq</c> on the wire.</summary>
    public int Id => id;

    public Realm Realm => realm;

    /// <summary>The stored player, with holdings and a mailbox; null for a rival.</summary>
    public abstract Player? Player { get; }

    public bool IsRival => Player is null;

    public abstract string Nickname { get; }

    public abstract int Portrait { get; }

    public abstract int Level { get; }

    public abstract int Experience { get; }

    /// <summary>The best stage of the idle battle.</summary>
    public abstract int Stage { get; }

    public ClanTag? Clan => Feature.All.Select(feature => feature.ClanOf(this)).FirstOrDefault(clan => clan is not null);

    /// <summary>The level, heroes, items, skills, runes, relics and passive nodes: a profile without its tallies.</summary>
    public UserInfoTarget Roster => roster ??= RosterIn(Locale.En);

    public int this[Feat feat] => Tally(Baseline(feat), Added(feat));

    /// <summary>A fresh roster for a reader: a rival's items are named in the reader's language.</summary>
    public abstract UserInfoTarget RosterIn(Locale locale);

    /// <summary>Raises or lowers a tally, but not below 0.</summary>
    public void Add(Feat feat, int amount)
    {
        var (added, tally) = (Added(feat), this[feat]);
        var change = Math.Clamp(amount, -tally, int.MaxValue - tally);
        realm.Db.Execute($"INSERT OR REPLACE INTO feats VALUES ({Id}, {feat.ToString()}, {added + change})");
    }

    /// <summary>One of the teams with all that strengthens it, as the client puts it together.</summary>
    public abstract Loadout Loadout(Team team = Team.Arena);

    public virtual long Power(Team team = Team.Arena) => PartyPower.Of(Loadout(team)).Total;

    /// <summary>Settles a fight that no client plays, by party power and chance.</summary>
    public bool Beats(Contender other, Random? random = null) =>
        (random ?? realm.Random).NextDouble() < WinChance(Power(), other.Power());

    public static double WinChance(long power, long otherPower) => Feature.Service<IRivals>().WinChance(power, otherPower);

    public bool Equals(Contender? other) => Id == other?.Id;

    public override bool Equals(object? obj) => Equals(obj as Contender);

    public override int GetHashCode() => Id;

    internal static int Tally(int baseline, int added) => int.CreateSaturating(Math.Max(0L, (long)baseline + added));

    /// <summary>The part of a tally that does not come from <see cref="Add"/>.</summary>
    internal abstract int Baseline(Feat feat);

    private int Added(Feat feat) =>
        realm.Db.Find<int>($"SELECT amount FROM feats WHERE feat = {feat.ToString()} AND contender_id = {Id}");
}
