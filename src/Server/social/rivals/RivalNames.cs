/*
 * Joins two random words of a style picked by Share until RivalCount different names exist,
 * drawing from a Random made from the world's seed. The list answers place to name and the
 * dictionary name to place, both counting places from 1, and Of keeps the finished set for each
 * seed.
 */
using System.Text.Json.Serialization;
using System.Collections.Concurrent;

namespace Fivefold.Server;

/// <summary>The names of one world's rivals: all different, and the same whenever they are made from its seed.</summary>
internal sealed partial class RivalNames
{
    private const int LowestNumber = 10, NumberLimit = 100;

    private sealed record Style(int Share, string[] First, string[] Second);

    private static readonly Style[] Styles = DataFile.Load<Style[]>("rivalNames.json", RivalNamesJson.Default, styles =>
        styles.All(style => style.First.Concat(style.Second).All(word => Names.Check(word) == ErrorCode.None)));

    private static readonly ConcurrentDictionary<int, RivalNames> BySeed = new();

    private readonly List<string> names = new(Population.RivalCount);
    private readonly Dictionary<string, int> places = new(Population.RivalCount, StringComparer.OrdinalIgnoreCase);

    private RivalNames(int seed)
    {
        var random = new Random(seed);
        while (names.Count < Population.RivalCount)
        {
            var style = random.Pick(Styles, style => style.Share);
            var name = random.Pick(style.First) + random.Pick(style.Second);
            // A repeated name gets a number from 10 to 99, as Next leaves out its upper bound. If
            // the result is too long or also taken, the loop draws afresh.
            if (places.ContainsKey(name)) name += random.Next(LowestNumber, NumberLimit).ToText();
            // The length is tested first, so a name that is too long never takes a place in the
            // dictionary.
            if (name.Length <= Names.MaxLength && places.TryAdd(name, names.Count + 1)) names.Add(name);
        }
    }

    public string this[int place] => names[place - 1];

    /// <summary>
    /// Threads that race here may each build a set, but the seed makes them equal and one is kept.
    /// </summary>
    public static RivalNames Of(int seed) => BySeed.GetOrAdd(seed, _ => new RivalNames(seed));

    /// <summary>Letter case does not matter.</summary>
    public int? PlaceOf(string name) => places.TryGetValue(name, out var place) ? place : null;

    [JsonSerializable(typeof(Style[]))]
    private sealed partial class RivalNamesJson : JsonSerializerContext;
}
