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

    /// <summary>The start cells of the words through a cell, in the puzzle's order; a start cell is among its own.</summary>
    private readonly Dictionary<Cell, List<Cell>> hosts = [];

    /// <summary>Whether the last word to reach a cell past its start runs down; no entry where none does.</summary>
    private readonly Dictionary<Cell, bool> reachedDown = [];

    /// <param name="progress">As <see cref="Progress"/> gave it. Cells that it has no entry for are unsolved.</param>
    public CrosswordBoard(IReadOnlyList<CrosswordEntry> words, string progress, Random random)
    {
        (this.words, this.random) = (words, random);
        foreach (var (cell, letter) in words.SelectMany(word => word.Cells.Zip(word.Answer))) answers[cell] = letter;
        foreach (var word in words)
        {
            var start = word.CellAt(0);
            if (!HostsOf(start).Contains(start)) HostsOf(start).Add(start);
            foreach (var cell in word.Cells.Skip(1))
            {
                HostsOf(cell).Add(start);
                reachedDown[cell] = word.IsDown;
            }
        }

        solved.UnionWith(SavedCells.Zip(progress.Split(',')).Where(entry => entry.Second == "1").Select(entry => entry.First));
        SetQuestion(words.FirstOrDefault(word => !solved.Contains(word.CellAt(0))) ?? words[0]);
    }

    public CrosswordEntry Selected { get; private set; } = null!;

    public char[] Tiles { get; private set; } = [];

    public bool IsSolved => solved.Count == answers.Count;

    public bool IsSelectedOpen => IsOpen(Selected);

    /// <summary>Whether the last right word led on as a tap on the first open cell, having no word across it to turn to.</summary>
    public bool MovedAsTapped { get; private set; }

    /// <summary>The selected word's first empty cell.</summary>
    public Cell? Cursor => Selected.Cells.Where(cell => LetterAt(cell) is null).Cast<Cell?>().FirstOrDefault();

    /// <summary>
    /// A free tile that belongs at the cursor. A tile goes to the first empty cell, so a hint for any later cell would
    /// land in the wrong place: while the cursor's own tile lies elsewhere in the word, there is no hint.
    /// </summary>
    public int? HintTile => Enumerable.Range(0, Tiles.Length)
        .Where(tile => Cursor is { } cell && Tiles[tile] == answers[cell] && IsFree(tile))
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

    /// <summary>
    /// Selects a word through the cell. A cell where two words cross turns to the other start cell's word, across if the
    /// selection ran down and that word passes here; a start cell turns to its other word; any other cell selects its word.
    /// A cell of the selected word that lies in no other word leaves the selection as it is.
    /// </summary>
    public void Tap(Cell cell)
    {
        var (start, down) = (Selected.CellAt(0), Selected.IsDown);
        if (!hosts.TryGetValue(cell, out var through)) return;

        if (through.Count == 1)
        {
            var host = through[0];
            bool? reached = reachedDown.TryGetValue(cell, out var isDown) ? isDown : null;
            if (host == start && reached == down) return;

            Select(host, reached ?? (down ? WordAt(host, isDown: false) is null : WordAt(host, isDown: true) is not null));
        }
        else
        {
            var host = start == through[0] ? through[1] : through[0];
            Select(host, WordAt(host, !down) is { } turned && turned.Cells.Contains(cell) ? !down : down);
        }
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
        if (!IsSolved) MoveOn();
        return true;
    }

    /// <summary>
    /// Turns, at the first cell of the solved word whose start cell is open or starts an open word, to that start cell's
    /// word across the solved one, or to its other word where that one is solved; failing that, selects as a tap on the
    /// first open cell would.
    /// </summary>
    private void MoveOn()
    {
        var down = Selected.IsDown;
        MovedAsTapped = false;
        foreach (var host in Selected.Cells.SelectMany(cell => hosts[cell]))
        {
            if (solved.Contains(host) && !words.Any(word => word.CellAt(0) == host && IsOpen(word))) continue;

            // Across the solved word, unless that way there is no open word: then the start cell's word that is open.
            SetQuestion(WordAt(host, !down) is { } turned && IsOpen(turned)
                ? turned
                : words.First(word => word.CellAt(0) == host && IsOpen(word)));
            return;
        }

        MovedAsTapped = true;
        Tap(SavedCells.First(cell => !solved.Contains(cell)));
    }

    private List<Cell> HostsOf(Cell cell) => hosts.TryGetValue(cell, out var list) ? list : hosts[cell] = [];

    private CrosswordEntry? WordAt(Cell start, bool isDown) =>
        words.FirstOrDefault(word => word.CellAt(0) == start && word.IsDown == isDown);

    /// <summary>Deals the word afresh, even the selected one; a start cell without a word that way changes nothing.</summary>
    private void Select(Cell start, bool isDown)
    {
        if (WordAt(start, isDown) is { } word) SetQuestion(word);
    }

    private bool IsOpen(CrosswordEntry word) => !solved.IsSupersetOf(word.Cells);

    /// <summary>Selects a word and deals its tiles.</summary>
    private void SetQuestion(CrosswordEntry word)
    {
        placed.Clear();
        (Selected, Tiles) = (word, CrosswordTiles.Deal(word, words, random));
    }
}
