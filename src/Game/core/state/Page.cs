namespace Fivefold.Game;

/// <summary>The pages of the main screen.</summary>
public enum Page
{
    /// <summary>The game is still starting.</summary>
    None,
    Quests,
    Dungeons,
    Heroes,
    Crafting,
    Runes,
    Mine,
    Battle,
    Clan,
    Stage,
}

// Which page of the main screen is open. Until the main screen first shows one, the log-in works the spinner.
public sealed partial class GameManager
{
    public Page iMenu;
}
