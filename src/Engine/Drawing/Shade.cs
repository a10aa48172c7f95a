namespace Fivefold.Engine;

/// <summary>A colour, or a gradient from top to bottom.</summary>
public readonly record struct Shade(Color Top, Color Bottom)
{
    public bool IsVisible => Top.Alpha > 0 || Bottom.Alpha > 0;

    public bool IsOpaque => Top.Alpha == 255 && Bottom.Alpha == 255;

    public static implicit operator Shade(Color color) => new(color, color);
}
