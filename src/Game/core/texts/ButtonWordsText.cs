namespace Fivefold.Game;

/// <summary>Short words shared by quests, the devil towers, the arena and the merchant.</summary>
[TextList("buttonName", "expWords")]
public enum ButtonWordsText
{
    HoursUnit = 0,
    MinutesUnit = 1,

    /// <summary>Closes a time: "1h 20m left".</summary>
    Remaining = 2,
    Reward = 3,
    Claim = 4,
    Claimed = 5,
    WatchAd = 6,
    SolveCrossword = 7,
    Fight = 8,
    Sweep = 9,
    DevilTower = 10,

    /// <summary>Follows a floor's number.</summary>
    FloorUnit = 11,
    SuggestedLevel = 12,
    TowerHeight = 13,
    TowerProgress = 14,

    /// <summary>Follows the number of floors.</summary>
    FloorsCleared = 15,
    Rewards = 16,
    MerchantTitle = 17,
    MerchantGreeting = 18,
}
