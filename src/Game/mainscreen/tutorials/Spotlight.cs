namespace Fivefold.Game;

/// <summary>Dims the whole canvas but for one rounded hole.</summary>
public sealed class Spotlight : Node
{
    private const byte AroundHole = 165, WithoutHole = 200;

    /// <summary>In the canvas's units, from its top left. Empty for none.</summary>
    public Rect Hole { get; set => ChangeLook(ref field, value); }

    protected override bool Paints => true;

    protected override void Paint(Painter painter)
    {
        var night = World.Content.Theme.Color("night");
        if (Hole.IsEmpty)
        {
            painter.Rectangle(LocalRect, night.WithAlpha(WithoutHole));
            return;
        }

        var hole = Rect.Create(LocalRect.Location + Hole.Location, Hole.Size);
        painter.Cutout(LocalRect, hole, Radius, night.WithAlpha(AroundHole));
    }
}
