namespace Fivefold.Formulas;

/// <summary>The board of a raid or a marathon: a pattern of rows, laid end to end so many times.</summary>
/// <param name="Pattern">From the first row on, '1' for a cell and '0' for a gap.</param>
public sealed record Course(IReadOnlyList<string> Pattern, int Repeat)
{
    public const int Columns = 5;

    /// <summary>The share of the way after which players who meet fight.</summary>
    public const double DuelsFrom = 0.3;

    /// <summary>The last row: the boss room or the finish.</summary>
    public int Length => Pattern.Count * Repeat;

    public bool Has(Cell cell) =>
        cell.Row >= 1 && cell.Row <= Length && Pattern[(cell.Row - 1) % Pattern.Count] is var row
        && cell.Column >= 1 && cell.Column <= row.Length && row[cell.Column - 1] == '1';

    /// <summary>From the left.</summary>
    public List<Cell> CellsOf(int row) => [.. Enumerable.Range(1, Columns).Select(column => new Cell(row, column)).Where(Has)];

    /// <summary>Where a raider stands on a row; null when it has no cell.</summary>
    public Cell? Leftmost(int row) => CellsOf(row) is [var first, ..] ? first : null;

    /// <summary>The cells one row on (1) or back (-1) that touch a cell.</summary>
    public List<Cell> Neighbours(Cell cell, int direction) =>
        CellsOf(cell.Row + direction).FindAll(next => Math.Abs(next.Column - cell.Column) <= 1);

    public bool IsDuelRow(int row) => row >= (int)(Length * DuelsFrom) && row < Length;

    /// <summary>A raider's walk over so many rows, negative for back. It ends with the board.</summary>
    public List<Cell> Stride(int fromRow, int rows) =>
        [.. Enumerable.Range(1, Math.Abs(rows)).Select(step => Leftmost(fromRow + step * Math.Sign(rows))).OfType<Cell>()];

    /// <summary>A runner's walk, from neighbour to neighbour at random. It ends early where there is no way on.</summary>
    public List<Cell> Wander(Cell from, int rows, int lowestRow, Random random)
    {
        List<Cell> walk = [];
        while (walk.Count < Math.Abs(rows))
        {
            var ways = from == Cell.Start ? [.. CellsOf(1).Take(1)] : Neighbours(from, Math.Sign(rows));
            if (ways.Count == 0 || ways[0].Row < lowestRow) break;

            walk.Add(from = ways[random.Next(ways.Count)]);
        }
        return walk;
    }
}
