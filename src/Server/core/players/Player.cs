namespace Fivefold.Server;

/// <summary>
/// A person during one transaction. Nothing is cached: every property reads or writes the database.
/// In SQL, a hole that holds a player stands for its id.
/// </summary>
public sealed partial class Player
{
    private const int LevelCurveRow = 1204;

    internal Player(Realm realm, int id) => (Realm, Id) = (realm, id);

    /// <summary>The steepness of the level curve, for <see cref="Levels"/>.</summary>
    public static float LevelFactor { get; } = PriceTable.Values(LevelCurveRow)[0].ToFloat();

    /// <summary>The number that other players know this one by: <c>userSeq</c> on the wire.</summary>
    public int Id { get; }

    public Realm Realm { get; }

    public Db Db => Realm.Db;

    public DateTime Now => Realm.Now;

    public Random Random => Realm.Random;

    public PlayerTimers Timers => new(this);

    public string Nickname => Get<string>($"nickname");

    public int Level => Get<int>($"level");

    /// <summary>How often the nickname has been changed; the first change is free.</summary>
    public int NicknameChanges => Get<int>($"nickname_changes");

    public int Experience => Get<int>($"experience");

    public Locale Locale
    {
        get => Get<Locale>($"locale");
        set => Update($"locale = {value}");
    }

    /// <summary>The hero or monster code of the picture shown beside the nickname.</summary>
    public int Portrait
    {
        get => Get<int>($"portrait");
        set => Update($"portrait = {value}");
    }

    /// <summary>The player as others see them, in the form that they share with rivals.</summary>
    public Contender AsContender() => Feature.Service<IRivals>().FaceOf(this);

    /// <summary>Adds exactly this much, up to the 32-bit limit; the caller applies any bonus.</summary>
    public void GainExperience(long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        var previousLevel = Level;
        var experience = AddCapped(Experience, amount);
        var level = Math.Max(previousLevel, Levels.Of(experience, LevelFactor));
        Update($"experience = {experience}, level = {level}");
        if (level == previousLevel) return;

        foreach (var feature in Feature.All) feature.OnLevelUp(this, previousLevel);
    }

    /// <summary>Gains whatever experience is missing to reach a level.</summary>
    public void RaiseToLevel(int level) => GainExperience(Math.Max(0, Levels.Start(level, LevelFactor) - Experience));

    /// <summary>Tells the quests, and whoever else listens, what the player has just done.</summary>
    public void Report(Deed deed, int count = 1)
    {
        Db.Execute($"""
            INSERT INTO deeds VALUES ({Id}, {deed.ToString()}, {count})
            ON CONFLICT DO UPDATE SET total = min(total + excluded.total, {int.MaxValue})
            """);
        foreach (var feature in Feature.All) feature.OnDeed(this, deed, count);
    }

    /// <summary>How often a deed has ever been reported.</summary>
    public int Total(Deed deed) => Db.Find<int>($"SELECT total FROM deeds WHERE player_id = {Id} AND deed = {deed.ToString()}");

    private static int AddCapped(int held, long amount) => (int)(held + Math.Min(amount, int.MaxValue - held));

    private T Get<T>(Sql columns) => Db.One<T>($"SELECT {columns} FROM players WHERE id = {Id}");

    private void Update(Sql changes) => Db.Execute($"UPDATE players SET {changes} WHERE id = {Id}");
}
