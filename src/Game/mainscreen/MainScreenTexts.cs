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
