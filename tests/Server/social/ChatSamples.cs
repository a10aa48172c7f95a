/*
 * Switches to the world channel, posts a line, shares a relic and an item, and opens the last line
 * on the board.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class ChatSamples : RequestSamples<ChatFeature>
{
    private const int SwitchChannel = 9002;

    protected override void Send()
    {
        Update(SwitchChannel, ChatChannel.World);
        Do(Api.SetBoardAction, new { boardType = BoardType.Chat, actionType = BoardAction.Post, title = "Hello" });
        Share(ChatShare.Relic, Me.Read(Relic.AllOf)[0].Id);
        Share(ChatShare.Item, Me.Read(player => Item.AllOf(player))[0].Id);
        // The item was shared last, so the newest line links to it. A share added after it would
        // no longer fit the item's opening action below.
        var link = Do<MailList>(Api.GetBoardList, new { boardType = BoardType.Chat }).listInfo[^1];
        Do(Api.GetUserItem, new { actionType = ChatLineKind.Item.OpeningAction(), itemSeq = link.seq });
    }
}
