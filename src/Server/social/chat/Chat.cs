namespace Fivefold.Server;

/// <summary>Writes the lines of the chat. A clan number of <see cref="World"/> stands for the world channel.</summary>
public static class Chat
{
    public const int World = 0;

    /// <summary>The sender of lines that the client shows without a name.</summary>
    internal const int SystemId = 2;

    /// <summary>More than are shown, so that blocking somebody does not empty the window.</summary>
    private const int LinesKept = 200;

    /// <summary>Posts a link to an item, which everybody opens in their own language.</summary>
    public static SetBoardAct Share(this Player player, ChatLineKind kind, Item item) =>
        Share(player, kind, locale => new() { itemInfo = item.In(locale).ToWire() });

    /// <summary>The same for a relic.</summary>
    public static SetBoardAct Share(this Player player, ChatLineKind kind, Relic relic) =>
        Share(player, kind, locale => new() { relicItem = relic.In(locale).ToWire() });

    /// <summary>Posts a line of the system, which everybody reads in their own language.</summary>
    public static void Announce(Realm realm, Localized text, int clanId = World) => Say(realm, SystemId, clanId, text, realm.Now);

    internal static void Say(Realm realm, int senderId, int clanId, Localized text, DateTime at) =>
        Add(realm, senderId, clanId, ChatLineKind.Typed, text, shared: null, at);

    internal static void Link(
        Realm realm, int senderId, int clanId, ChatLineKind kind, Func<Locale, ChatItemInfo> shared, DateTime at)
    {
        Add(realm, senderId, clanId, kind, Localized.Of(locale => NameOf(shared(locale)).Replace('|', ' ')),
            Localized.Of(locale => Wire.Write(shared(locale))).Pack(), at);

        string NameOf(ChatItemInfo link) => kind.ShowsItem() ? link.itemInfo.itemName : link.relicItem.itemName;
    }

    private static SetBoardAct Share(Player player, ChatLineKind kind, Func<Locale, ChatItemInfo> shared)
    {
        Link(player.Realm, player.Id, ChatFeature.TakeTurnToSpeak(player), kind, shared, player.Now);
        return new SetBoardAct();
    }

    private static void Add(
        Realm realm, int senderId, int clanId, ChatLineKind kind, Localized text, string? shared, DateTime at) =>
        realm.Db.Execute($"""
            INSERT INTO chat_lines (sender_id, clan_id, kind, text, shared, said_at)
            VALUES ({senderId}, {clanId}, {kind}, {text.Pack()}, {shared}, {at});
            DELETE FROM chat_lines WHERE clan_id = {clanId}
                AND id <= (SELECT id FROM chat_lines WHERE clan_id = {clanId} ORDER BY id DESC LIMIT 1 OFFSET {LinesKept})
            """);
}
