using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Fivefold.Desktop;

/// <summary>Sleeps until something is due, passes on what the player did, steps the world and draws it.</summary>
internal sealed class GameLoop(
    World world, GameWindow window, FrameClock clock, Mixer mixer, Answers answers, LogFile log, StartTimes times)
{
    private const int StepsPerUnwatchedFrame = 10;
    private const int MinimisedWaitMilliseconds = 1000;

    /// <summary>A window without the focus still runs at the full rate for this long after it opened or was scrolled.</summary>
    private const double AttentionSeconds = 2;

    private readonly Renderer renderer = new(world);
    private readonly Controls controls = new(world.Input, window);
    private Speaker? speaker;
    private double attentionUntil = AttentionSeconds;
    private bool isPaused;
    private bool isClosing;

    private int StepsPerFrame => window.HasFocus || world.RealTime < attentionUntil ? 1 : StepsPerUnwatchedFrame;

    /// <summary>Returns when the player, the game or the system has asked to close.</summary>
    /// <param name="beforeShowing">Runs after the first step and its picture, drawn aside, before the window shows.</param>
    public void Run(Action beforeShowing)
    {
        times.Time("first_step", () => Step(1));
        times.Time("first_picture", () => window.DrawAside(world));
        beforeShowing();

        // The first replies, such as the server's status, often come while that picture is drawn: they go on before it shows.
        if (answers.Take()) world.ResumeAnswered();
        times.Time("first_frame", () =>
        {
            window.Show();
            Draw();
        });

        // Opening the sound device can be slow, so the first picture does not wait for it.
        speaker = new Speaker(mixer, log);
        while (!isClosing) Frame();
        speaker?.Dispose();
    }

    private unsafe void Frame()
    {
        var wait = isPaused ? MinimisedWaitMilliseconds : Math.Ceiling(clock.TimeUntil(StepsPerFrame).TotalMilliseconds);
        SDL_WaitEventTimeout(null, (int)Math.Max(wait, 0));

        var steps = clock.Tick(fellAsleep: () => SetPaused(true));
        SetPaused(window.IsMinimised);

        SDL_Event happening;
        while (SDL_PollEvent(&happening)) Handle(happening);

        // The last of those events may be the one that minimised or restored the window.
        SetPaused(window.IsMinimised);
        if (isPaused || isClosing) return;

        // A reply is handed on before the step and its drawing, so that the request that follows it is on its way meanwhile.
        if (answers.Take()) world.ResumeAnswered();
        if (steps > 0) Advance(steps);
    }

    private void Advance(int steps)
    {
        Step(steps);
        Draw();
    }

    private void Step(int steps)
    {
        for (var i = 0; i < steps; i++) world.Step();
        controls.FollowWorld();
    }

    private void Draw()
    {
        try
        {
            window.Draw(renderer);
        }
        catch (Exception fault)
        {
            // A picture that cannot be drawn is no reason to end the game: the next screen may be fine.
            world.FaultHandler?.Invoke(fault);
            renderer.Forget();
        }
    }

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED: isClosing = true; break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED: window.Invalidate(); break;
            case SDL_EVENT_MOUSE_WHEEL: attentionUntil = world.RealTime + AttentionSeconds; break;
        }

        if (!isPaused) controls.Handle(happening);
    }

    private void SetPaused(bool paused)
    {
        if (paused == isPaused) return;

        isPaused = paused;
        log.Write(paused ? "Paused" : "Resumed");

        // An open device that is merely paused still costs processor time.
        speaker?.Dispose();
        speaker = paused ? null : new Speaker(mixer, log);
        if (paused) world.Pause();
        else world.Resume();
    }
}
