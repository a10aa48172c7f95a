namespace Fivefold.Game;

/// <summary>Asks before an item or a relic is shown in the chat.</summary>
public sealed class PopChatItemOk : Confirmation
{
    public void ClickBtnSell() => Accept();

    public void ClickBtnClose() => Dismiss();

    protected override void OnCreate()
    {
        OnSilentTap("BtnSell", ClickBtnSell);
        OnSilentTap("BtnClose", ClickBtnClose);
        // It closes, as the share is only put off: "Close" rather than the questions' "Cancel".
        SetText("BtnClose/Text", gm.Text(PopupText.Close));
    }

    protected override void SendAccepted() => gm.SendChatItemOk();
}
