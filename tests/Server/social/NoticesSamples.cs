/*
 * Asks once for the notices board, by page number and size.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class NoticesSamples : RequestSamples<NoticesFeature>
{
    protected override void Send() =>
        Do(Api.GetBoardList, new { boardType = BoardType.Notices, pageNum, pageSize });
}
