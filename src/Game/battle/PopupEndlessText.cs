namespace Fivefold.Game;

/// <summary>The endless tower's popups: revival, ability points, change of tower and the reward at the top.</summary>
[TextList("Naming", "popupEndless")]
public enum PopupEndlessText
{
    RevivalTitle = 0,
    RevivalHint = 1,
    Points = 2,
    Gold = 3,
    RevivalNumber = 4,
    BestFloor = 5,
    AbilitiesCaption = 6,
    HeadStartHint = 7,
    HeadStartUpgrade = 8,
    Revive = 9,
    ReviveDouble = 10,
    ChangeTower = 11,
    FloorTooLow = 12,
    ConfirmHeadStart = 13,
    HeadStartQuestion = 14,

    /// <summary>Must equal <see cref="PopupText.DoubleRevival"/> and differ from <see cref="ConfirmHeadStart"/>.</summary>
    ConfirmDoubleRevival = 15,

    /// <summary>Names the price that the server takes: 100 gems.</summary>
    DoubleRevivalQuestion = 16,
    PointsTitle = 17,
    PointsHeld = 18,
    ResetPoints = 19,
    PointsHint = 20,
    ResetPointsQuestion = 21,
    ConfirmResetPoints = 22,
    ChangeTowerTitle = 23,
    ChangeTowerQuestion = 24,
    ConfirmChangeTower = 25,
    RewardTitle = 26,

    /// <summary>Stands after the cycle's number.</summary>
    Cycle = 27,
    TakeReward = 28,
    Class = 29,
    RewardHint = 30,
    SpecialSkill = 31,
    PerLevel = 32,

    /// <summary>Follows a class name and a space.</summary>
    ClassOnly = 33,

    /// <summary>Piece 1, marked "100": the level.</summary>
    LevelNeeded = 34,

    /// <summary>Piece 1, marked "1": the cycle.</summary>
    CycleNumber = 35,
}
