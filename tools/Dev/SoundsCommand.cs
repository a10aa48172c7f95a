/*
 * Renders the packaged clips whose names contain the --only text, or all without it, saves them as
 * WAV files and prints a row of measurements for each.
 */
using System.Diagnostics;

namespace Fivefold.Dev;

public sealed class SoundsCommand : ICommand
{
    /// <summary>
    /// The window handed to Loudness, whose highest value is printed.
    /// </summary>
    private const float Moment = 0.2f;

    public string Usage => "sounds DIR [--only NAME]";

    public string Summary => "Writes every effect and tune to DIR as a WAV file and prints its length, peak, loudness and cost.";

    public int Run(Arguments arguments)
    {
        if (arguments.Words is not [var folder]) throw arguments.Wrong();

        Console.WriteLine($"{"clip",-36} seconds  peak dB  loudest dB  % of a core");
        foreach (var clip in Recording.Clips(Content.Packaged).Where(clip => clip.Contains(arguments.Option("only") ?? "")))
        {
            var seconds = new Mixer(Content.Packaged).LengthOf(clip);
            // Started after the length is found, so only rendering is timed: 0.05 seconds for a 2
            // second clip is 2.5%.
            var watch = Stopwatch.StartNew();
            var recording = Recording.Of(clip, Content.Packaged);
            var cost = 100 * watch.Elapsed.TotalSeconds / seconds;
            var (peak, loudest) = (Recording.Decibels(recording.Peak), recording.Loudness(Moment).Max());
            // Removes the leading Sound folder but keeps any folders below it.
            recording.SaveWav(Path.Combine(folder, Path.GetRelativePath("Sound", clip) + ".wav"));
            Console.WriteLine($"{clip,-36} {seconds,7:F2} {peak,8:F1} {loudest,11:F1} {cost,12:F1}");
        }

        return 0;
    }
}
