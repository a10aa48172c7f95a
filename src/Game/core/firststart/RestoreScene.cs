namespace Fivefold.Game;

/// <summary>Starts the game over inside the running program: a new manager, the title screen and a new log-in.</summary>
public sealed class RestoreScene : GameComponent
{
    private const float RestoreDelay = 2;

    protected override void OnFirstFrame()
    {
        var (settings, device) = (gm.settings, gm.Device);
        gm.StopBgm();
        gm.popup.Destroy();
        gm.Node.Destroy();
        device.Log(" Destroy.gm();");
        World.TimeScale = 1;
        After(RestoreDelay, () =>
        {
            device.Log(" LoadScene.Loading();");
            GameStart.Boot(World, settings);
        });
    }
}
