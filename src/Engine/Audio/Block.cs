namespace Fivefold.Engine;

/// <summary>The millisecond and a half of sound that is made at a time: both channels, and what goes to the reverb.</summary>
internal sealed class Block
{
    public const int Frames = 64;
    public const float Seconds = (float)Frames / Mixer.SampleRate;

    public float[] Left { get; } = new float[Frames];

    public float[] Right { get; } = new float[Frames];

    public float[] Send { get; } = new float[Frames];

    public void Clear()
    {
        Array.Clear(Left);
        Array.Clear(Right);
        Array.Clear(Send);
    }
}
