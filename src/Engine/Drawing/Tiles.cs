namespace Fivefold.Engine;

/// <summary>
/// A large hand-painted picture in a node's space, kept as square tiles of pixels. A tile is painted when it first comes
/// into sight, so that panning only copies pixels; a change of zoom paints them all anew.
/// </summary>
/// <param name="paint">Paints the node's space; what is painted must cover all that is in sight.</param>
public sealed class Tiles(Action<Painter> paint)
{
    private const int TilePixels = 128, MostTiles = 400;

    private readonly Dictionary<(int Column, int Row), SKImage> tiles = [];
    private Painter? tilePainter;
    private float scale;

    /// <summary>Draws the tiles in sight, on whole pixels, painting those that are missing.</summary>
    public void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        if (matrix.ScaleX != scale || tiles.Count > MostTiles) Clear();
        scale = matrix.ScaleX;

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

    /// <summary>Drops the tiles that show any of an area, in the node's units, to be painted again when next seen.</summary>
    public void Forget(Rect area)
    {
        for (var column = Tile(area.Left); column <= Tile(area.Right); column++)
        {
            for (var row = Tile(area.Top); row <= Tile(area.Bottom); row++)
            {
                if (tiles.Remove((column, row), out var tile)) tile.Dispose();
            }
        }

        int Tile(float edge) => TileAt((int)(edge * scale));
    }

    /// <summary>Drops every tile, to free their memory while the picture is out of sight.</summary>
    public void Clear()
    {
        foreach (var tile in tiles.Values) tile.Dispose();
        tiles.Clear();
    }

    private static int TileAt(int pixel) => (int)MathF.Floor((float)pixel / TilePixels);

    private SKImage PaintTile(int column, int row)
    {
        using var surface = SKSurface.Create(new SKImageInfo(TilePixels, TilePixels) { AlphaType = SKAlphaType.Opaque });
        surface.Canvas.Translate(-column * TilePixels, -row * TilePixels);
        surface.Canvas.Scale(scale);
        tilePainter ??= Painter.Over(surface.Canvas, scale);
        (tilePainter.Canvas, tilePainter.Density) = (surface.Canvas, scale);
        paint(tilePainter);
        return surface.Snapshot();
    }
}
