namespace Fivefold.Game;

/// <summary>
/// Alerts and captions that many screens share. The button table's list of the same name is <see cref="ButtonWordsText"/>.
/// </summary>
[TextList("Naming", "expWords")]
public enum ExpWordsText
{
    DayChanged = 0,
    NotEnoughMeat = 1,
    TowerLocked = 2,
    NoOpenRaid = 3,
    NoOpenRaidHint = 4,
    NotEnoughKeys = 5,
    RaidEnded = 6,
    LevelOutOfRange = 7,
    NotEnoughGems = 9,
    NotEnoughGold = 10,
    ItemObtained = 11,
    RelicObtained = 12,
    MerchantRelicHint = 13,
    RelicBoxHint = 14,
    MerchantItemHint = 15,
    StageLost = 16,
}
