using System.Collections;

namespace Fivefold.Engine;

/// <summary>Behaviour attached to a node.</summary>
public abstract class Component
{
    private readonly List<Routine> routines = [];
    private bool isDestroyed;

    public Node Node { get; internal set; } = null!;

    public World World => Node.World;

    public bool IsCreated { get; private set; }

    /// <summary>True between <see cref="OnShow"/> and <see cref="OnHide"/>.</summary>
    public bool IsShown { get; private set; }

    internal bool HadFirstFrame { get; private set; }

    public void Show() => Node.Show();

    public void Hide() => Node.Hide();

    public Node Find(string path) => Node.Find(path);

    public T Find<T>(string path) where T : class => Node.Find<T>(path);

    /// <summary>
    /// Runs the first step now. A step may yield null (the next step), a <see cref="Wait"/>, a task, or more steps to run
    /// first. Hiding the node ends the routine and runs its finally blocks.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        routines.RemoveAll(routine => routine.IsOver);
        var started = new Routine(this, steps);
        routines.Add(started);
        started.Start();
        return started;
    }

    public void StopRoutines()
    {
        foreach (var routine in routines.ToArray()) routine.Stop();
    }

    /// <summary>Calls once after so many seconds of game time, even if the node is hidden by then.</summary>
    public void After(float seconds, Action call) => World.Calls.Add(this, call, seconds, period: null, realTime: false);

    public void AfterRealTime(float seconds, Action call) => World.Calls.Add(this, call, seconds, period: null, realTime: true);

    /// <summary>Calls after <paramref name="first"/> seconds of game time, then every period until cancelled.</summary>
    public void Every(float period, Action call, float first = 0) => World.Calls.Add(this, call, first, period, realTime: false);

    public void EveryRealTime(float period, Action call, float first = 0) =>
        World.Calls.Add(this, call, first, period, realTime: true);

    /// <summary>Cancels every pending call of this method.</summary>
    public void Cancel(Action call) => World.Calls.Cancel(this, call);

    public void CancelAll() => World.Calls.Cancel(this, null);

    public bool IsPending(Action call) => World.Calls.IsPending(this, call);

    /// <summary>The node has become active in the tree for the first time. Its children are not created yet.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnShow() { }

    /// <summary>Once, before the first <see cref="OnFrame"/>, when everything shown with this node has been created.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Every step while shown, also at time scale 0.</summary>
    protected virtual void OnFrame() { }

    protected virtual void OnHide() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnPause() { }

    protected virtual void OnResume() { }

    protected virtual void OnQuit() { }

    internal void Sync()
    {
        if (!IsCreated && Node.IsActiveInTree)
        {
            IsCreated = true;
            OnCreate();
        }

        // Read again: OnCreate may have hidden or destroyed the node.
        var active = Node.IsActiveInTree;
        if (IsShown == active) return;

        IsShown = active;
        if (active)
        {
            World.NoteShown(this);
            OnShow();
        }
        else
        {
            World.NoteHidden(this);
            StopRoutines();
            OnHide();
        }
    }

    internal void FirstFrame()
    {
        if (!IsShown || HadFirstFrame) return;
        HadFirstFrame = true;
        OnFirstFrame();
    }

    internal void Frame()
    {
        if (IsShown && HadFirstFrame) OnFrame();
    }

    internal void Pause() => OnPause();

    internal void Resume() => OnResume();

    internal void Quit() => OnQuit();

    internal void Destroy()
    {
        if (isDestroyed) return;
        isDestroyed = true;
        if (IsCreated) OnDestroy();
        CancelAll();
        World.Unregister(this);
    }
}
