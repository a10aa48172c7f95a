namespace Fivefold.Server;

/// <summary>The words of a mail. "{0}", "{1}"... are filled in when it is sent.</summary>
public sealed record Letter(Localized Title, Localized Content);

/// <summary>Writes to a player's mailbox. The mail provides it.</summary>
public interface IMail
{
    /// <summary>Attachments beyond what one mail can show go in further ones.</summary>
    void Send(Player player, Letter letter, IReadOnlyList<Reward> attachments, object[] values);
}
