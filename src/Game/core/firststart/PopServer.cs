namespace Fivefold.Game;

/// <summary>Says that the server is under maintenance. Its only button quits.</summary>
public sealed class PopServer : GameComponent
{
    public void ClickClose() => gm.GameQuit();

    protected override void OnCreate() => OnTap("Bg/BtnClose", ClickClose);

    protected override void OnShow() => Find<Text>("Bg/Subject").Literal = gm.sCheckServerTime;
}
