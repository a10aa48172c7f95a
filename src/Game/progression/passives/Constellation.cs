using SkiaSharp;

namespace Fivefold.Game;

/// <summary>
/// The board of the passive tree. Its 900 nodes are invisible buttons; what is seen is painted into tiles and kept,
/// so that panning only copies pixels.
/// </summary>
public sealed class Constellation : Node
{
    private const int TilePixels = 128, MostTiles = 400;

    private readonly StarChart chart;
    private readonly Dictionary<(int Column, int Row), SKImage> tiles = [];
    private float tileScale;

    public Constellation(IReadOnlyDictionary<string, PassiveNode> board, Action<string> onTap)
    {
        chart = new StarChart(board, World.Content);

        // Tells the renderer that nothing behind the board shows through.
        Background = StarChart.Night;
        foreach (var name in board.Keys)
        {
            var place = StarChart.PlaceOf(name);
            var button = new Button { Name = name, Width = StarChart.Cell, Height = StarChart.Cell, X = place.X, Y = -place.Y };
            Add(button).Clicked += () => onTap(name);
        }
    }

    public void Light(IEnumerable<string> learned)
    {
        if (chart.Learned.SetEquals(learned)) return;

        chart.Learned = [.. learned];
        DropTiles();
        Repaint();
    }

    public void DropTiles()
    {
        foreach (var tile in tiles.Values) tile.Dispose();
        tiles.Clear();
    }

    protected override void Paint(Painter painter)
    {
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        if (matrix.ScaleX != tileScale || tiles.Count > MostTiles) DropTiles();
        tileScale = matrix.ScaleX;

        var centre = new SKPointI((int)MathF.Round(matrix.TransX), (int)MathF.Round(matrix.TransY));
        var seen = canvas.DeviceClipBounds;
        canvas.ResetMatrix();
        for (var row = TileAt(seen.Top - centre.Y); row <= TileAt(seen.Bottom - centre.Y); row++)
        {
            for (var column = TileAt(seen.Left - centre.X); column <= TileAt(seen.Right - centre.X); column++)
            {
                if (!tiles.TryGetValue((column, row), out var tile)) tiles[(column, row)] = tile = PaintTile(column, row);
                canvas.DrawImage(tile, centre.X + column * TilePixels, centre.Y + row * TilePixels, SKSamplingOptions.Default);
            }
        }
    }

    private static int TileAt(int pixel) => (int)MathF.Floor((float)pixel / TilePixels);

    private SKImage PaintTile(int column, int row)
    {
        using var surface = SKSurface.Create(new SKImageInfo(TilePixels, TilePixels) { AlphaType = SKAlphaType.Opaque });
        surface.Canvas.Translate(-column * TilePixels, -row * TilePixels);
        surface.Canvas.Scale(tileScale);
        chart.Draw(surface.Canvas);
        return surface.Snapshot();
    }
}
