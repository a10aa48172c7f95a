namespace Fivefold.Game;

/// <summary>The spinner. It swallows taps at once but fades in late, so that a quick reply causes no flicker.</summary>
public sealed class PopLoading : GameComponent
{
    private const float DegreesPerSecond = 200, UnseenSeconds = 0.3f, FadeSeconds = 0.2f;

    private double shownAt;

    protected override void OnShow()
    {
        shownAt = World.RealTime;
        OnFrame();
    }

    protected override void OnFrame()
    {
        var seconds = (float)(World.RealTime - shownAt);
        Node.Alpha = Math.Clamp((seconds - UnseenSeconds) / FadeSeconds, 0, 1);
        Find("Bg").Rotation = -DegreesPerSecond * seconds;
    }
}
