/*
 * Loads a clip's XML and flattens it into one list of notes with absolute times in seconds. An
 * effect takes each line once, while a tune lays its sections end to end and has each line repeat
 * across its section. ScoreLine reads the notation in both cases, and Playback later walks the
 * sorted notes.
 */
namespace Fivefold.Engine;

/// <summary>One sound of a score. It slides from its pitch to its end pitch. Times are in seconds.</summary>
internal sealed record Note(Instrument Instrument, float Start, float Length, float Pitch, float EndPitch, float Level, float Pan)
{
    /// <summary>
    /// The longest layer decides, and a struck one may ring on well past Length.
    /// </summary>
    public float End => Start + Instrument.Layers.Max(layer => layer.Duration(this));
}

/// <summary>An effect or a tune, read into its notes in the order in which they start.</summary>
internal sealed record Score(Note[] Notes, float Seconds, float Gain)
{
    /// <summary>
    /// PlayEffect counts copies by comparing scores, and record equality compares the Notes array
    /// by reference. Copies therefore match only if they share one reading of the clip.
    /// </summary>
    public static Score Of(string clip, Content content) => content.Cached(clip, () =>
    {
        var root = Element.From(content.ReadXml(clip + ".xml"), clip + ".xml");
        var (notes, seconds) = root.Tag switch
        {
            "Effect" => ReadEffect(root, content),
            "Tune" => ReadTune(root, content),
            _ => throw root.Error($"<{root.Tag}> is neither <Effect> nor <Tune>"),
        };
        if (notes.Count == 0) throw root.Error("there are no notes");

        var decibels = root.Read("gain", Values.Number, 0);
        // Decibels become a factor: 0 gives 1 and -20 gives 0.1.
        return new Score([.. notes.OrderBy(note => note.Start)], seconds, float.Exp10(decibels / 20));
    });

    private static (List<Note>, float) ReadEffect(Element effect, Content content)
    {
        effect.Allow("gain");
        List<Note> notes = [.. effect.Children.SelectMany(line => new ScoreLine(line, content).Once())];
        // DefaultIfEmpty lets an empty effect through with a length of 0, so that Of can report
        // the missing notes against the element.
        return (notes, notes.Select(note => note.End).DefaultIfEmpty().Max());
    }

    private static (List<Note>, float) ReadTune(Element tune, Content content)
    {
        tune.Allow("gain", "tempo", "beats", "order");
        var beat = 60 / tune.Read("tempo", Values.Positive, 100);
        var beatsPerBar = tune.Read("beats", Values.Positive, 4);
        var notes = new List<Note>();
        var seconds = 0f;
        // A section may be named several times; each time it is read again at its new start.
        foreach (var name in Values.Words(tune.Need("order")))
        {
            var section = Find("Section", name, tune);
            section.Allow("name", "chords", "with");
            var chords = section.Blame(() => Values.Words(section.Need("chords")).Select(Chord.Parse).ToArray());
            var bars = new Bars(seconds, beat, beatsPerBar, chords);
            // Lines of a group are played as if they stood in the section itself, under its
            // chords.
            var borrowed = Values.Words(section["with"] ?? "").SelectMany(group => Find("Group", group, section).Children);
            notes.AddRange(section.Children.Concat(borrowed).SelectMany(line => new ScoreLine(line, content).Across(bars)));
            // Four chords of 4 beats at tempo 100 add 16 * 0.6 = 9.6 seconds. Ringing notes do not
            // count, so a loop joins on the bar line.
            seconds += bars.Beats * beat;
        }

        return (notes, seconds);

        Element Find(string tag, string name, Element asker) =>
            tune.Children.FirstOrDefault(child => child.Tag == tag && child["name"] == name)
            ?? throw asker.Error($"there is no <{tag}> \"{name}\"");
    }
}

/// <summary>A section's place in its tune, with one chord to a bar.</summary>
internal sealed record Bars(float Start, float SecondsPerBeat, float BeatsPerBar, Chord[] Chords)
{
    public float Beats => BeatsPerBar * Chords.Length;
}
