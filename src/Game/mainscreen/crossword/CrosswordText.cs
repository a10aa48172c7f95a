namespace Fivefold.Game;

/// <summary>The words of the crossword scene.</summary>
[TextList("crossword", "game")]
public enum CrosswordText
{
    /// <summary>Piece 1: the level.</summary>
    Level = 0,
    Solved = 1,
    Congratulations = 2,
    Failed = 3,
    TryAgain = 4,
    Across = 5,
    Down = 6,
    Hint = 7,
    Delete = 8,
    Unreadable = 9,
}
