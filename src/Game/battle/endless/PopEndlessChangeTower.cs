namespace Fivefold.Game;

/// <summary>Asks whether to give up the tower that is being climbed.</summary>
public sealed class PopEndlessChangeTower : EndlessPopup
{
    public void ClickBtnOk() => SendAndClose(EndlessAction.GiveUp);

    protected override void OnCreate()
    {
        // Both answers click as they close.
        OnSilentTap("Bg/BtnOk", ClickBtnOk);
        OnSilentTap("Bg/BtnClose", CloseBtn);
    }
}
