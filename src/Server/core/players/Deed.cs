namespace Fivefold.Server;

/// <summary>What quests and profiles can count. Deeds are saved by name: add freely, but rename only with a migration.</summary>
public enum Deed
{
    StageWon,
    CrosswordSolved,
    AdWatched,
    FirstQuestAdWatched,
    SecondQuestAdWatched,

    HeroRecruited,
    SkillRaised,
    ItemEquipped,
    ItemUpgraded,
    ItemCrafted,
    ScrollFound,
    BoxOpened,

    RuneRaised,
    RelicFound,
    PassiveLearnt,

    DevilFloorCleared,
    EndlessFloorCleared,
    RaidJoined,
    MarathonJoined,
    MarathonRolled,

    LadderFought,
    LadderWon,
    PrisonFought,
    PrisonWon,
    TournamentJoined,

    MineFloorDug,
    RouletteSpun,
}
