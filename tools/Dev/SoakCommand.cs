/*
 * Runs random play for a number of consecutive seeds and reports those that break. All seeds add
 * to one Coverage, printed at the end, and the exit code is 1 if any broke.
 */
namespace Fivefold.Dev;

public sealed class SoakCommand : ICommand
{
    private const int StepsShown = 60;

    public string Usage => "soak --minutes M [--seed S] [--seeds COUNT] [--steps SHOWN]";

    public string Summary => "Plays at random over a bad connection, M minutes of game time a seed, until something breaks.";

    public int Run(Arguments arguments)
    {
        var (minutes, seeds) = (arguments.Number("minutes"), arguments.Number("seeds", 1));
        if (minutes < 1 || seeds < 1 || arguments.Words.Count > 0) throw arguments.Wrong();

        var (coverage, stepsShown) = (new Coverage(), arguments.Number("steps", StepsShown));
        // Count visits all the seeds, so a broken one does not stop the rest. Starting at 7 with
        // three seeds runs 7, 8 and 9.
        var broken = Enumerable.Range(arguments.Number("seed", Random.Shared.Next(1_000_000)), seeds)
            .Count(seed => !IsClean(seed, minutes, stepsShown, coverage));
        foreach (var line in coverage.Report()) Console.WriteLine(line);
        return broken == 0 ? 0 : 1;
    }

    private static bool IsClean(int seed, int minutes, int stepsShown, Coverage coverage)
    {
        // Declared outside the try so that the catch can still read the journal and take a
        // picture.
        using var soak = new Soak(seed, coverage);
        try
        {
            soak.Run(TimeSpan.FromMinutes(minutes));
            // The cast comes before the division, so 119.9 seconds count as 1 minute.
            Console.WriteLine($"Seed {seed} is clean after {(int)soak.Journal.Seconds / 60} minutes.");
            return true;
        }
        catch (Exception fault)
        {
            // A harness fault is explained by its message; anything else needs its stack trace.
            Console.WriteLine($"Seed {seed} broke: {(fault is HarnessException ? fault.Message : fault)}");
            foreach (var step in soak.Journal.Lines.TakeLast(stepsShown)) Console.WriteLine(step);

            var picture = Path.Combine(Path.GetTempPath(), $"fivefold-soak-{seed}.png");
            var screen = soak.SavePicture(picture) ? $"The screen is in {picture}. " : "";
            Console.WriteLine($"{screen}Again: ./dev soak --minutes {minutes} --seed {seed}");
            return false;
        }
    }
}
