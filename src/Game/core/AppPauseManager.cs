namespace Fivefold.Game;

/// <summary>A battle that has a pause popup.</summary>
public interface IPausableBattle
{
    /// <summary>From then on there is no pausing: leaving by the pause popup would report a second result.</summary>
    bool IsResultSent { get; }

    void ClickBtnPause();
}

/// <summary>Pauses the battle on its own node when the game goes to the background or comes back.</summary>
public sealed class AppPauseManager : Component
{
    protected override void OnPause() => PauseBattle();

    protected override void OnResume() => PauseBattle();

    private void PauseBattle()
    {
        if (Node.Get<IPausableBattle>() is { IsResultSent: false } battle) battle.ClickBtnPause();
    }
}
