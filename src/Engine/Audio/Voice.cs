/*
 * Renders one layer of a note block by block and adds it into the shared left, right and
 * reverb-send buffers. Each AddTo call fills a scratch buffer from a stored wave cycle or from
 * noise, filters it if the layer asks for that, then mixes it in with a gliding gain. Phase,
 * filter memory, noise state and level carry over between calls, so blocks must be added in order,
 * each once, for the sound to join up.
 */
namespace Fivefold.Engine;

/// <summary>One layer of one note while it sounds. Pitch and level are worked out once a block, which keeps it cheap.</summary>
internal sealed class Voice(Note note, Layer layer, uint seed)
{
    // Leaves room for several voices at full level.
    private const float Headroom = 0.14f, FlatDamping = 1.414f;

    /// <summary>
    /// Chosen for the highest pitch the note reaches, so one cycle serves it all without aliasing;
    /// null makes the voice noise.
    /// </summary>
    private readonly float[]? cycle = layer.Wave?.CycleFor(layer.HighestHertz(note));
    /// <summary>
    /// The squares sum to 2, so loudness holds across the pan: 0 gives 1 and 1, while -1 gives
    /// 1.414 and 0.
    /// </summary>
    private readonly float left = float.Sqrt(1 - note.Pan), right = float.Sqrt(1 + note.Pan);
    /// <summary>
    /// Must not be readonly, or Run would change a copy and lose the filter's memory.
    /// </summary>
    private Filter band, dulling;
    private float phase, level;
    private int frames;
    private uint noise = seed * 2654435761 | 1;

    public bool IsOver => Time >= layer.Duration(note);

    private float Time => (float)frames / Mixer.SampleRate;

    public void AddTo(Block block, float gain)
    {
        Span<float> samples = stackalloc float[Block.Frames];
        var hertz = layer.HertzAt(note, Time);
        if (cycle is null) Hiss(samples, hertz);
        else Oscillate(samples, cycle, hertz);
        if (layer.IsFiltered) dulling.Run(samples, hertz * layer.CutoffAt(Time), FlatDamping, keepBand: false);

        // Moved on first, so that the level below is the one at the block's end, which the gain
        // glides to without a click.
        frames += Block.Frames;
        var target = Headroom * gain * note.Level * layer.LevelAt(note, Time);
        var slope = (target - level) / Block.Frames;
        var (now, send) = (level, note.Instrument.Reverb);
        var (lefts, rights, sends) = (block.Left, block.Right, block.Send);
        for (var i = 0; i < samples.Length; i++, now += slope)
        {
            var sample = samples[i] * now;
            lefts[i] += sample * left;
            rights[i] += sample * right;
            sends[i] += sample * send;
        }

        level = target;
    }

    private void Oscillate(Span<float> samples, float[] wave, float hertz)
    {
        // Dropping whole cycles keeps the stride below Size, so one subtraction is enough to wrap.
        // A hundredth of the sample rate strides 10.24.
        var (at, stride) = (phase, hertz / Mixer.SampleRate % 1 * Waveform.Size);
        foreach (ref var sample in samples)
        {
            var index = (int)at;
            sample = wave[index] + (wave[index + 1] - wave[index]) * (at - index);
            at += stride;
            if (at >= Waveform.Size) at -= Waveform.Size;
        }

        phase = at;
    }

    private void Hiss(Span<float> samples, float hertz)
    {
        // A narrow or low band lets less through; this keeps every noise about as strong as a tone.
        var strength = float.Sqrt(Mixer.SampleRate * layer.Width / hertz / 3) / int.MaxValue;
        foreach (ref var sample in samples)
        {
            noise = noise * 1664525 + 1013904223;
            sample = (int)noise * strength;
        }

        band.Run(samples, hertz, layer.Width, keepBand: true);
    }

    /// <summary>A two-pole state-variable filter, which stays stable while it is swept.</summary>
    private struct Filter
    {
        private const float HighestHertz = 15000;

        private float bandState, lowState;

        public void Run(Span<float> samples, float hertz, float damping, bool keepBand)
        {
            // The tangent grows without bound towards half the sample rate, hence the cap.
            var tuning = float.TanPi(float.Min(hertz, HighestHertz) / Mixer.SampleRate);
            var scale = 1 / (1 + tuning * (tuning + damping));
            var (bandMemory, lowMemory) = (bandState, lowState);
            foreach (ref var sample in samples)
            {
                var band = scale * (bandMemory + tuning * (sample - lowMemory));
                var low = lowMemory + tuning * band;
                (bandMemory, lowMemory) = (2 * band - bandMemory, 2 * low - lowMemory);
                sample = keepBand ? band : low;
            }

            (bandState, lowState) = (bandMemory, lowMemory);
        }
    }
}
