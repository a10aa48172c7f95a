namespace Fivefold.Engine;

/// <summary>Synthesises music and effects as the audio device asks for them. Nothing is rendered ahead or kept.</summary>
public sealed class Mixer(Content content) : IAudio
{
    public const int SampleRate = 44100;

    private const int MostCopies = 3, MostPlaybacks = 24;
    private const float ShortestRepeat = 0.05f;

    private readonly Lock gate = new();
    private readonly List<Playback> playing = [];
    private readonly Block block = new();
    private readonly Reverb reverb = new();
    private readonly Limiter limiter = new();
    private readonly float[] ready = new float[Block.Frames * 2];
    private int unread;
    private float tailLeft;
    private Playback? music;

    public bool MusicMuted { get; set; }

    public float LengthOf(string clip) => Score.Of(clip, content).Seconds;

    /// <summary>Five heroes striking at once sound as one blow, and a rapid repeat takes over from its oldest copy.</summary>
    public void PlayEffect(string clip)
    {
        var score = Score.Of(clip, content);
        lock (gate)
        {
            var copies = playing.FindAll(other => other.Score == score && !other.IsStopping);
            if (playing.Count >= MostPlaybacks || copies is [.., { Position: < ShortestRepeat }]) return;

            if (copies.Count >= MostCopies) copies[0].Stop();
            playing.Add(new Playback(score, loop: false));
        }
    }

    public void PlayMusic(string clip, bool loop) => ChangeMusic(new Playback(Score.Of(clip, content), loop));

    public void StopMusic() => ChangeMusic(null);

    /// <summary>Overwrites the buffer with the next stretch of sound, left then right. It may be called on any thread.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        while (!interleavedStereo.IsEmpty)
        {
            // Locked a block at a time, so that the game never waits for a whole buffer.
            lock (gate)
            {
                if (unread == 0) MixBlock();

                var count = int.Min(unread, interleavedStereo.Length);
                ready.AsSpan(ready.Length - unread, count).CopyTo(interleavedStereo);
                interleavedStereo = interleavedStereo[count..];
                unread -= count;
            }
        }
    }

    private void ChangeMusic(Playback? next)
    {
        lock (gate)
        {
            music?.Stop();
            // Without a device nothing is ever mixed, and tunes that never began must not pile up.
            playing.RemoveAll(playback => playback.IsOver);
            music = next;
            if (next is not null) playing.Add(next);
        }
    }

    private void MixBlock()
    {
        unread = ready.Length;
        tailLeft = playing.Count > 0 ? Reverb.TailSeconds : tailLeft - Block.Seconds;
        if (tailLeft <= 0)
        {
            Array.Clear(ready);
            return;
        }

        music?.IsMuted = MusicMuted;
        block.Clear();
        foreach (var playback in playing) playback.AddTo(block);
        playing.RemoveAll(playback => playback.IsOver);
        reverb.AddTo(block);
        limiter.Pass(block, ready);
    }
}
