namespace Fivefold.Game;

/// <summary>Labels of the relic panel and the passive board.</summary>
[TextList("progression", "labels")]
public enum ProgressionText
{
    WornTab = 0,
    SpareTab = 1,
    BoxesTab = 2,

    /// <summary>Piece 1: the number.</summary>
    RelicCount = 3,
    Collected = 4,
    Share = 5,
    Start = 6,

    /// <summary>Piece 1: the level.</summary>
    TreeLocked = 7,
}
