namespace Fivefold.Game;

/// <summary>Starts the game over inside the running program: a new manager, the title screen and a new log-in.</summary>
public sealed class RestoreScene : GameComponent
{
    private const float RestoreDelay = 2;

    protected override void OnFirstFrame()
    {
        var settings = gm.settings;
        gm.StopBgm();
        gm.popup.Destroy();
        gm.Node.Destroy();
        World.TimeScale = 1;
        After(RestoreDelay, () => GameStart.Boot(World, settings));
    }
}
