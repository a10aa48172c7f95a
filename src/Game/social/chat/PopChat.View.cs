using System.Collections;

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

    private Routine? restScrollRoutine;

    /// <summary>Brings the newest line into view once the new channel's rows have been laid out.</summary>
    public void StartScrollReset()
    {
        restScrollRoutine?.Stop();
        restScrollRoutine = StartRoutine(ScrollReset());
    }

    public void ResetScrollPos() => scrollRect.ScrollToBottom();

    public void ResetContentsPanelY() => scrollRect.ScrollToTop();

    public void StartSmallAni() => isHaveToSmall = false;

    public void StartBigAni() => isHaveToSmall = true;

    private IEnumerator ScrollReset()
    {
        yield return null;
        yield return Wait.Seconds(ScrollResetSeconds);
        ResetScrollPos();
    }

    private void Resize()
    {
        var height = Math.Clamp(listHeight + (isHaveToSmall ? ResizeStep : -ResizeStep), SmallHeight, BigHeight);
        if (height != listHeight) scrollRect.Holder!.Height = listHeight = height;
    }
}
