namespace Fivefold.Game;

// How far the chat window is scrolled, and how high it is.
public sealed partial class PopChat
{
    /// <summary>A reader whose view is this near the end follows the new lines.</summary>
    private const float NearTheEnd = 0.05f;

    private const float ScrollResetSeconds = 0.1f;
    private const float BigHeight = 660, SmallHeight = 330, ResizeStep = 30;

    private bool isHaveToSmall = true;
    private float listHeight = BigHeight;

    private ScrollView scrollRect => Find<ScrollView>("ScrollView");

    private bool IsAtTheEnd => scrollRect.Content.Size.Y <= scrollRect.Size.Y || scrollRect.NormalizedPosition.Y < NearTheEnd;

    public void StartScrollReset()
    {
        Cancel(ResetScrollPos);
        After(ScrollResetSeconds, ResetScrollPos);
    }

    public void ResetScrollPos() => scrollRect.ScrollToBottom();

    public void ResetContentsPanelY() => scrollRect.ScrollToTop();

    public void StartSmallAni() => isHaveToSmall = false;

    public void StartBigAni() => isHaveToSmall = true;

    private void Resize()
    {
        var height = Math.Clamp(listHeight + (isHaveToSmall ? ResizeStep : -ResizeStep), SmallHeight, BigHeight);
        if (height != listHeight) scrollRect.Holder!.Height = listHeight = height;
    }
}
