namespace Fivefold.Game;

/// <summary>Asks before the device forgets the account, which without a transfer code cannot be undone.</summary>
public sealed class PopResetData : GameComponent
{
    public void ClickClose() => Dismiss();

    protected override void OnCreate()
    {
        OnSilentTap("BtnClose", ClickClose);
        OnTap("BtnOk", gm.ClickResetData);
    }
}
