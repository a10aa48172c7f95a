/*
 * Parses a line's words once into signs with a position and a length, measured in steps' units
 * rather than in notes. Once then takes those units as seconds, and Across takes them as beats and
 * repeats the line under the chords of its section. Both turn signs into notes through Sound, and
 * run inside Blame, as faulty signs come to light only there.
 */
namespace Fivefold.Engine;

/// <summary>Reads what one instrument plays, in the notation that docs/sound.md describes.</summary>
internal sealed class ScoreLine
{
    private const float Tolerance = 0.001f, SoftStroke = 0.5f, OffBeat = 0.85f;
    private const int MiddleC = 60;

    private readonly Element tag;
    private readonly Instrument instrument;
    private readonly List<(string Sign, float At, float Length)> signs = [];
    /// <summary>
    /// Where each "|" stood. They make no sound and serve only CheckFits.
    /// </summary>
    private readonly List<float> barLines = [];
    private readonly float span, level, pan, shift;
    private readonly int floor;

    public ScoreLine(Element tag, Content content)
    {
        if (tag.Tag != "Line") throw tag.Error($"<{tag.Tag}> is not a <Line>");

        tag.Allow("play", "notes", "step", "at", "level", "pan", "from", "transpose");
        this.tag = tag;
        var name = tag.Need("play");
        instrument = tag.Blame(() => Instrument.Named(name, content));
        level = tag.Read("level", Values.Number, 1);
        pan = float.Clamp(tag.Read("pan", Values.Number, 0), -1, 1);
        shift = tag.Read("transpose", Values.Number, 0);
        // The lowest pitch that chord notes may take. From 60, the chord Am is voiced as 69, 60
        // and 64.
        floor = tag.Read("from", Pitches.Parse, MiddleC);

        var step = tag.Read("step", Values.Positive, 0.5f);
        // Span serves as the reading position until the loop ends, and is the line's whole length
        // from then on. A lead-in given by "at" is part of it and so returns in each round.
        span = tag.Read("at", Values.Number, 0);
        foreach (var word in Values.Words(tag.Need("notes")))
        {
            if (word == "|")
            {
                barLines.Add(span);
                continue;
            }

            var parts = word.Split(':', 2);
            // "C4:2" with a step of 0.5 lasts 1.
            var length = step * (parts is [_, var steps] ? tag.Blame(() => Values.Positive(steps)) : 1);
            // A "." is a rest: it makes no sign but still moves the position on.
            if (parts[0] != ".") signs.Add((parts[0], span, length));
            span += length;
        }

        if (signs.Count == 0) throw tag.Error("the line has no notes");
    }

    /// <summary>The line as part of an effect, whose steps are seconds.</summary>
    public List<Note> Once() => tag.Blame(() => signs.SelectMany(sign => Sound(sign.Sign, sign.At, sign.Length, null)).ToList());

    /// <summary>The line as part of a tune, whose steps are beats, repeated until the section is full.</summary>
    public List<Note> Across(Bars bars) => tag.Blame(() =>
    {
        // Must come first, since the number of rounds below is only rounded.
        CheckFits(bars);
        var notes = new List<Note>();
        for (var round = 0; round < float.Round(bars.Beats / span); round++)
        {
            foreach (var (sign, at, length) in signs)
            {
                var beat = round * span + at;
                // The tolerance keeps a beat that rounding left just short of a bar line in the
                // new bar: 7.9999 of 4 beats a bar gives chord 2, not 1.
                var chord = bars.Chords[(int)(beat / bars.BeatsPerBar + Tolerance)];
                var stress = IsWhole(beat) ? 1 : OffBeat;
                notes.AddRange(Sound(sign, bars.Start + beat * bars.SecondsPerBeat, length * bars.SecondsPerBeat, chord, stress));
            }
        }

        return notes;
    });

    private static bool IsWhole(float number) => float.Abs(number - float.Round(number)) < Tolerance;

    private void CheckFits(Bars bars)
    {
        // With 4 beats to a bar, bar lines at 4 and 9 report bar 2, as 9 / 4 is not whole.
        var wrong = barLines.FindIndex(at => !IsWhole(at / bars.BeatsPerBar));
        if (wrong >= 0) throw new FormatException($"bar {wrong + 1} is too long or too short");
        if (!IsWhole(bars.Beats / span)) throw new FormatException("the line does not fill its section evenly");
    }

    private IEnumerable<Note> Sound(string sign, float start, float length, Chord? chord, float stress = 1)
    {
        // The order matters: what no earlier case takes is read as note names. "C4>G4" is one
        // sliding note, "C4+E4" two notes together.
        return sign switch
        {
            "x" => [Play(Stroke())],
            "o" => [Play(Stroke()) with { Level = level * stress * SoftStroke }],
            "*" => Harmony().Voiced(floor).Select(pitch => Play(pitch)),
            [>= '0' and <= '9', ..] => [Play(Harmony().Degree(sign, floor))],
            _ when sign.Split('>') is [var from, var to] => [Play(Pitches.Parse(from), Pitches.Parse(to))],
            _ => sign.Split('+').Select(name => Play(Pitches.Parse(name))),
        };

        // Transposing comes after the chord notes are chosen, so it may carry them below the
        // floor.
        Note Play(float pitch, float? end = null) =>
            new(instrument, start, length, pitch + shift, (end ?? pitch) + shift, level * stress, pan);

        float Stroke() => instrument.Pitch ?? throw new FormatException($"\"{sign}\" needs an instrument with its own pitch");

        Chord Harmony() => chord ?? throw new FormatException($"\"{sign}\" needs the chords of a section");
    }
}
