namespace Fivefold.Game;

/// <summary>Asks whether to give up the tower that is being climbed.</summary>
public sealed class PopEndlessChangeTower : EndlessPopup
{
    public void ClickBtnOk() => SendAndClose(EndlessAction.GiveUp);

    protected override void OnCreate()
    {
        OnTap("Bg/BtnOk", ClickBtnOk);
        OnTap("Bg/BtnClose", CloseBtn);
    }
}
