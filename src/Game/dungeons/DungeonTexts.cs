namespace Fivefold.Game;

/// <summary>The tabs of the dungeon page and of its room lists.</summary>
[TextList("buttonName", "Dungeon")]
public enum DungeonText
{
    DevilTower = 0,
    Raid = 1,
    Marathon = 2,
    OpenRooms = 3,
    EndedRooms = 4,
    ComingRooms = 5,
}

/// <summary>The rows of the raid and marathon lists.</summary>
[TextList("buttonName", "expWords2")]
public enum ExpWords2Text
{
    Enter = 0,
    Continue = 1,
    Rewards = 2,
    Ranking = 3,
    StartsIn = 4,
    RaidKind = 5,
    BoardRaid = 6,
    BossRaid = 7,
    Players = 8,
    Starts = 10,
    Ends = 11,
    Joined = 12,
    TookPart = 13,
    Winner = 14,
    NoWinner = 15,
    LevelRange = 16,
    Finished = 17,
}

/// <summary>The labels of the boards, the boss room and the field boss.</summary>
[TextList("raidScenes", "labels")]
public enum RaidText
{
    BossAppears,
    FightBoss,
    Critical,
    Great,
    TapToStrike,
    Roll,
    DuelZone,
    Duel,
    CourseRun,
    NoRooms,
}
