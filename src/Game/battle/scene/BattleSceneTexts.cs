namespace Fivefold.Game;

/// <summary>The battle scene's own labels.</summary>
[TextList("battleScene", "labels")]
public enum BattleSceneText
{
    Close = 0,
    RankingTower = 1,
    Turn = 2,
    Start = 3,
    GrowStronger = 4,
    UpgradeGear = 5,
    RaiseSkills = 6,
    RaiseRunes = 7,
}

/// <summary>The captions of the comic that follows the first devil tower.</summary>
[TextList("battleScene", "comic")]
public enum BattleComicText
{
    Summit = 0,
    Shadow = 1,
    Towers = 2,
    Onward = 3,
}
