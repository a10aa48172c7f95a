namespace Fivefold.Engine;

/// <summary>A node that answers taps. It lights under the pointer and sinks when pressed.</summary>
public sealed class Button : Node
{
    private float light;
    private float depth;

    public event Action? Clicked;

    /// <summary>A button that cannot be pressed is dimmed, and still swallows taps.</summary>
    public bool Pressable
    {
        get;
        set
        {
            field = value;
            Pose = Pose with { Alpha = value ? null : Dimmed };
        }
    } = true;

    /// <summary>How much lighter it gets under the pointer, from 0 to 1.</summary>
    public float Lights { get; set; }

    /// <summary>How far it sinks when pressed.</summary>
    public float Sinks { get; set; }

    /// <summary>Its opacity while it cannot be pressed.</summary>
    public float Dimmed { get; set; } = 0.5f;

    internal override bool TakesPointer => true;

    internal override void PointerTapped()
    {
        if (Pressable) Clicked?.Invoke();
    }

    internal override void PointerChanged() => StartMoving();

    private protected override bool Move()
    {
        var live = Pressable && IsActiveInTree;
        var lit = live && World.Input.Hovered == this;
        light = Ease.Approach(light, lit ? 1 : 0, 0.3f, 0.02f);
        depth = Ease.Approach(depth, live && World.Input.Held == this ? 1 : 0, 0.5f, 0.02f);

        var sunk = depth * Sinks;
        var squeeze = 1 - 2 * sunk / Math.Max(Size.X, 40);
        Pose = Pose with { Flash = light * Lights, Offset = new Vector2(0, -sunk), Scale = new Vector2(squeeze) };
        return lit || light > 0 || depth > 0;
    }
}
