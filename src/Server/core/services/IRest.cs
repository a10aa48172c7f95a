namespace Fivefold.Server;

/// <summary>Counts the time that a player was away. The rest provides it.</summary>
public interface IRest
{
    /// <summary>Call this whenever the player's heroes have just fought: time at play is not time away.</summary>
    void MarkActive(Player player);
}
