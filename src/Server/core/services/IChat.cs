namespace Fivefold.Server;

/// <summary>Writes the system's lines in the chat. The chat provides it.</summary>
public interface IChat
{
    /// <summary>Posts a line of the system, which everybody reads in their own language.</summary>
    /// <param name="clanId">The clan whose channel it goes to; 0 for the world's.</param>
    void Announce(Realm realm, Localized text, int clanId);
}
