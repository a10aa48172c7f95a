using System.Numerics;

namespace Fivefold.Game;

/// <summary>Makes its node a page of the main screen. The theme's Page tag carries it.</summary>
public sealed class MainPage : Component
{
    private const float CountersHeight = 44;

    public Page mainPage;

    private Node[] popups = [];
    private bool isOverBars;

    /// <summary>How much of the idle battle a page leaves in view.</summary>
    public static float CountersTop(Page page) => page switch
    {
        Page.Heroes => 192,
        Page.Runes => 250,
        _ => 430,
    };

    protected override void OnCreate()
    {
        Node.Top = CountersTop(mainPage) + CountersHeight;
        popups = [.. Node.Descendants.Where(node => node.Tag == BackBtnManager.PopupTag)];
        foreach (var popup in popups) (popup.Float, popup.Size) = (true, World.Root.Size);
    }

    // A popup that a page holds covers the whole canvas like any other, so the page rises over the bars while one is open.
    protected override void OnFrame()
    {
        var hasOpenPopup = false;
        foreach (var popup in popups)
        {
            if (!popup.IsActiveInTree) continue;
            popup.CanvasPosition = Vector2.Zero;
            hasOpenPopup = true;
        }

        if (hasOpenPopup == isOverBars) return;

        isOverBars = hasOpenPopup;
        Node.SetSiblingIndex(isOverBars ? int.MaxValue : 0);
    }
}
