using System.Collections;

namespace Fivefold.Engine;

/// <summary>Work that is spread over several steps. See <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly Stack<IEnumerator> stack = [];
    private Func<bool>? isReady;
    private Task? awaitedTask;
    private long lastRun;
    private bool isRunning;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        stack.Push(steps);
    }

    public bool IsOver { get; private set; }

    private World World => owner.World;

    /// <summary>Ends the routine. If it is the one running, its current step finishes first.</summary>
    public void Stop()
    {
        IsOver = true;
        World.Routines.Remove(this);
        while (!isRunning && stack.TryPop(out var steps)) (steps as IDisposable)?.Dispose();
    }

    internal void Start()
    {
        World.Routines.Add(this);
        Advance();
        if (!owner.Node.IsActiveInTree) Stop();
    }

    internal void Resume()
    {
        if (!IsOver && lastRun < World.StepCount && isReady?.Invoke() != false) Advance();
    }

    /// <summary>Goes on at once if the routine waits for a task that has finished, even within the step that began it.</summary>
    internal void ResumeIfAnswered()
    {
        if (!IsOver && !isRunning && awaitedTask is { IsCompleted: true }) Advance();
    }

    private void Advance()
    {
        lastRun = World.StepCount;
        isRunning = true;
        var waits = false;
        try
        {
            waits = RunToNextWait();
        }
        finally
        {
            isRunning = false;
            if (!waits || IsOver) Stop();
        }
    }

    private bool RunToNextWait()
    {
        while (!IsOver && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                stack.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                stack.Push(inner);
            }
            else
            {
                awaitedTask = steps.Current as Task;
                isReady = ConditionOf(steps.Current);
                return true;
            }
        }

        return false;
    }

    private Func<bool>? ConditionOf(object? awaited) => awaited switch
    {
        null => null,
        Wait wait => wait.Begin(World),
        Task task => () => task.IsCompleted,
        Routine other => () => other.IsOver,
        _ => throw new InvalidOperationException($"A routine cannot wait for a {awaited.GetType().Name}."),
    };
}

/// <summary>Something for a routine to wait for.</summary>
public sealed class Wait
{
    private Wait(Func<World, Func<bool>> begin) => Begin = begin;

    internal Func<World, Func<bool>> Begin { get; }

    public static Wait Seconds(float seconds) => OnClock(seconds, world => world.Time);

    public static Wait RealSeconds(float seconds) => OnClock(seconds, world => world.RealTime);

    public static Wait Until(Func<bool> condition) => new(_ => condition);

    /// <summary>Until the game's clock shows this time.</summary>
    public static Wait Till(double time) => new(world => () => world.Time >= time - TimedCalls.Slack);

    private static Wait OnClock(float seconds, Func<World, double> clock) => new(world =>
    {
        var due = clock(world) + seconds - TimedCalls.Slack;
        return () => clock(world) >= due;
    });
}

/// <summary>
/// The waits of a routine that repeats at a steady pace, as a repeating call does: each ends a whole period after the last
/// was due rather than after it ended, so that a period that is not a whole number of frames does not slow the pace down.
/// </summary>
public sealed class Beat(World world, float period)
{
    private double due = world.Time;

    public Wait Next() => Wait.Till(due += period);
}
