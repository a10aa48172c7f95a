namespace Fivefold.Game;

/// <summary>An event for screens, which need never unsubscribe: it skips the hidden ones and forgets the destroyed.</summary>
public sealed class Signal
{
    private readonly List<(Component Screen, Action Handler)> listeners = [];

    public void Raise()
    {
        ForgetDestroyed();
        foreach (var (screen, handler) in listeners.ToArray())
        {
            if (screen.IsShown) handler();
        }
    }

    internal void Add(Component screen, Action handler)
    {
        ForgetDestroyed();
        listeners.Add((screen, handler));
    }

    private void ForgetDestroyed() => listeners.RemoveAll(listener => listener.Screen.Node.IsDestroyed);
}
