/*
 * Sends a link and an optional comment, then closes without waiting for the reply. It also copies
 * a sample text to the clipboard for the player's post.
 */
namespace Fivefold.Game;

/// <summary>The form on which a player sends us the link to a post about the game.</summary>
public sealed class PopSnsEvent : GameComponent
{
    /// <summary>
    /// These must be assigned before OnCreate, which sets the length limits through them.
    /// </summary>
    public InputField txtUrl = null!, txtExp = null!;
    public Text sampleSnsText = null!, copyDoneTxt = null!;

    public void ClickClose() => Dismiss();

    public void ClickBtnSave()
    {
        if (txtUrl.Value == "")
        {
            gm.Alert(Popup2Text.PromotionAddressMissing);
            return;
        }

        gm.Send(new(Api.SetSNSAction) { actionType = Promotion.Enter, url = txtUrl.Value, comment = txtExp.Value, email = "" });
        Dismiss();
    }

    public void SetSampleToClipboard()
    {
        Play(Sound.Btn);
        gm.Device.Clipboard = sampleSnsText.Literal;
        copyDoneTxt.Show();
    }

    protected override void OnCreate() => txtUrl.Limit = txtExp.Limit = Promotion.LongestText;

    protected override void OnShow()
    {
        txtUrl.Value = txtExp.Value = "";
        // Hidden again on each show, so the note appears only after a copy.
        copyDoneTxt.Hide();
    }
}
