namespace Fivefold.Game;

/// <summary>The page under the idle battle.</summary>
[TextList("idleBattle", "journey")]
public enum JourneyText
{
    /// <summary>Piece 1: the stage.</summary>
    BossStage = 0,

    /// <summary>Piece 1: the floor.</summary>
    BossFloor = 1,

    /// <summary>Piece 1: the fights before the boss.</summary>
    ToGo = 2,
    BossFight = 3,
    ChooseTower = 4,
    Power = 5,
    BestStage = 6,
    DragonFire = 7,
    EmptyPlace = 8,
    DragonHint = 9,

    /// <summary>The testers' popup that jumps to another floor.</summary>
    JumpTitle = 10,
    TopFloor = 11,
}

/// <summary>The ten lands that the stages lead through.</summary>
[TextList("idleBattle", "lands")]
public enum LandText
{
    Meadow = 0,
    Canyon = 1,
    WebWood = 2,
    Graveyard = 3,
    Snow = 4,
    AutumnForest = 5,
    Desert = 6,
    Shore = 7,
    Labyrinth = 8,
    Volcano = 9,
}
