namespace Fivefold.Harness;

/// <summary>The last things that happened in a soak, to show how it came to a fault.</summary>
public sealed class Journal
{
    private const int Kept = 5000;

    private readonly Queue<string> lines = [];

    /// <summary>Steps played so far, over all starts of the game.</summary>
    public long Steps { get; set; }

    public double Seconds => (double)Steps / World.StepsPerSecond;

    public IEnumerable<string> Lines => lines;

    public void Note(string line)
    {
        if (lines.Count == Kept) lines.Dequeue();
        lines.Enqueue(FormattableString.Invariant($"{Seconds,9:F2}  {line}"));
    }
}
