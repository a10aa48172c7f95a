namespace Fivefold.Server;

/// <summary>The friends whose growth raises a player's attack, as the client counts them. The referrals provide it.</summary>
public interface IReferrals
{
    int BonusCount(Player player);
}
