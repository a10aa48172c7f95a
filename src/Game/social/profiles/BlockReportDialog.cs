/*
 * Builds a block or report request in two steps. Ask prepares it for one player and words the
 * dialog; the OK button adds the typed reason and sends it, so Ask has to run first.
 */
namespace Fivefold.Game;

/// <summary>Asks before a player's messages are blocked, or for the reason to report them.</summary>
public sealed class BlockReportDialog : GameComponent
{
    private ApiCallData request = new();

    private InputField Reason => Find<InputField>("Reason");

    public void Ask(ProfileAction action, int userSeq, string nickname)
    {
        var isBlockAction = action == ProfileAction.Block;
        request = Requests.SetServerUpdate(action, userSeq);
        SetText("TxtTitle", gm.Text(isBlockAction ? ProfileText.BlockTitle : ProfileText.ReportTitle));
        SetText("TxtSubject", gm.Text(isBlockAction ? ProfileText.BlockQuestion : ProfileText.ReportQuestion));
        Find<Text>("TxtTarget").Literal = nickname;
        Reason.SetActive(!isBlockAction);
        // Reset for a block too, since OK still reads the hidden field; otherwise an earlier
        // report's reason would go with it.
        Reason.Value = "";
        if (!isBlockAction) Reason.TakeFocus();
    }

    protected override void OnCreate()
    {
        OnTap("BtnOk", () => Send(request.Fill(new() { value5 = Reason.Value }), Sender.UserBlockReport));
        OnSilentTap("BtnClose", Dismiss);
    }
}
