/*
 * Keeps each player's mail as database rows and serves listing, taking and deleting from them.
 * Send writes the rows with packed texts, which List unpacks in the reader's locale. The
 * is_waiting flag on a row drives the rest: it puts mail at the head of the inbox, counts as new
 * mail, lets the attachments be taken and bars deletion. TakeOne and TakeAll both end in Take,
 * which clears the flag and grants the rewards.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The mailbox: listing mail, taking its attachments and deleting it.</summary>
public sealed partial class MailFeature() : Feature(1010), IMail
{
    /// <summary>
    /// Serves both as the length of the inbox page and as the number of settled mails that survive
    /// a login.
    /// </summary>
    private const int Shown = 100;

    internal sealed record Wording(Reward[] WelcomeGift, Letter Welcome, Letter Referral);

    /// <summary>
    /// Title and Content are packed texts that need Localized.Unpack; Attachments is what
    /// Reward.Write made, sent to the client as it is and parsed again in Take.
    /// </summary>
    private sealed record Stored(int Id, string Title, string Content, string Attachments, bool IsWaiting, DateTime SentAt);

    internal static Wording Letters { get; } = DataFile.Load<Wording>("mail.json", MailJson.Default);

    public void Send(Player player, Letter letter, IReadOnlyList<Reward> attachments, object[] values)
    {
        // The values are filled in now but the language is left open, since List picks the locale
        // at reading time.
        var (title, content) = (letter.Title.With(values).Pack(), letter.Content.With(values).Pack());
        // Attachments over the limit spill into further copies of the letter: if the limit were 3,
        // seven rewards would make letters with 3, 3 and 1. DefaultIfEmpty adds one empty share,
        // so a letter without attachments is still sent once, with is_waiting false.
        foreach (var share in attachments.Chunk(Attachments.Limit).DefaultIfEmpty([]))
        {
            player.Db.Execute($"""
                INSERT INTO mail (player_id, title, content, attachments, is_waiting, sent_at)
                VALUES ({player}, {title}, {content}, {Reward.Write(share)}, {share.Length > 0}, {player.Now})
                """);
        }
    }

    public override void Register(Routes routes)
    {
        routes.On(Api.GetBoardList, BoardType.Mail, List);
        routes.On(Api.SetBoardAction, BoardType.Mail, BoardAction.Take, TakeOne);
        routes.On(Api.SetBoardAction, BoardType.Mail, BoardAction.TakeAll, (player, _) => Take(player, Inbox(player)));
        routes.On(Api.SetBoardAction, BoardType.Mail, BoardAction.Delete, DeleteOne);
        routes.On(Api.SetBoardAction, BoardType.Mail, BoardAction.DeleteTaken, DeleteTaken);
    }

    public override void SetUp(Player player) => player.SendMail(Letters.Welcome, Letters.WelcomeGift);

    /// <summary>Old mail makes way for new, unless its attachments are still waiting.</summary>
    public override void OnLogIn(Player player) => player.Db.Execute($"""
        DELETE FROM mail WHERE id IN
            (SELECT id FROM mail WHERE player_id = {player} AND NOT is_waiting ORDER BY id DESC LIMIT -1 OFFSET {Shown})
        """);

    /// <summary>
    /// Counts past the page that Inbox returns, so the number can exceed Shown.
    /// </summary>
    public override void Describe(Player player, UserResource block) =>
        block.newMailCount = player.Db.One<int>($"SELECT count(*) FROM mail WHERE player_id = {player} AND is_waiting");

    /// <summary>Waiting mail comes first, so that none of it is ever hidden behind old mail.</summary>
    private static List<Stored> Inbox(Player player) =>
        player.Db.List<Stored>($"SELECT * FROM mail WHERE player_id = {player} ORDER BY is_waiting DESC, id DESC LIMIT {Shown}");

    /// <summary>
    /// The player is part of the condition, so the id of somebody else's mail is answered like one
    /// that does not exist.
    /// </summary>
    private static Stored Chosen(Player player, Fields request) =>
        player.Db.Find<Stored>($"SELECT * FROM mail WHERE player_id = {player} AND id = {request.Int("seq")}")
        ?? throw new Refusal(ErrorCode.NotFound);

    private static Reply List(Player player, Fields request)
    {
        var rows = Inbox(player).ConvertAll(mail => new MailListInfo
        {
            seq = mail.Id.ToText(),
            type = Packed.Field(BoardType.Mail),
            title = Localized.Unpack(mail.Title).In(player.Locale),
            content = Localized.Unpack(mail.Content).In(player.Locale),
            regDate = Dates.Write(mail.SentAt),
            rewardItem = mail.Attachments,
            rewardItemYN = mail.IsWaiting ? Attachments.Waiting : Attachments.Taken,
        });
        return new MailList { rowCount = rows.Count, listInfo = rows };
    }

    private static Reply TakeOne(Player player, Fields request)
    {
        var mail = Chosen(player, request);
        // Mail that was sent without attachments ends here too, because its flag was never set.
        Require(mail.IsWaiting, ErrorCode.AlreadyClaimed);
        return Take(player, [mail]);
    }

    private static SetBoardAct Take(Player player, List<Stored> mails)
    {
        // TakeAll passes the whole inbox, taken mail included, and this filter keeps that from
        // being granted again. The inbox is one page long, so with 130 mails waiting the first
        // request takes 100 and a second the other 30.
        var waiting = mails.FindAll(mail => mail.IsWaiting);
        player.Db.Execute($"UPDATE mail SET is_waiting = 0 WHERE id IN ({waiting.Select(mail => mail.Id)})");
        return new SetBoardAct { rewardItem = player.Grant([.. waiting.SelectMany(mail => Reward.Parse(mail.Attachments))]) };
    }

    private static Reply DeleteOne(Player player, Fields request)
    {
        var mail = Chosen(player, request);
        // Deleting a waiting mail would lose its rewards, as they exist only in its row.
        Require(!mail.IsWaiting, ErrorCode.InUse);
        player.Db.Execute($"DELETE FROM mail WHERE id = {mail.Id}");
        return new SetBoardAct();
    }

    private static Reply DeleteTaken(Player player, Fields request)
    {
        // Reaches all settled mail of the player, also what lies beyond the listed page.
        player.Db.Execute($"DELETE FROM mail WHERE player_id = {player} AND NOT is_waiting");
        return new SetBoardAct();
    }

    [JsonSerializable(typeof(Wording))]
    private sealed partial class MailJson : JsonSerializerContext;
}
