namespace Fivefold.Harness;

/// <summary>A stretch of what a mixer puts out, to be measured or saved.</summary>
public sealed class Recording
{
    private const int Channels = 2;

    public Recording(Mixer mixer, float seconds)
    {
        Samples = new float[(int)(seconds * Mixer.SampleRate) * Channels];
        mixer.Mix(Samples);
    }

    public float[] Samples { get; }

    public float Peak => Samples.Max(float.Abs);

    /// <summary>The largest step from one sample to the next; a click is a large one.</summary>
    public float SharpestEdge => Samples.Zip(Samples.Skip(Channels), (a, b) => float.Abs(a - b)).Max();

    public static float Decibels(double amplitude) => 20 * (float)Math.Log10(amplitude + 1e-9);

    /// <summary>A whole clip played alone, with a moment for its echo.</summary>
    public static Recording Of(string clip, Content content)
    {
        var mixer = new Mixer(content);
        mixer.PlayMusic(clip, loop: false);
        return new Recording(mixer, mixer.LengthOf(clip) + 0.5f);
    }

    public static IEnumerable<string> Clips(Content content) => content.List("Sound", ".xml").Except(["Sound/Instruments"]);

    /// <summary>The level in decibels of each stretch of that length, with the deep bass discounted as the ear does.</summary>
    public float[] Loudness(float seconds)
    {
        const float BassFollowing = 2 * MathF.PI * 150 / Mixer.SampleRate;
        var bass = new float[Channels];
        return [.. Samples.Chunk((int)(seconds * Mixer.SampleRate) * Channels).Select(Level)];

        float Level(float[] stretch)
        {
            var energy = 0.0;
            for (var i = 0; i < stretch.Length; i++)
            {
                var heard = stretch[i] - bass[i % Channels];
                bass[i % Channels] += heard * BassFollowing;
                energy += heard * heard;
            }

            return Decibels(Math.Sqrt(energy / stretch.Length));
        }
    }

    public void SaveWav(string path)
    {
        const int HeaderAfterSize = 36, FormatSize = 16;
        const short Pcm = 1, FrameSize = Channels * sizeof(short);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderAfterSize + Samples.Length * sizeof(short));
        file.Write("WAVEfmt "u8);
        file.Write(FormatSize);
        file.Write(Pcm);
        file.Write((short)Channels);
        file.Write(Mixer.SampleRate);
        file.Write(Mixer.SampleRate * FrameSize);
        file.Write(FrameSize);
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(Samples.Length * sizeof(short));
        foreach (var sample in Samples) file.Write((short)float.Round(sample * short.MaxValue));
    }
}
