namespace Fivefold.Game;

/// <summary>The tabs of the bottom bar, page n at position n - 1.</summary>
[TextList("buttonName", "mainBtn")]
public enum MainBtnText
{
    Quests = 0,
    Dungeon = 1,
    Heroes = 2,
    Craft = 3,
    Runes = 4,
    Mine = 5,
    Battle = 6,
    Clan = 7,
}

/// <summary>The tabs of the quest page.</summary>
[TextList("buttonName", "Quest")]
public enum QuestText
{
    StageTab = 0,
    DailyTab = 1,
    MainTab = 2,
}

/// <summary>The popup of rewards for time away.</summary>
[TextList("buttonName", "restPopup")]
public enum RestPopupText
{
    StageTitle = 0,
    StageExperience = 1,
    TimeAway = 2,
    ExperienceGained = 3,
    TowerTitle = 4,
    FloorsGained = 5,
    DoubleExperience = 6,
    Claim = 7,
    DoubleFloors = 8,
}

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
