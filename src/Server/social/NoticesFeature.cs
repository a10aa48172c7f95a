/*
 * Serves a fixed list of notices from a JSON file page by page, with titles and contents in the
 * reader's language.
 */
namespace Fivefold.Server;

/// <summary>The notice board: the same news for everybody, newest first.</summary>
public sealed class NoticesFeature() : Feature(1000)
{
    private const int NoticeBoard = 2;
    private const string NoAttachments = "2";

    private sealed record Notice(Localized Title, Localized Content);

    private static readonly Notice[] Notices = DataFile.Load<Notice[]>("notices.json", notices => notices.Length > 0);

    public override void Register(Routes routes) => routes.On(Api.GetBoardList, NoticeBoard, List);

    private static Reply List(Player player, Fields request)
    {
        var (skip, take) = request.Page();
        // Numbering comes before the reversal, so the last of 12 notices is listed first as number
        // 12 on any paging. New notices belong at the end of the file, or the existing numbers
        // shift.
        var rows = Notices.Index().Reverse().Skip(skip).Take(take).Select(notice => new MailListInfo
        {
            seq = (notice.Index + 1).ToText(),
            type = NoticeBoard.ToText(),
            title = notice.Item.Title.In(player.Locale),
            content = notice.Item.Content.In(player.Locale),
            regDate = Dates.Write(player.Realm.FoundedAt),
            rewardItemYN = NoAttachments,
        });
        // The count covers all notices, not just this page.
        return new MailList { rowCount = Notices.Length, listInfo = [.. rows] };
    }
}
