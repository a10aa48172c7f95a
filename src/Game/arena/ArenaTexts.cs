namespace Fivefold.Game;

/// <summary>Hints and notes of the battle page.</summary>
[TextList("arena", "labels")]
public enum ArenaText
{
    LadderHint = 0,
    EmptyCell = 1,
    CaptiveHint = 2,
    ChestAtMaximum = 3,
    TargetTaken = 4,
    NoFights = 5,
    EntryOpen = 6,
    NextEntry = 7,
    NoChampions = 8,
    Waiting = 9,
    FirstWindow = 10,
    SecondWindow = 11,
}

/// <summary>The labels of the ranking tower.</summary>
[TextList("arena", "rankingTower")]
public enum RankingTowerText
{
    Title = 0,
    MyRank = 1,
    Tickets = 2,
    NextTicket = 3,
    MyRankButton = 4,
    Rank = 5,
    Battle = 6,
    Locked = 7,
    NoTicket = 8,
}
