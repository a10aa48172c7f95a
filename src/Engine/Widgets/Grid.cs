namespace Fivefold.Engine;

/// <summary>Sets its shown children in rows of equal cells. A child with a size of its own is centred in its cell.</summary>
public sealed class Grid : Node
{
    public int Columns { get; set => ChangeLayout(ref field, value); } = 1;

    /// <summary>Between columns and between rows.</summary>
    public Vector2 Gap { get; set => ChangeLayout(ref field, value); }

    /// <summary>Without it, each row is as high as its highest child.</summary>
    public float? CellHeight { get; set => ChangeLayout(ref field, value); }

    /// <summary>Centres a last row that is not full.</summary>
    public bool CenterLastRow { get; set => ChangeLayout(ref field, value); }

    internal override bool FillsHeight => false;

    private protected override Vector2 MeasureContent(float room)
    {
        var height = Flowing.Chunk(Columns).Sum(row => RowHeight(row, CellWidth(room)) + Gap.Y);
        return new Vector2(room, Math.Max(0, height - Gap.Y));
    }

    private protected override void Flow()
    {
        var inside = Inside;
        var (cellWidth, top) = (CellWidth(inside.Width), inside.Top);
        foreach (var row in Flowing.Chunk(Columns))
        {
            var rowHeight = RowHeight(row, cellWidth);
            var left = inside.Left + (CenterLastRow ? (Columns - row.Length) * (cellWidth + Gap.X) / 2 : 0);
            foreach (var child in row)
            {
                var (width, height) = (child.Width.Units ?? cellWidth, child.Height.Units ?? rowHeight);
                child.Place(SKRect.Create(left + (cellWidth - width) / 2, top + (rowHeight - height) / 2, width, height));
                left += cellWidth + Gap.X;
            }

            top += rowHeight + Gap.Y;
        }
    }

    private float CellWidth(float room) => (room - Gap.X * (Columns - 1)) / Columns;

    private float RowHeight(Node[] row, float cellWidth) => CellHeight ?? row.Max(child => child.Measure(cellWidth).Y);
}
