/*
 * Copies info to its label only in OnShow, so a text set later waits for the next showing.
 */
namespace Fivefold.Game;

/// <summary>A message with one button.</summary>
public sealed class PopAlert : GameComponent
{
    public string info = "";

    public void ClickClose() => Dismiss();

    protected override void OnCreate() => OnSilentTap("Bg/BtnClose", ClickClose);

    protected override void OnShow() => SetText("Bg/Subject", info);
}
