/*
 * Lists the mailbox, takes what the first mail holds and only then deletes it, since both actions
 * use the same mail.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class MailSamples : RequestSamples<MailFeature>
{
    protected override void Send()
    {
        var seq = Do<MailList>(Api.GetBoardList, new { boardType = BoardType.Mail }).listInfo[0].seq;
        Each(Api.SetBoardAction, actionType => new { boardType = BoardType.Mail, actionType, seq },
            BoardAction.Take, BoardAction.Delete);
    }
}
