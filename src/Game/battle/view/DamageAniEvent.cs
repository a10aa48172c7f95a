namespace Fivefold.Game;

/// <summary>An effect that plays once where it is put, or flies to a target, and then hides.</summary>
public sealed class DamageAniEvent : Component
{
    private const float MoveStep = 40, MovePeriod = 0.04f, ArrivalGap = 50;

    private Node target = null!;

    public void Play(float speed = 1)
    {
        Show();
        var animator = Node.Get<Animator>();
        animator.SetNumber("fSpeed", speed);
        animator.SetTrigger("tShow");
    }

    /// <summary>Turns towards the target and flies there. Both must measure their positions from the same point.</summary>
    public void MoveStart(Vector2 from, Node to)
    {
        var way = to.Position - from;
        (target, Node.Position, Node.Rotation) = (to, from, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
        Show();
        CancelAll();
        Every(MovePeriod, MoveToTarget, first: MovePeriod);
        MoveToTarget();
    }

    protected override void OnCreate()
    {
        if (Node.TryGet<Animator>() is { } animator) animator.Event += HideAtEnd;
    }

    protected override void OnHide() => CancelAll();

    private void HideAtEnd(string moment)
    {
        if (moment == "End") Hide();
    }

    private void MoveToTarget()
    {
        Node.Position = Node.Position.MoveTowards(target.Position, MoveStep);
        if (Math.Abs(Node.Position.X - target.Position.X) < ArrivalGap) Hide();
    }
}
