using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>A quest as a designer writes it.</summary>
/// <param name="Name">{0} is the goal.</param>
/// <param name="Reward">One resource. Gold is per level of the player.</param>
/// <param name="PerSet">What each further main set adds to the goal, up to <see cref="QuestBook.LongestGrowth"/> sets.</param>
/// <param name="OnlyInSet">A main quest that is given once, and counts what was done before it too.</param>
public sealed record QuestKind(
    Deed Deed, int Goal, Reward[] Reward, Localized Name, QuestPlace Place = QuestPlace.Anywhere, int FromLevel = 1,
    double PerSet = 0, int OnlyInSet = 0);

/// <summary>All the quests there are: every feature lists its own in a file that ends in ".quests.json".</summary>
public static partial class QuestBook
{
    public const int LongestGrowth = 20;

    private sealed record Chapter(QuestKind[] Daily, QuestKind[] Main);

    private static readonly Chapter[] Chapters =
    [
        .. Embedded.NamesEndingIn(".quests.json").Select(name => DataFile.Load<Chapter>(
            name, QuestBookJson.Default,
            file => file.Daily.Concat(file.Main).All(kind => kind is { Goal: > 0, Reward.Length: 1 }))),
    ];

    /// <summary>Every main quest there is, whatever the level and the set.</summary>
    public static IEnumerable<QuestKind> AllMain => Chapters.SelectMany(file => file.Main);

    /// <summary>A main quest's goal in a set: it grows with the sets, for the first few.</summary>
    public static int GoalIn(QuestKind kind, int set) => kind.Goal + (int)(kind.PerSet * Math.Min(set - 1, LongestGrowth));

    /// <summary>Every daily quest that the level allows, the earliest first.</summary>
    public static List<QuestKind> Daily(int level) =>
        [.. Chapters.SelectMany(file => file.Daily).Where(kind => kind.FromLevel <= level).OrderBy(kind => kind.FromLevel)];

    /// <summary>The quests that belong to a main set, filled up by chance from those that come again and again.</summary>
    public static List<QuestKind> Main(int level, int set, int size, Random random) =>
    [
        .. Chapters.SelectMany(file => file.Main)
            .Where(kind => kind.FromLevel <= level && (kind.OnlyInSet == 0 || kind.OnlyInSet == set))
            .OrderBy(kind => kind.OnlyInSet == set ? -1 : random.Next())
            .ThenByDescending(kind => kind.Place)
            .DistinctBy(kind => kind.Deed)
            .Take(size),
    ];

    [JsonSerializable(typeof(Chapter))]
    private sealed partial class QuestBookJson : JsonSerializerContext;
}
