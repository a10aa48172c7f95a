using Cell = (int Column, int Row);

namespace Fivefold.Game;

/// <summary>A crossword being played: what is solved, the selected word, and which of its tiles lie in the grid.</summary>
public sealed class CrosswordBoard
{
    private readonly IReadOnlyList<CrosswordEntry> words;
    private readonly Random random;
    private readonly Dictionary<Cell, char> answers = [];
    private readonly HashSet<Cell> solved = [];

    /// <summary>The tiles that lie in the selected word, by their place in <see cref="Tiles"/>.</summary>
    private readonly Dictionary<Cell, int> placed = [];

    /// <param name="progress">As <see cref="Progress"/> gave it. Cells that it has no entry for are unsolved.</param>
    public CrosswordBoard(IReadOnlyList<CrosswordEntry> words, string progress, Random random)
    {
        (this.words, this.random) = (words, random);
        foreach (var (cell, letter) in words.SelectMany(word => word.Cells.Zip(word.Answer))) answers[cell] = letter;
        solved.UnionWith(SavedCells.Zip(progress.Split(',')).Where(entry => entry.Second == "1").Select(entry => entry.First));
        SetQuestion(words.FirstOrDefault(word => !solved.Contains(word.CellAt(0))) ?? words.FirstOrDefault(IsOpen) ?? words[0]);
    }

    public CrosswordEntry Selected { get; private set; } = null!;

    public char[] Tiles { get; private set; } = [];

    public bool IsSolved => solved.Count == answers.Count;

    public bool IsSelectedOpen => IsOpen(Selected);

    /// <summary>The selected word's first empty cell.</summary>
    public Cell? Cursor => Selected.Cells.Where(cell => LetterAt(cell) is null).Cast<Cell?>().FirstOrDefault();

    /// <summary>
    /// The first free tile that belongs in one of the selected word's empty cells, taken cell by cell. Like any tile it
    /// goes to the first empty cell, so after a wrong tile it may land in the wrong place.
    /// </summary>
    public int? HintTile => Selected.Cells.Where(cell => LetterAt(cell) is null)
        .SelectMany(cell => Enumerable.Range(0, Tiles.Length).Where(tile => Tiles[tile] == answers[cell] && IsFree(tile)))
        .Cast<int?>().FirstOrDefault();

    public string Progress => string.Join(',', SavedCells.Select(cell => solved.Contains(cell) ? '1' : '0'));

    /// <summary>The order of the saved entries: each start cell, then the rest of the words that start there.</summary>
    private IEnumerable<Cell> SavedCells => words.GroupBy(word => word.CellAt(0))
        .SelectMany(start => start.SelectMany(word => word.Cells.Skip(1)).Prepend(start.Key));

    public bool Has(Cell cell) => answers.ContainsKey(cell);

    public bool IsFree(int tile) => !placed.ContainsValue(tile);

    public bool IsGuess(Cell cell) => placed.ContainsKey(cell);

    public char? LetterAt(Cell cell) =>
        solved.Contains(cell) ? answers[cell] : placed.TryGetValue(cell, out var tile) ? Tiles[tile] : null;

    /// <summary>Selects a word through the cell. Where the selected word crosses another, that is the other one.</summary>
    public void Tap(Cell cell)
    {
        var others = WordsThrough(cell).Where(word => word != Selected).ToList();
        if ((others.Find(IsOpen) ?? others.FirstOrDefault()) is { } word) SetQuestion(word);
    }

    public void Place(int tile)
    {
        if (Cursor is { } cell) placed[cell] = tile;
    }

    public void TakeBackLast()
    {
        if (placed.Count > 0) placed.Remove(Selected.Cells.Last(IsGuess));
    }

    /// <summary>Judges the filled word. A wrong one gives its tiles back; a right one leads on to the next word.</summary>
    public bool Check()
    {
        var isRight = Selected.Cells.All(cell => LetterAt(cell) == answers[cell]);
        placed.Clear();
        if (!isRight) return false;

        solved.UnionWith(Selected.Cells);
        if (Selected.Cells.SelectMany(WordsThrough).Concat(words).FirstOrDefault(IsOpen) is { } next) SetQuestion(next);
        return true;
    }

    private bool IsOpen(CrosswordEntry word) => !solved.IsSupersetOf(word.Cells);

    private IEnumerable<CrosswordEntry> WordsThrough(Cell cell) => words.Where(word => word.Cells.Contains(cell));

    /// <summary>Selects a word and deals its tiles.</summary>
    private void SetQuestion(CrosswordEntry word)
    {
        placed.Clear();
        (Selected, Tiles) = (word, CrosswordTiles.Deal(word, words, random));
    }
}
