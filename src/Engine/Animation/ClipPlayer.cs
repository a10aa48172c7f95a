namespace Fivefold.Engine;

/// <summary>What animators and timelines have in common: a clip, a time in it, and the nodes that it poses.</summary>
public abstract class ClipPlayer : Component
{
    private readonly Dictionary<string, Node?> targets = [];
    private Clip? posed;
    private int nextEvent;
    private int starts;

    /// <summary>A named event of the clip has come.</summary>
    public event Action<string>? Event;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    private protected Clip Clip { get; private set; } = null!;

    private protected void Begin(Clip clip, float time = 0)
    {
        (Clip, Time) = (clip, time);
        nextEvent = 0;
        foreach (var clipEvent in clip.Events)
        {
            if (clipEvent.At < time) nextEvent++;
        }

        starts++;
    }

    /// <summary>Moves on and fires the events passed. Returns whether a clip that does not loop is at its end.</summary>
    private protected bool Advance(float seconds)
    {
        var start = starts;
        Time += seconds;
        while (true)
        {
            while (nextEvent < Clip.Events.Count && Math.Min(Clip.Events[nextEvent].At, Clip.Length) <= Time + TimedCalls.Slack)
            {
                var passed = Clip.Events[nextEvent++];
                Event?.Invoke(passed.Name);

                // A listener may have hidden the node or begun another clip.
                if (start != starts || !IsShown) return false;
            }

            if (!Clip.Loops || Clip.Length <= 0 || Time < Clip.Length) break;
            (Time, nextEvent) = (Time - Clip.Length, 0);
        }

        Time = Math.Min(Time, Clip.Length);
        return !Clip.Loops && Time >= Clip.Length - TimedCalls.Slack;
    }

    private protected void ApplyPose()
    {
        Rest(posed);
        posed = Clip;
        foreach (var track in Clip.Tracks)
        {
            if (Target(track) is { } node) node.Pose = track.Over(node.Pose, Time);
        }
    }

    private protected void ForgetNodes()
    {
        Rest(posed);
        posed = null;
        targets.Clear();
    }

    private void Rest(Clip? clip)
    {
        if (clip is null) return;

        foreach (var track in clip.Tracks)
        {
            if (Target(track) is { } node) node.Pose = Pose.Rest;
        }
    }

    private Node? Target(Track track)
    {
        if (!targets.TryGetValue(track.Node, out var node)) targets[track.Node] = node = Search(track.Node);
        return node;
    }

    // Apart from the lookup that runs every step, so that it allocates nothing there.
    private Node? Search(string name) => Node.TryFind(name) ?? Node.Descendants.FirstOrDefault(inner => inner.Name == name);
}
