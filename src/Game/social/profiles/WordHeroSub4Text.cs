namespace Fivefold.Game;

/// <summary>A player's profile. Positions 3 to 20 are the lines of the record, each with its number in piece 1.</summary>
[TextList("buttonName", "wordHeroSub4")]
public enum WordHeroSub4Text
{
    ChangeNickname = 0,
    ChangeAvatar = 1,
    LadderPoints = 2,

    /// <summary>Piece 0 of the profile's <c>ranking</c>.</summary>
    LadderRank = 3,

    /// <summary>Piece 1 of <c>ranking</c>.</summary>
    DevilTowerRank = 4,

    /// <summary>Piece 2 of <c>ranking</c>.</summary>
    PrisonRank = 5,

    /// <summary>Piece 3 of <c>ranking</c>.</summary>
    TournamentRank = 6,

    /// <summary>Piece 1 of the profile's <c>etcInfo</c>.</summary>
    StageReached = 7,

    /// <summary>Piece 2 of <c>etcInfo</c>.</summary>
    FriendsReferred = 8,

    /// <summary>Piece 0 of <c>itemMade</c>; the next two are its pieces 1 and 2.</summary>
    EpicItemsMade = 9,
    LegendaryItemsMade = 10,
    MythicItemsMade = 11,

    /// <summary>Piece 1: the wins. Piece 3: the losses.</summary>
    WinsAndLosses = 12,
    DevilFloorsCleared = 13,

    /// <summary>Piece 0 of <c>ranking</c> again: the ladder is the overall ranking.</summary>
    OverallRank = 14,
    MineDepth = 15,
    WarriorRunes = 16,
    HunterRunes = 17,
    MageRunes = 18,
    RogueRunes = 19,
    PriestRunes = 20,
    FirstChangeFree = 21,
    HelperPoints = 23,
}
