namespace Fivefold.Game;

/// <summary>
/// The board of the passive tree. Its 900 nodes are invisible buttons; what is seen is painted into tiles and kept,
/// so that panning only copies pixels.
/// </summary>
public sealed class Constellation : Node
{
    private readonly StarChart chart;
    private readonly Tiles tiles;

    public Constellation(IReadOnlyDictionary<string, PassiveNode> board, Action<string> onTap)
    {
        chart = new StarChart(board, World.Content);
        tiles = new Tiles(chart.Draw);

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
        tiles.Forget(Rect.Inflate(new Rect(place.X, place.Y, place.X, place.Y), StarChart.Reach, StarChart.Reach));
        Repaint();
    }

    public void DropTiles() => tiles.Clear();

    protected override void Paint(Painter painter) => tiles.Draw(painter);
}
