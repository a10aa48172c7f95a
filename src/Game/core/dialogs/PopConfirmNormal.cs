/*
 * Adds a question and a button label to the flow of Confirmation: the base copies the pending
 * request in OnShow, and ClickOk sends that copy through Accept.
 */
namespace Fivefold.Game;

/// <summary>The common question with two buttons. See <see cref="GameManager.Confirm"/>.</summary>
public sealed class PopConfirmNormal : Confirmation
{
    public string sInfo = "", sBtnName = "";

    public void ClickCancel() => Dismiss();

    public void ClickOk()
    {
        // The label alone tells this question from others.
        if (sBtnName == gm.Text(PopupText.DoubleRevival)) World.TryFind("RankPop/PopEndlessReSur")?.Hide();
        Accept();
    }

    protected override void OnCreate()
    {
        OnSilentTap("BtnClose", ClickCancel);
        OnSilentTap("BtnOk", ClickOk);
    }

    protected override void OnShow()
    {
        // Without this, Accept would restore an older or blank request.
        base.OnShow();
        SetText("TxtSubject", sInfo);
        SetText("BtnOk/Text", sBtnName);
    }
}
