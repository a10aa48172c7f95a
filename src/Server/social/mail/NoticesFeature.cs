/*
 * Serves a list of notices that is loaded from a data file and must not be empty. The file is read
 * backwards, so its last entry comes first, and each request gets one page in the player's
 * language.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The notice board: the same news for everybody, newest first.</summary>
public sealed partial class NoticesFeature() : Feature(1000)
{
    private static readonly Letter[] Notices = DataFile.Load<Letter[]>(
        "notices.json", NoticesJson.Default, notices => notices.Length > 0);

    public override void Register(Routes routes) => routes.On(Api.GetBoardList, BoardType.Notices, List);

    private static Reply List(Player player, Fields request)
    {
        var (skip, take) = request.Page();
        // Index runs before Reverse, so a notice keeps its number when later ones are added: with
        // three notices the first page starts at seq 3.
        var rows = Notices.Index().Reverse().Skip(skip).Take(take).Select(notice => new MailListInfo
        {
            seq = (notice.Index + 1).ToText(),
            type = Packed.Field(BoardType.Notices),
            title = notice.Item.Title.In(player.Locale),
            content = notice.Item.Content.In(player.Locale),
            regDate = Dates.Write(player.Realm.FoundedAt),
            rewardItemYN = Attachments.Taken,
        });
        // The count covers all notices, not just the page.
        return new MailList { rowCount = Notices.Length, listInfo = [.. rows] };
    }

    [JsonSerializable(typeof(Letter[]))]
    private sealed partial class NoticesJson : JsonSerializerContext;
}
