namespace Fivefold.Server;

/// <summary>The crafting scrolls that other features give. Crafting provides it.</summary>
public interface ICrafting
{
    /// <summary>The chance that a floor of the devil tower gives the player a scroll.</summary>
    int TowerPercent(Player player);

    /// <summary>Gives a scroll for the class of one of the player's heroes.</summary>
    /// <returns>The scroll, as a reply shows it.</returns>
    MakeRollInfo FindInTower(Player player);
}
