namespace Fivefold.Server;

/// <summary>The kinds of progress that each have a rolling code of their own.</summary>
public enum SecurePurpose { Stage = 1, EndlessTower = 2 }

/// <summary>
/// Tells a new save from one sent again after a lost reply, which must gain nothing. The accounts provide it, since a log-in
/// starts the codes anew.
/// </summary>
public interface ISecureCodes
{
    /// <summary>The latest code, enciphered for a reply.</summary>
    string Latest(Player player, SecurePurpose purpose);

    /// <summary>True when the echo is the latest code, false when it is the one before. Anything else is refused.</summary>
    bool IsFresh(Player player, SecurePurpose purpose, string echo);

    /// <returns>The new code, enciphered for the reply.</returns>
    string Renew(Player player, SecurePurpose purpose);
}
