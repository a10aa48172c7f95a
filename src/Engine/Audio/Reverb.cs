namespace Fivefold.Engine;

/// <summary>A small warm hall: the sound is smeared, then circles through four echoes that feed each other.</summary>
internal sealed class Reverb
{
    /// <summary>After this long without input nothing of it can be heard.</summary>
    public const float TailSeconds = 2.5f;

    private const float Feedback = 0.76f, Smear = 0.6f, Brightness = 0.45f;

    // Keeps a dying tail out of the denormal numbers, which are very slow.
    private const float Floor = 1e-15f;

    // Prime lengths, so that echoes never pile up on one another.
    private readonly Delay[] smears = [new(223), new(557), new(839)];
    private readonly Delay a = new(1777), b = new(2251), c = new(2801), d = new(3371);
    private Vector4 dulled;

    public void AddTo(Block block)
    {
        for (var i = 0; i < Block.Frames; i++)
        {
            var input = block.Send[i] + Floor;
            foreach (var smear in smears)
            {
                var delayed = smear.Oldest;
                var fed = input + Smear * delayed;
                smear.Push(fed);
                input = delayed - Smear * fed;
            }

            dulled += (new Vector4(a.Oldest, b.Oldest, c.Oldest, d.Oldest) - dulled) * Brightness;
            var echo = dulled * (Feedback / 2);
            a.Push(input + echo.X + echo.Y + echo.Z + echo.W);
            b.Push(input + echo.X - echo.Y + echo.Z - echo.W);
            c.Push(input + echo.X + echo.Y - echo.Z - echo.W);
            d.Push(input + echo.X - echo.Y - echo.Z + echo.W);
            block.Left[i] += (dulled.X + dulled.Z) / 2;
            block.Right[i] += (dulled.Y + dulled.W) / 2;
        }
    }

    private sealed class Delay(int length)
    {
        private readonly float[] samples = new float[length];
        private int at;

        public float Oldest => samples[at];

        public void Push(float sample)
        {
            samples[at] = sample;
            if (++at == samples.Length) at = 0;
        }
    }
}
