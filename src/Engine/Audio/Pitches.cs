namespace Fivefold.Engine;

/// <summary>Note names. A pitch counts semitones, with middle C ("C4") at 60.</summary>
internal static class Pitches
{
    public const int Octave = 12;

    private const string Letters = "C D EF G A B";
    private const float ConcertPitch = 69, ConcertHertz = 440;

    public static float Hertz(float pitch) => ConcertHertz * float.Exp2((pitch - ConcertPitch) / Octave);

    public static int Parse(string text) => Split(text) is (var semitone, [>= '0' and <= '9' and var octave])
        ? (octave - '0' + 1) * Octave + semitone
        : throw new FormatException($"\"{text}\" is not a note such as C4, F#5 or Bb2");

    /// <summary>Reads the letter and its sharp or flat, and hands back what follows them.</summary>
    public static (int Semitone, string Suffix) Split(string text)
    {
        if (text is not [>= 'A' and <= 'G', ..]) throw new FormatException($"\"{text}\" does not start with a note from A to G");

        var natural = Letters.IndexOf(text[0]);
        return text switch
        {
            [_, '#', .. var suffix] => (natural + 1, suffix),
            [_, 'b', .. var suffix] => (natural - 1, suffix),
            _ => (natural, text[1..]),
        };
    }

    /// <summary>The lowest pitch of that name which is not below <paramref name="floor"/>.</summary>
    public static int Above(int floor, int semitone) => floor + ((semitone - floor) % Octave + Octave) % Octave;
}

/// <summary>The harmony of one bar, from which accompaniments take their notes.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
    };

    public static Chord Parse(string text)
    {
        var (root, kind) = Pitches.Split(text);
        return new Chord(root, Kinds.GetValueOrDefault(kind) ?? throw new FormatException($"\"{text}\" is not a known chord"));
    }

    /// <summary>All its notes within one octave, so that one chord leads smoothly to the next.</summary>
    public IEnumerable<int> Voiced(int floor) => Intervals.Select(interval => Pitches.Above(floor, Root + interval));

    public int Degree(string degree, int floor) => Pitches.Above(floor, Root) + degree switch
    {
        "1" => 0,
        "3" => Intervals[1],
        "5" => Intervals[2],
        "8" => Pitches.Octave,
        "10" => Pitches.Octave + Intervals[1],
        "12" => Pitches.Octave + Intervals[2],
        _ => throw new FormatException($"\"{degree}\" is not one of the chord's notes 1, 3, 5, 8, 10 and 12"),
    };
}
