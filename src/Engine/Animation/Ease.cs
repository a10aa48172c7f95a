namespace Fivefold.Engine;

public enum Easing { Smooth, Linear, In, Out, Back, Step }

public static class Ease
{
    /// <summary>Bends a progress from 0 to 1.</summary>
    public static float Apply(this Easing easing, float t) => easing switch
    {
        Easing.Smooth => t * t * (3 - 2 * t),
        Easing.In => t * t,
        Easing.Out => t * (2 - t),
        Easing.Back => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        Easing.Step => MathF.Floor(t),
        _ => t,
    };

    /// <summary>Covers a share of the way to the target, and arrives once it is <paramref name="near"/>.</summary>
    public static float Approach(float value, float target, float share, float near) =>
        Math.Abs(target - value) <= near ? target : value + (target - value) * share;
}
