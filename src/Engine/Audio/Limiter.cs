namespace Fivefold.Engine;

/// <summary>Holds each block back until it has seen the next, so that it can turn down smoothly before a peak arrives.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.9f, RecoverySeconds = 0.4f;

    private readonly float[] held = new float[Block.Frames * 2];
    private float gain = 1, safeForHeld = 1;

    public void Pass(Block block, Span<float> interleaved)
    {
        var peak = Ceiling;
        for (var i = 0; i < Block.Frames; i++)
        {
            peak = float.Max(peak, float.Max(float.Abs(block.Left[i]), float.Abs(block.Right[i])));
        }

        var safe = Ceiling / peak;
        var target = float.Min(gain + Block.Seconds / RecoverySeconds, float.Min(safeForHeld, safe));
        for (var i = 0; i < Block.Frames; i++)
        {
            var now = gain + (target - gain) * i / Block.Frames;
            (interleaved[2 * i], interleaved[2 * i + 1]) = (held[2 * i] * now, held[2 * i + 1] * now);
            (held[2 * i], held[2 * i + 1]) = (block.Left[i], block.Right[i]);
        }

        (gain, safeForHeld) = (target, safe);
    }
}
