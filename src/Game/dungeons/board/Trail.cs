namespace Fivefold.Game;

/// <summary>
/// The stepping stones of a board and the tracks between them. One node paints them all, and only the rows in sight,
/// so that a long board scrolls as cheaply as a short one.
/// </summary>
public sealed class Trail(Course course, int firstRow, int rows) : Node
{
    private const float RowPitch = 60, ColumnPitch = 100;
    private const int MiddleColumn = 3;

    /// <summary>The open ground below the first row and above the last.</summary>
    private const float Foot = 250, Head = 290;

    private static readonly Dictionary<int, string> Tracks = new() { [-1] = "trackLeft", [0] = "trackUp", [1] = "trackRight" };

    private readonly Dictionary<string, Sprite> sprites = [];

    public float Length => Foot + (rows - 1) * RowPitch + Head;

    protected override bool Paints => true;

    /// <summary>From the board's centre. The start lies behind the line, below the first row.</summary>
    public Vector2 PlaceOf(Cell cell) => cell == Cell.Start
        ? PlaceOf(new(firstRow - 2, MiddleColumn))
        : new((cell.Column - MiddleColumn) * ColumnPitch, Foot + (cell.Row - firstRow) * RowPitch - Length / 2);

    public bool Shows(Cell cell) => course.Has(cell) && cell.Row >= firstRow && cell.Row < firstRow + rows;

    protected override void Paint(Painter painter)
    {
        var seen = painter.Seen;
        var (low, high) = (Math.Max(firstRow, RowAt(seen.Bottom) - 1), Math.Min(firstRow + rows - 1, RowAt(seen.Top) + 1));
        // Cell by cell from the left, and each one's ways on from the left, without a list for every row in every frame.
        for (var row = high; row >= low; row--)
        {
            for (var column = 1; column <= Course.Columns; column++)
            {
                var cell = new Cell(row, column);
                if (!course.Has(cell)) continue;

                for (var toward = Math.Max(1, column - 1); toward <= Math.Min(Course.Columns, column + 1); toward++)
                {
                    var next = new Cell(row + 1, toward);
                    if (course.Has(next)) Stamp(Tracks[toward - column], (PlaceOf(cell) + PlaceOf(next)) / 2);
                }

                Stamp(row == course.Length ? "goal" : course.IsDuelRow(row) ? "duelStone" : "stone", PlaceOf(cell));
            }
        }

        // Most of a repaint is a thin strip that has come into view, or a marker's hop: the rest is left alone.
        void Stamp(string picture, Vector2 centre)
        {
            if (!sprites.TryGetValue(picture, out var sprite))
                sprites[picture] = sprite = World.Content.Sprite($"Img/Raids/board#{picture}");
            var box = Rect.Create(centre.X - sprite.Size.X / 2, -centre.Y - sprite.Size.Y / 2, sprite.Size.X, sprite.Size.Y);
            if (box.IntersectsWith(seen)) painter.Picture(sprite, box, Color.White);
        }
    }

    private int RowAt(float down) => firstRow + (int)MathF.Floor((Length / 2 - down - Foot) / RowPitch);
}
