/*
 * Turns a score into sounding voices, one block at a time. The mixer calls AddTo for each block
 * and drops the playback once IsOver holds.
 */
namespace Fivefold.Engine;

/// <summary>A score being played. Notes ring on across the end of a loop, so the join is like any other bar line.</summary>
internal sealed class Playback(Score score, bool loop)
{
    private const float FadeSeconds = 0.15f;

    private readonly List<Voice> voices = [];
    private int next;
    private uint voicesStarted;
    private float volume = 1;

    public Score Score => score;

    public double Position { get; private set; }

    public bool IsMuted { get; set; }

    public bool IsStopping { get; private set; }

    /// <summary>
    /// Muting alone never ends it: muted music keeps its place and can fade back in.
    /// </summary>
    public bool IsOver => (IsStopping && (volume == 0 || voices.Count == 0))
        || (!loop && next == score.Notes.Length && voices.Count == 0);

    /// <summary>Fades out, since a sudden stop would click.</summary>
    public void Stop() => IsStopping = true;

    public void AddTo(Block block)
    {
        var isAudible = !IsMuted && !IsStopping;
        // Before any voice has started there is nothing to fade, so the volume drops to 0 at once.
        // Otherwise a full fade takes about 104 blocks.
        volume = voicesStarted == 0 && !isAudible
            ? 0
            : float.Clamp(volume + (isAudible ? Block.Seconds : -Block.Seconds) / FadeSeconds, 0, 1);

        StartDueNotes();
        foreach (var voice in voices) voice.AddTo(block, score.Gain * volume);
        voices.RemoveAll(voice => voice.IsOver);
        Position += Block.Seconds;
    }

    private void StartDueNotes()
    {
        // The overshoot is carried into the next round, so loops do not drift: at 2.001 of 2
        // seconds it goes on from 0.001.
        if (loop && next == score.Notes.Length && Position >= score.Seconds) (next, Position) = (0, Position - score.Seconds);

        // Stops at the first note not yet due, which relies on the notes being sorted by start.
        for (; next < score.Notes.Length && score.Notes[next].Start <= Position; next++)
        {
            var note = score.Notes[next];
            foreach (var layer in note.Instrument.Layers) voices.Add(new Voice(note, layer, ++voicesStarted));
        }
    }
}
