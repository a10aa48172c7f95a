namespace Fivefold.Game;

/// <summary>The second in which a box springs open, over the result that waits behind it.</summary>
public sealed class PopOpenBoxAni : GameComponent
{
    private const float Length = 1;

    public void CloseThis() => Hide();

    protected override void OnShow() => After(Length, CloseThis);

    protected override void OnHide() => CancelAll();
}
