namespace Fivefold.Game;

/// <summary>Lets a tester choose between the live server and the test server.</summary>
public sealed class SelectServer : GameComponent
{
    public void BtnClickMake(ServerMode server)
    {
        gm.iTestMode = server;
        gm.StartGame();
        Hide();
    }

    protected override void OnCreate()
    {
        OnTap("BtnReal", () => BtnClickMake(ServerMode.Live));
        OnTap("BtnTest", () => BtnClickMake(ServerMode.Test));
    }
}
