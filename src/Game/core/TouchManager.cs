namespace Fivefold.Game;

/// <summary>Lets the player zoom, with the wheel, the scroll view whose content carries it.</summary>
public sealed class TouchManager : Component
{
    private const float Smallest = 0.5f, Largest = 4;

    protected override void OnCreate()
    {
        var parentScroll = Node.GetAbove<ScrollView>();
        (parentScroll.MinZoom, parentScroll.MaxZoom) = (Smallest, Largest);
    }
}
