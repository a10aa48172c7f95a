namespace Fivefold.Server;

/// <summary>The levels of a player's runes, for the features that apply a rune on the server. The runes provide it.</summary>
public interface IRunes
{
    RuneLevels LevelsOf(Player player);
}
