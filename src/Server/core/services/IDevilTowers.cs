namespace Fivefold.Server;

/// <summary>A player's record in the devil towers, for profiles and rankings. The devil towers provide it.</summary>
public interface IDevilTowers
{
    /// <summary>The highest floor, counted through all the towers.</summary>
    int HighestFloor(Player player);
}
