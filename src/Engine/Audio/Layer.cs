namespace Fivefold.Engine;

/// <summary>One tone or band of noise of an instrument, and how it moves while a note lasts. Times are in seconds.</summary>
internal sealed class Layer
{
    // A decay is the time it takes to fall to a thousandth.
    private const float DecayRate = 6.9f, VibratoOnset = 0.35f;

    private readonly float level, attack, decay, sustain, release, ratio;
    private readonly Vector2 bend, vibrato, tremolo, cutoff;

    public Layer(Element tag)
    {
        if (tag.Tag is not ("Tone" or "Noise")) throw tag.Error($"<{tag.Tag}> is neither <Tone> nor <Noise>");

        var isTone = tag.Tag == "Tone";
        tag.Allow("level", "attack", "decay", "sustain", "release", "ratio", "bend", "vibrato", "tremolo", "cutoff",
            isTone ? "wave" : "width");
        Wave = isTone ? tag.Blame(() => new Waveform(tag["wave"] ?? "sine")) : null;
        Width = tag.Read("width", Values.Positive, 1);
        level = tag.Read("level", Values.Number, 1);
        attack = tag.Read("attack", Values.Positive, 0.004f);
        decay = tag.Read("decay", Values.Positive, 1);
        sustain = tag.Read("sustain", Values.Number, tag["decay"] is null ? 1 : 0);
        release = tag.Read("release", Values.Positive, 0.12f);
        ratio = tag.Read("ratio", Values.Positive, 1);
        bend = tag.Read("bend", Values.Vector, new Vector2(0, 1));
        vibrato = tag.Read("vibrato", Values.Vector, default);
        tremolo = tag.Read("tremolo", Values.Vector, default);
        cutoff = tag.Read("cutoff", Values.Vector, new Vector2(isTone ? 0 : 2));
    }

    /// <summary>Null for noise.</summary>
    public Waveform? Wave { get; }

    /// <summary>How wide a noise is, as a share of its pitch.</summary>
    public float Width { get; }

    public bool IsFiltered => cutoff != default;

    /// <summary>What is struck or plucked rings out whatever the note's length; everything else is held, then released.</summary>
    public float Duration(Note note) => sustain == 0 ? attack + decay : note.Length + release;

    public float LevelAt(Note note, float time)
    {
        var rise = float.Min(time / attack, 1);
        var left = float.Clamp((Duration(note) - time) / (sustain == 0 ? decay / 4 : release), 0, 1);
        var flutter = 1 - tremolo.Y * (1 - float.CosPi(2 * tremolo.X * time)) / 2;
        return level * rise * (2 - rise) * float.Lerp(sustain, 1, Decayed(time)) * left * left * flutter;
    }

    public float HertzAt(Note note, float time)
    {
        var slid = float.Lerp(note.Pitch, note.EndPitch, float.Min(time / note.Length, 1));
        var bent = bend.X * float.Exp(-time / bend.Y);
        var wobble = vibrato.Y * float.Min(time / VibratoOnset, 1) * float.SinPi(2 * vibrato.X * time);
        return ratio * Pitches.Hertz(slid + bent + wobble);
    }

    public float HighestHertz(Note note) =>
        ratio * Pitches.Hertz(float.Max(note.Pitch, note.EndPitch) + float.Max(bend.X, 0) + vibrato.Y);

    /// <summary>Where the sound is dulled, as a multiple of its pitch. It follows the decay.</summary>
    public float CutoffAt(float time) => float.Lerp(cutoff.Y, cutoff.X, Decayed(time));

    private float Decayed(float time) => float.Exp(-DecayRate * float.Max(time - attack, 0) / decay);
}
