namespace Fivefold.Server;

/// <summary>How features write to players: by mail, and in the chat.</summary>
public static class Messages
{
    /// <inheritdoc cref="IMail.Send"/>
    public static void SendMail(this Player player, Letter letter, IReadOnlyList<Reward> attachments, params object[] values) =>
        Feature.Service<IMail>().Send(player, letter, attachments, values);

    /// <inheritdoc cref="IChat.Announce"/>
    public static void Announce(this Realm realm, Localized text, int clanId) => Feature.Service<IChat>().Announce(realm, text, clanId);
}
