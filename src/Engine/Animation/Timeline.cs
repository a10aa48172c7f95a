namespace Fivefold.Engine;

/// <summary>One clip that code plays and hears the end of. With "autoplay" it plays whenever its node is shown.</summary>
public sealed class Timeline : ClipPlayer
{
    private readonly TimelineFile file;

    internal Timeline(TimelineFile file)
    {
        this.file = file;
        Begin(file.Clip);
    }

    /// <summary>The clip has played to its end, or <see cref="Stop"/> has ended it.</summary>
    public event Action<Timeline>? Stopped;

    public bool IsPlaying { get; private set; }

    public float Length => Clip.Length;

    /// <summary>Plays from the start.</summary>
    public void Play()
    {
        Rewind();
        IsPlaying = true;
    }

    /// <summary>Shows the first frame and waits there, without raising <see cref="Stopped"/>.</summary>
    public void Rewind()
    {
        IsPlaying = false;
        Begin(file.Clip);
        ApplyPose();
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Stopped?.Invoke(this);
    }

    protected override void OnShow()
    {
        if (file.Autoplay) Play();
    }

    protected override void OnHide() => IsPlaying = false;

    protected override void OnFrame()
    {
        if (!IsPlaying) return;

        var ended = Advance(file.RealTime ? World.StepSeconds : World.DeltaTime);
        ApplyPose();
        if (ended) Stop();
    }
}

internal sealed class TimelineFile(Element element)
{
    public Clip Clip { get; } = new(element);

    public bool Autoplay { get; } = element.Read("autoplay", bool.Parse, false);

    /// <summary>Plays at its own pace whatever the time scale, as the motion of popups must.</summary>
    public bool RealTime { get; } = element.Read("realTime", bool.Parse, false);
}
