/*
 * Gathers what soaks have done and sums it up as lines of text. The static lists name everything
 * that could be reached, found by reflection, while the instance's sets hold what was reached;
 * Report compares the two. BadLine feeds in the mishaps and the server's answers. Nothing is ever
 * cleared, so one instance adds up all the soaks it is given to.
 */
using System.Reflection;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>How much of the game one or more soaks have reached, and what they did to it.</summary>
public sealed class Coverage
{
    /// <summary>
    /// Abstract types are left out because Saw records the exact type of each component, which can
    /// never be abstract.
    /// </summary>
    private static readonly Type[] AllScreens =
        [.. typeof(GameStart).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)];

    /// <summary>
    /// Every public static field of Api is cast to a string, so a field of another type there would
    /// make this fail.
    /// </summary>
    private static readonly string[] AllActions = [.. typeof(Api).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (string)field.GetValue(null)!).Except([Api.StatusFile])];

    private readonly HashSet<Type> screens = [];
    private readonly SortedSet<string> requests = new(StringComparer.Ordinal);
    private readonly SortedSet<string> refusals = new(StringComparer.Ordinal);
    private readonly HashSet<string> controls = [];
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);

    /// <summary>
    /// A deed not met before counts from 0, so its first call stores 1.
    /// </summary>
    public void Count(string deed) => counts[deed] = counts.GetValueOrDefault(deed) + 1;

    public void Met(Mishap mishap) => Count(mishap == Mishap.None ? "untroubled requests" : mishap.ToString());

    /// <param name="request">An action that has reached the server, and its kind after a space.</param>
    public void Answered(string request, ErrorCode result)
    {
        // A request that is refused once and done another time appears in both sets.
        if (result == ErrorCode.None) requests.Add(request);
        else refusals.Add($"{request} {result}");
    }

    public void Used(string control) => controls.Add(control);

    public void Saw(Node node)
    {
        foreach (var component in node.Components) screens.Add(component.GetType());
    }

    public IEnumerable<string> Report()
    {
        // "Act 2" is filed under Act with the kind 2. A request without a kind has one word, which
        // serves as both key and value.
        var kinds = requests.Select(request => request.Split(' ')).ToLookup(words => words[0], words => words[^1]);
        yield return string.Join(", ", counts.Select(count => $"{count.Value} {count.Key}"));
        yield return $"Controls used: {controls.Count}";
        yield return Share("Screens and their parts", AllScreens.Select(type => type.Name), screens.Select(type => type.Name));
        yield return Share("Actions", AllActions, kinds.Select(action => action.Key));
        yield return $"Kinds of request: {requests.Count}";
        // Actions with a single kind would add nothing to the list of actions above.
        foreach (var action in kinds.Where(action => action.Count() > 1))
            yield return $"  {action.Key} {string.Join(' ', action)}";
        yield return $"Refused by the server: {string.Join(", ", refusals)}";
    }

    private static string Share(string what, IEnumerable<string> all, IEnumerable<string> reached)
    {
        // With 40 names in all and 3 of them missed, the line reads 37 of 40. Reached names that
        // are not in the full list do not count.
        var missed = all.Except(reached).Order(StringComparer.Ordinal).ToArray();
        return $"{what}: {all.Count() - missed.Length} of {all.Count()}; not reached: {string.Join(' ', missed)}";
    }
}
