namespace Fivefold.Game;

/// <summary>Reports an error that has no message of its own. With one exception, closing it quits the game.</summary>
public sealed class PopError : GameComponent, IBackKey
{
    private ErrorCode shown;

    public void ClickClose()
    {
        if (shown != ErrorCode.BackToFirstPage)
        {
            gm.GameQuit();
            return;
        }

        gm.FirstPageWanted.Raise();
        Hide();
    }

    /// <summary>Only its button closes this popup, and nothing under it may be reached.</summary>
    public void OnBackKey() { }

    protected override void OnCreate() => OnSilentTap("Bg/BtnClose", ClickClose);

    protected override void OnShow()
    {
        shown = gm.sErrorMsg;
        var advice = gm.Text(PopErrorGameText.Advice);
        SetText("Bg/Subject", $"{gm.Text(LineFor(shown))}\n{advice}\n[Error Code:{((int)shown).ToText()}]");
    }

    private static PopErrorGameText LineFor(ErrorCode code) => code switch
    {
        ErrorCode.ConnectionLost => PopErrorGameText.ConnectionLost,
        ErrorCode.TryAgain or ErrorCode.SaveRejected => PopErrorGameText.RequestFailed,
        ErrorCode.BadSecureCode => PopErrorGameText.ProgressRejected,
        ErrorCode.StaleSecureCode => PopErrorGameText.LoggedInElsewhere,
        ErrorCode.SkillPointsOverspent => PopErrorGameText.SkillPointsWrong,
        ErrorCode.BackToFirstPage => PopErrorGameText.NoLongerAvailable,
        _ => PopErrorGameText.Unknown,
    };
}
