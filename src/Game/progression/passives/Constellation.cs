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

    /// <summary>Only the tiles that the star and its links reach are painted again.</summary>
    public void Light(string name, bool isOn)
    {
        var hasChanged = isOn ? chart.Learned.Add(name) : chart.Learned.Remove(name);
        if (!hasChanged) return;

        var place = StarChart.PlaceOf(name);
        foreach (var column in TilesAround(place.X))
        {
            foreach (var row in TilesAround(place.Y))
            {
                if (tiles.Remove((column, row), out var tile)) tile.Dispose();
            }
        }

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

    private IEnumerable<int> TilesAround(float place)
    {
        var (first, last) = (Tile(place - StarChart.Reach), Tile(place + StarChart.Reach));
        return Enumerable.Range(first, last - first + 1);

        int Tile(float edge) => TileAt((int)(edge * tileScale));
    }

    private SKImage PaintTile(int column, int row)
    {
        using var surface = SKSurface.Create(new SKImageInfo(TilePixels, TilePixels) { AlphaType = SKAlphaType.Opaque });
        surface.Canvas.Translate(-column * TilePixels, -row * TilePixels);
        surface.Canvas.Scale(tileScale);
        chart.Draw(surface.Canvas);
        return surface.Snapshot();
    }
}
