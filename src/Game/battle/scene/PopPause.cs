namespace Fivefold.Game;

/// <summary>Holds a battle still, and lets the player give it up.</summary>
public sealed class PopPause : GameComponent, IBackKey
{
    public StagedBattle obHost = null!;

    public void ClickClose()
    {
        World.TimeScale = obHost.fFastNum;
        Dismiss();
    }

    public void ClickExit()
    {
        Dismiss();
        obHost.GamePauseReturnExit(Sender.Pause);
    }

    public void OnBackKey() => ClickClose();
}
