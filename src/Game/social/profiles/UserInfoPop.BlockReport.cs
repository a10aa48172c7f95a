namespace Fivefold.Game;

// The dialog that asks before a player's messages are blocked, or for the reason to report them.
public sealed partial class UserInfoPop
{
    private bool isBlockAction;

    private Node Dialog => Find("PopBlockReport");

    private InputField Reason => Dialog.Find<InputField>("Reason");

    public void ClickBlock() => Ask(blocks: true);

    public void ClickReport() => Ask(blocks: false);

    public void ClickBlockReportConfirm()
    {
        Play(Sound.Btn);
        // A block carries no text of its own, so it leaves the record's last value5 where it was.
        var request = Requests.SetServerUpdate(isBlockAction ? ProfileAction.Block : ProfileAction.Report, userSeq);
        if (!isBlockAction) request.value5 = Reason.Value;
        Send(request, Sender.UserBlockReport);
    }

    public void ClickBlockCancel()
    {
        Play(Sound.Btn);
        Dialog.Hide();
    }

    public void BlockProcessDone() => Dialog.Hide();

    // Opening the question is silent; its two answers click.
    private void Ask(bool blocks)
    {
        isBlockAction = blocks;
        Dialog.Show();
        Dialog.Find<Text>("TxtTitle").Value = gm.Text(blocks ? ProfileText.BlockTitle : ProfileText.ReportTitle);
        Dialog.Find<Text>("TxtSubject").Value = gm.Text(blocks ? ProfileText.BlockQuestion : ProfileText.ReportQuestion);
        Dialog.Find<Text>("TxtTarget").Literal = Viewed.nickname;
        Reason.SetActive(!blocks);
        Reason.Value = "";
        if (!blocks) Reason.TakeFocus();
    }
}
