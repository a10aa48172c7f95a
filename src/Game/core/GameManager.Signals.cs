namespace Fivefold.Game;

// What the core has to tell screens that it does not know. A screen listens with WhileShown.
public sealed partial class GameManager
{
    /// <summary>A resource block has been applied: redraw every number that it may have changed.</summary>
    public Signal ResourcesChanged { get; } = new();

    /// <summary>The item box has changed without a resource block.</summary>
    public Signal HeroBoxChanged { get; } = new();

    /// <summary><see cref="chatData"/> holds a new line.</summary>
    public Signal ChatLineArrived { get; } = new();

    public Signal NicknameChanged { get; } = new();

    /// <summary>After an error from which play goes on, the main screen should turn to its first page.</summary>
    public Signal FirstPageWanted { get; } = new();

    /// <summary>A request marked <see cref="RouletteSpinAlert"/> is leaving: the roulette's buttons should go off.</summary>
    public Signal RouletteSpinConfirmed { get; } = new();

    /// <summary>A boost of the game's speed has begun, which the idle battle hears whether it is shown or not.</summary>
    internal event Action? GameSpeedChanged;

    public void ResetHeroBoxList() => HeroBoxChanged.Raise();

    /// <summary>Has the idle battle take its pace anew, after a rune or a purchase has changed the boosts of speed.</summary>
    public void ChangeGameSpeed() => GameSpeedChanged?.Invoke();
}
