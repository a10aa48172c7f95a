namespace Fivefold.Game;

/// <summary>The page under the idle battle.</summary>
[TextList("idleBattle", "journey")]
public enum JourneyText
{
    /// <summary>Piece 1: the floor.</summary>
    BossFloor = 0,

    /// <summary>Piece 1: the fights before the boss.</summary>
    ToGo = 1,
    BossFight = 2,
    ChooseTower = 3,
    Power = 4,
    DragonFire = 5,
    EmptyPlace = 6,
    DragonHint = 7,

    /// <summary>The testers' popup that jumps to another floor.</summary>
    JumpTitle = 8,
    TopFloor = 9,
    Map = 10,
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
