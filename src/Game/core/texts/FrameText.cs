namespace Fivefold.Game;

/// <summary>The labels of the main screen's frame and of the ad panel.</summary>
[TextList("mainScreen", "frame")]
public enum FrameText
{
    HotStage = 0,
    HotMine = 1,
    BattleTab = 2,
    DungeonTab = 3,
    LevelUp = 4,
    AdTitle = 5,

    /// <summary>Piece 1: the seconds.</summary>
    AdCountdown = 6,
    AdLeaveEarly = 7,
    RefreshHint = 8,
}
