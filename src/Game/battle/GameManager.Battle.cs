namespace Fivefold.Game;

/// <summary>Where the idle battle is being fought.</summary>
public enum StagePosition
{
    Stages = 1,
    EndlessTower = 2,
}

// What the battles keep between scenes.
public sealed partial class GameManager
{
    /// <summary>The wait between two steps of a battle, in seconds, before any speed-up.</summary>
    public const float fGameSpeedBaseTime = 1;

    public float fGameSpeed = 1;
    public StagePosition iStagePosition;
    public int iStage2JumpOnOff;
    public EndlessTowerInfo endlessInfo = new();

    /// <summary>Holds the battle of <paramref name="host"/> still, with the choice to go on or give it up.</summary>
    public void PopupPause(StagedBattle host) => Open<PopPause>(pause => pause.obHost = host);
}
