namespace Fivefold.Game;

/// <summary>The ladder, the prison, tournaments, rankings and the result of a fight.</summary>
[TextList("buttonName", "mainBattle")]
public enum MainBattleText
{
    Ladder = 0,
    Prison = 1,
    Tournament = 2,
    Refresh = 3,
    PrisonRecord = 4,
    TournamentRecord = 5,
    ReleaseIn = 6,
    Escape = 7,
    ChestCapacity = 8,
    UpgradeChest = 9,
    Capture = 10,
    Released = 11,
    HeldByAnother = 12,
    Join = 13,
    Ranking = 14,
    UpgradeChestQuestion = 15,
    Entrants = 16,
    LevelRange = 17,

    /// <summary>Tags a tournament that fits the player's level and that they have not joined.</summary>
    AtYourLevel = 18,
    StartingSoon = 19,

    /// <summary>Tags a tournament whose levels leave the player out.</summary>
    NotYourLevel = 20,
    Competing = 21,
    Ended = 22,
    CurrentRound = 23,
    StartsIn = 24,
    Champion = 25,
    BattleClock = 26,
    RestClock = 27,
    Round = 28,
    NotJoined = 29,
    Joined = 30,
    EmptySlot = 31,

    /// <summary>Stands alone or follows a count, so it brings its own space, as does the next.</summary>
    Won = 32,
    Lost = 33,

    /// <summary>A running tournament's status, and the tag on the final's button.</summary>
    UnderWay = 34,
    Bye = 35,

    /// <summary>Ends in a space: a number may follow directly.</summary>
    MyRank = 36,

    /// <summary>Follows a place's number. English has no such word and holds a space.</summary>
    PlaceUnit = 37,
    FightMatch = 40,
    PrisonRecordTitle = 41,
    ResultTitle = 43,
    NoReward = 44,

    /// <summary>Positions 45 to 49 are the prison record's fight kinds 1 to 5.</summary>
    KindCapture = 45,
    KindEscape = 46,
    KindRevenge = 47,

    /// <summary>Another player tried to capture this one.</summary>
    KindDefence = 48,

    /// <summary>One of this player's prisoners tried to escape.</summary>
    KindJailbreak = 49,
    ClaimOnLadder = 50,
    ChallengeTitle = 51,
    LadderTitle = 52,
    MatchTimeOver = 53,
}
