using SDL;
using static SDL.SDL3;

namespace Fivefold.Desktop;

/// <summary>
/// Tells the game loop, from whichever thread a reply came in on, that it has come: the loop wakes and hands it on at once
/// instead of at the next step, so that requests asked one after another do not each wait for a step.
/// </summary>
internal sealed class Answers
{
    private int hasCome;

    /// <summary>Any thread may call it.</summary>
    public unsafe void Come()
    {
        Volatile.Write(ref hasCome, 1);
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    /// <summary>Whether any has come since the last time of asking.</summary>
    public bool Take() => Interlocked.Exchange(ref hasCome, 0) == 1;
}
