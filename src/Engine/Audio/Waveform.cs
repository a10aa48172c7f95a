namespace Fivefold.Engine;

/// <summary>One cycle of a tone, summed from its harmonics. High notes get fewer of them, so that nothing aliases.</summary>
internal sealed class Waveform
{
    public const int Size = 1024;

    private const int MostHarmonics = 24;
    private const float HighestHertz = 14000;

    private readonly float[] harmonics;
    private readonly float[]?[] cycles;

    /// <param name="text">A well-known shape, or the strength of each harmonic.</param>
    public Waveform(string text)
    {
        harmonics = text switch
        {
            "sine" => [1],
            "saw" => Series(n => 0.8f / n),
            "square" => Series(n => n % 2f / n),
            _ => Values.Numbers(text),
        };
        cycles = new float[harmonics.Length + 1][];
    }

    /// <summary>The cycle, with its first sample repeated at the end for interpolation.</summary>
    public float[] CycleFor(float hertz)
    {
        var count = int.Min(harmonics.Length, (int)(HighestHertz / hertz));
        return cycles[count] ??= Sum(count);
    }

    private static float[] Series(Func<int, float> strength) => [.. Enumerable.Range(1, MostHarmonics).Select(strength)];

    private float[] Sum(int count)
    {
        var cycle = new float[Size + 1];
        for (var n = 1; n <= count; n++)
        {
            for (var i = 0; i <= Size; i++) cycle[i] += harmonics[n - 1] * float.SinPi(2f * n * i / Size);
        }

        return cycle;
    }
}
