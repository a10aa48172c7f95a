/*
 * Runs a state machine read from an animation file, where each state is a clip and transitions
 * lead between them. Callers set triggers, flags and numbers at any time; OnFrame then looks for a
 * matching transition, advances the current clip and poses the nodes. StateMachine holds the
 * states and transitions, including those inherited from another file, and keeps nothing about the
 * playing itself, which stays in Animator.
 */
namespace Fivefold.Engine;

/// <summary>Plays an animation file's states on game time, switched by triggers and flags. Hiding its node resets it.</summary>
public sealed class Animator : ClipPlayer
{
    /// <summary>
    /// Triggers last until the next OnFrame, used or not. Flags stay until they are unset or the
    /// node is hidden, and numbers outlast even that.
    /// </summary>
    private readonly List<string> triggers = [];
    private readonly HashSet<string> flags = [];
    private readonly Dictionary<string, float> numbers = [];
    private StateMachine machine;

    internal Animator(StateMachine machine)
    {
        this.machine = machine;
        Begin(machine.First);
    }

    public string State => Clip.Name;

    public float StateLength => Clip.Length;

    public IEnumerable<string> States => machine.States.Select(state => state.Name);

    public void SetTrigger(string name) => triggers.Add(name);

    public void SetFlag(string name, bool value) => _ = value ? flags.Add(name) : flags.Remove(name);

    public void SetNumber(string name, float value) => numbers[name] = value;

    /// <summary>Jumps straight into a state.</summary>
    public void Play(string state, float time = 0)
    {
        // An unknown name throws here, before the playing state has changed.
        Begin(machine[state], time);
        ApplyPose();
    }

    internal void Load(StateMachine states)
    {
        machine = states;
        ForgetNodes();
        Play(machine.First.Name);
    }

    protected override void OnShow() => ApplyPose();

    protected override void OnHide()
    {
        triggers.Clear();
        flags.Clear();
        // No pose is applied while hidden; OnShow does it when the node returns.
        Begin(machine.First);
    }

    protected override void OnFrame()
    {
        var transition = machine.Match(State, triggers, flags);
        // Cleared even if nothing matched, so a trigger that comes in the wrong state is lost and
        // does not fire later.
        triggers.Clear();
        if (transition is not null) Begin(machine[transition.To]);

        // The speed names a number, and one never set counts as 1. With the number at 2, a step of
        // 0.02 seconds moves the clip on by 0.04.
        var speed = machine.Speed is null ? 1 : numbers.GetValueOrDefault(machine.Speed, 1);
        var step = machine.RealTime ? World.StepSeconds : World.DeltaTime;
        if (Advance(step * speed) && Clip.Next is { } next) Begin(machine[next]);
        // Only the pose of a Figure can be skipped. Its states and time have moved on above all
        // the same.
        if (World.PosesFigures || Node is not Figure) ApplyPose();
    }
}

/// <summary>An animation file: its states and the ways between them.</summary>
internal sealed class StateMachine
{
    private readonly List<Transition> transitions = [];

    public StateMachine(Element element, Content content)
    {
        element.Allow("speed", "extends", "realTime");
        var inherited = element["extends"] is { } name ? content.StateMachine(name) : null;
        Speed = element["speed"] ?? inherited?.Speed;
        RealTime = element.Read("realTime", bool.Parse, inherited?.RealTime ?? false);
        // Copied into a new list, so that Put does not change the states of the inherited machine.
        States = [.. inherited?.States ?? []];

        foreach (var child in element.Children)
        {
            if (child.Tag == "State") Put(new Clip(child));
            else if (child.Tag == "Go") transitions.Add(Transition.Read(child));
            else throw child.Error($"unknown tag <{child.Tag}>");
        }

        // Match takes the first way that fits, so the file's own ways go before the inherited ones
        // and win over them.
        transitions.AddRange(inherited?.transitions ?? []);
        if (States.Count == 0) throw element.Error("an animator needs a state");
    }

    public string? Speed { get; }

    /// <summary>Plays at its own pace whatever the time scale, as a popup must that may open over one that stops time.</summary>
    public bool RealTime { get; }

    public List<Clip> States { get; }

    public Clip First => States[0];

    public Clip this[string name]
    {
        get
        {
            foreach (var state in States)
            {
                if (state.Name == name) return state;
            }

            throw new ContentException($"The animator has no state \"{name}\"");
        }
    }

    /// <summary>
    /// Every condition given must hold, and an absent one does not restrict. Take two ways, to
    /// "walk" with flag "moving" and to "idle" unless "moving". Setting the flag in "idle" picks
    /// the first; in "walk" neither then fits, and the result is null until the flag goes and the
    /// second leads back.
    /// </summary>
    public Transition? Match(string state, List<string> triggers, HashSet<string> flags)
    {
        foreach (var way in transitions)
        {
            // Only a trigger starts a state over; a flag that stays set must not.
            if ((way.From is null || way.From.Contains(state))
                && (way.Trigger is null ? way.To != state : triggers.Contains(way.Trigger))
                && (way.Flag is null || flags.Contains(way.Flag))
                && (way.Unless is null || !flags.Contains(way.Unless))) return way;
        }

        return null;
    }

    private void Put(Clip state)
    {
        // A redefined state keeps its place, so redefining the inherited first state leaves it the
        // one to start in. New names go to the end.
        var index = States.FindIndex(other => other.Name == state.Name);
        if (index < 0) States.Add(state);
        else States[index] = state;
    }

    internal sealed record Transition(string[]? From, string To, string? Trigger, string? Flag, string? Unless)
    {
        public static Transition Read(Element go)
        {
            go.Allow("from", "to", "trigger", "flag", "unless");
            var from = go.Read<string[]?>("from", Values.Words, null);
            return new Transition(from, go.Need("to"), go["trigger"], go["flag"], go["unless"]);
        }
    }
}
