namespace Fivefold.Server;

/// <summary>The world and clan channels: reading them, posting to them, and the links to items and relics.</summary>
public sealed class ChatFeature() : Feature(1020), IChat
{
    private const int SwitchChannel = 9002;
    private const int Shown = 100;
    private const int FloodLines = 5, FloodSeconds = 10;

    private sealed record Line(int Id, int SenderId, int ClanId, ChatLineKind Kind, string Text, string? Shared, DateTime SaidAt);

    public override void Register(Routes routes)
    {
        routes.On(Api.GetBoardList, BoardType.Chat, List);
        routes.On(Api.SetServerUpdate, SwitchChannel, Switch);
        routes.On(Api.SetBoardAction, BoardType.Chat, BoardAction.Post, Post);
        routes.On(Api.SetBoardAction, BoardType.Chat, ChatShare.Item, (player, request) =>
            player.Share(ChatLineKind.Item, Item.Of(player, SharedId(request))));
        routes.On(Api.SetBoardAction, BoardType.Chat, ChatShare.Relic, (player, request) =>
            player.Share(ChatLineKind.Relic, Relic.Of(player, SharedId(request))));
        routes.On(Api.GetUserItem, OpenLink);
    }

    void IChat.Announce(Realm realm, Localized text, int clanId) => Chat.Announce(realm, text, clanId);

    public override void Describe(Player player, UserResource block)
    {
        var seat = Seat.Of(player);
        block.chatType = Packed.Field(seat.Channel);
        if (Newest(player, seat, count: 1) is not [var line]) return;

        var row = ToWire(player.Realm, player.Locale, line);
        (block.messageSeq, block.message, block.messageSender) = (line.Id, row.title, row.senderName);
    }

    /// <summary>The number of the item that a share names. Its name is never taken from the request.</summary>
    public static int SharedId(Fields request) => request.Text("title").Split('|')[^1].ToIntOr(0);

    /// <summary>Refuses a player who floods the chat, and lets the rivals finish what they said earlier.</summary>
    /// <returns>The clan to whose channel the player speaks, or <see cref="Chat.World"/>.</returns>
    internal static int TakeTurnToSpeak(Player player)
    {
        var recent = player.Db.One<int>($"""
            SELECT count(*) FROM chat_lines
            WHERE sender_id = {player} AND said_at > {player.Now.AddSeconds(-FloodSeconds)} AND said_at <= {player.Now}
            """);
        Require(recent < FloodLines, ErrorCode.CoolingDown);

        var seat = Seat.Of(player);
        Chatter.CatchUp(player.Realm, seat.Clan);
        return seat is { Channel: ChatChannel.Clan, Clan: { } clan } ? clan.Id : Chat.World;
    }

    // The plus sign keeps SQLite off the index by clan, with which it would sort every line to find the last one.
    private static List<Line> Newest(Player player, Seat seat, int count) => player.Db.List<Line>($"""
        SELECT * FROM chat_lines
        WHERE +clan_id IN ({seat.Hears}) AND sender_id NOT IN (SELECT contender_id FROM blocks WHERE player_id = {player})
        ORDER BY id DESC LIMIT {count}
        """);

    private static Reply List(Player player, Fields request)
    {
        // The main screen asks for this every few seconds, whatever else it does.
        Service<IEndlessTower>().NotePresence(player);

        var seat = Seat.Of(player);
        Chatter.CatchUp(player.Realm, seat.Clan);
        var (realm, locale) = (player.Realm, player.Locale);
        var rows = Newest(player, seat, Shown).OrderBy(line => line.Id).Select(line => ToWire(realm, locale, line)).ToList();
        return new MailList { rowCount = rows.Count, listInfo = rows };
    }

    private static MailListInfo ToWire(Realm realm, Locale locale, Line line)
    {
        var sender = realm.Population.Find(line.SenderId);
        var text = Localized.Unpack(line.Text).In(locale);
        return new()
        {
            seq = line.Id.ToText(),
            type = Packed.Field(BoardType.Chat),

            // A link is opened by the number of its line, so it still opens when the item has been sold.
            title = line.Kind == ChatLineKind.Typed ? text : Packed.Join('|', text, line.Id),
            regDate = Dates.Write(line.SaidAt),
            senderName = sender?.Nickname ?? "",
            messageType = Packed.Field(line.Kind),
            userSeq = line.SenderId.ToText(),
            chatType = Packed.Field(line.ClanId == Chat.World ? ChatChannel.World : ChatChannel.Clan),
            helperPoint = (sender?[Feat.HelperPoints] ?? 0).ToText(),
        };
    }

    private static Reply Post(Player player, Fields request)
    {
        var text = request.Text("title").Trim();
        Require(text.Length is > 0 and <= ChatRules.LongestLine && !text.Any(char.IsControl), ErrorCode.InvalidText);
        Require(!Names.HasForbiddenWord(text), ErrorCode.ForbiddenWord);
        Chat.Say(player.Realm, player.Id, TakeTurnToSpeak(player), Localized.Same(text), player.Now);
        return new SetBoardAct();
    }

    private static Reply OpenLink(Player player, Fields request)
    {
        var line = player.Db.Find<Line>($"""
            SELECT * FROM chat_lines
            WHERE id = {request.Int("itemSeq")} AND clan_id IN ({Chat.World}, {player.AsContender().Clan?.Id ?? Chat.World})
            """);
        Require(line?.Shared is not null && line.Kind.OpeningAction() == request.Int("actionType"), ErrorCode.NotFound);
        return Wire.Read<ChatItemInfo>(Localized.Unpack(line.Shared).In(player.Locale));
    }

    private static Reply Switch(Player player, Fields request)
    {
        if (request.Choice<ChatChannel>("value1") == ChatChannel.World)
        {
            player.Db.Execute($"DELETE FROM clan_listeners WHERE player_id = {player}");
        }
        else
        {
            Require(player.AsContender().Clan is not null, ErrorCode.NotInClan);
            player.Db.Execute($"INSERT OR IGNORE INTO clan_listeners VALUES ({player})");
        }
        return new SetServerUpdate();
    }

    /// <summary>Where a player listens. Whoever has lost their clan is back on the world channel.</summary>
    private sealed record Seat(ChatChannel Channel, ClanTag? Clan)
    {
        /// <summary>The world channel also carries the own clan's lines.</summary>
        public int[] Hears => Clan is null ? [Chat.World] : Channel == ChatChannel.Clan ? [Clan.Id] : [Chat.World, Clan.Id];

        public static Seat Of(Player player)
        {
            var clan = player.AsContender().Clan;
            var listens = clan is not null && player.Db.Any($"SELECT 1 FROM clan_listeners WHERE player_id = {player}");
            return new(listens ? ChatChannel.Clan : ChatChannel.World, clan);
        }
    }
}
