/*
 * Runs the chosen sections in their listed order and prints each figure that they pass to a Report
 * delegate; Samples turns raw timings into percentiles.
 */
namespace Fivefold.Dev;

/// <summary>Measures; it passes no judgement. docs/speed.md has the targets.</summary>
public sealed class BenchCommand : ICommand
{
    private static readonly (string Name, Action<Report> Measure)[] Sections =
    [
        ("frames", FrameBench.Run),
        ("window", WindowBench.Run),
        ("memory", MemoryBench.Run),
        ("server", ServerBench.Run),
    ];

    public string Usage => $"bench [--only {string.Join('|', Sections.Select(section => section.Name))}]";

    public string Summary => "Plays fixed scenarios in a Release build and prints what they cost, one \"name value\" to a line.";

    public int Run(Arguments arguments)
    {
        // Without --only each section is compared with its own name, so all are chosen; an unknown
        // name chooses none and is refused.
        var chosen = Sections.Where(section => (arguments.Option("only") ?? section.Name) == section.Name).ToList();
        if (chosen.Count == 0) throw arguments.Wrong();

        chosen.ForEach(section => section.Measure((name, value) => Console.WriteLine($"{name} {value.ToText("0.##")}")));
        return 0;
    }
}

/// <summary>
/// A name must hold no space, as FrameBench splits printed lines on spaces.
/// </summary>
internal delegate void Report(string name, double value);

/// <summary>
/// Of 200 samples, a share of 0.99 picks index 198, the second largest; an empty list throws.
/// </summary>
internal static class Samples
{
    /// <summary>The value that this share of the samples does not exceed.</summary>
    public static double Percentile(this List<double> samples, double share) =>
        samples.Order().ElementAt(Math.Min(samples.Count - 1, (int)(samples.Count * share)));
}
