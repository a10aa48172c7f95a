namespace Fivefold.Server;

/// <summary>The computer-run players who fill the world beside the people. The rivals provide it.</summary>
public interface IRivals
{
    /// <summary>Everybody in the world, with the rivals as they are at that time.</summary>
    Population PopulationAt(Realm realm, DateTime time);

    /// <summary>A stored player, as others see them.</summary>
    Contender FaceOf(Player player);

    /// <summary>The chance that a party of one power beats a party of the other, in a fight that no client plays.</summary>
    double WinChance(long power, long otherPower);
}
