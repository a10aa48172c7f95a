namespace Fivefold.Game;

/// <summary>A puzzle, and the crossword level that it belongs to.</summary>
public sealed record CrossWordData(string seq, IReadOnlyList<CrosswordEntry> Words);

// The puzzle outlives its scene, so a second attempt needs no request.
public sealed partial class GameManager
{
    public CrossWordData crossData = new("0", []);

    public void OpenCrossword()
    {
        var level = userInfo.userMainTowerCrossWordLevel;
        if (crossData.seq == level) MoveScene(Scene.Crossword);
        else Send(Requests.GetCrossword(level), Sender.CrosswordPuzzle);
    }

    /// <returns>False, with the old puzzle kept, when the text is not a puzzle.</returns>
    public bool GetCrossWordData(string sData)
    {
        if (Crossword.Read(sData) is not { } words) return false;

        crossData = new(userInfo.userMainTowerCrossWordLevel, words);
        return true;
    }
}

public static partial class Sender
{
    public const string CrosswordPuzzle = "Quest_2", CrosswordResult = "CrossWord";
}

public static partial class Requests
{
    public static ApiCallData GetCrossword(string level) =>
        new(Api.GetCommonData) { actionType = Crossword.PuzzleAction, value1 = level, value2 = 0, value3 = 0, value4 = 0 };

    public static ApiCallData CrosswordSolved() =>
        new(Api.SetGameResult) { gameCode = Crossword.GameCode, position = Crossword.SolvedPosition, level = 0 };
}
