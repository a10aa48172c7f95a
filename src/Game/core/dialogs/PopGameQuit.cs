/*
 * Offers two ways out: BtnSell quits through GameManager, BtnClose only dismisses. BackBtnManager
 * opens it on the main scene.
 */
namespace Fivefold.Game;

/// <summary>Asks whether to leave the game.</summary>
public sealed class PopGameQuit : GameComponent
{
    public void ClickBtnSell() => gm.GameQuit();

    public void ClickBtnClose() => Dismiss();

    protected override void OnCreate()
    {
        OnSilentTap("BtnSell", ClickBtnSell);
        OnSilentTap("BtnClose", ClickBtnClose);
    }
}
