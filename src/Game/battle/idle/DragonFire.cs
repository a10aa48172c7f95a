namespace Fivefold.Game;

/// <summary>One of the dragon's fire-balls. It is in flight for as long as it is shown.</summary>
public sealed class DragonFire : Component
{
    /// <summary>It flies a fixed distance every step, even while time stands still behind a popup.</summary>
    private const float Step = 14, Reach = 50;

    private CharHero target = null!;
    private Action onArrival = null!;

    public void MoveStart(Vector2 mouth, CharHero enemy, Action hit)
    {
        (Node.Position, target, onArrival) = (mouth, enemy, hit);
        Aim();
        Show();
    }

    protected override void OnFrame()
    {
        Node.Position = Node.Position.MoveTowards(target.Node.Position, Step);
        Aim();
        // It strikes once it is within reach sideways, however high or low the target stands.
        if (Math.Abs(Node.Position.X - target.Node.Position.X) >= Reach) return;

        Hide();
        if (target.bDead) return;

        target.View.Flash();
        onArrival();
    }

    private void Aim()
    {
        var way = target.Node.Position - Node.Position;
        Node.Rotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
    }
}
