namespace Fivefold.Game;

/// <summary>The strip on the main screen that shows the newest line of the chat.</summary>
public sealed class UserChatPanel() : ChatScreen(pollSeconds: 10)
{
    private const string GapBeforeLink = "    ";

    /// <summary>The strip's own lines keep a wider room for the clover than the window's.</summary>
    private const int StripCloverBlanks = 3;

    public Node entryChatAlarmObj = null!, clanChatAlarmObj = null!;

    /// <param name="byWindow">
    /// The chat window writes its own newest line here, in its own way, with its own room for the clover. The strip
    /// itself knows a link of the game by its sender's name.
    /// </param>
    public void Show(MailListInfo line, bool byWindow = false)
    {
        var blanks = byWindow ? ChatLines.CloverBlanks : StripCloverBlanks;
        var room = Find<Clover>("LastChat/Clover").Show(line.helperPoint.ToIntOr(0), blanks);
        bool? isFromSystem = byWindow ? null : line.senderName == gm.Text(PopupText.ChatSenderSystem)
            || line.senderName == gm.Text(PopupText.ChatSenderNotice);
        SetText("LastChat", room + gm.ChatText(line, isFromSystem) + (line.IsLink() ? GapBeforeLink + gm.LinkLabel(line) : ""));
    }

    /// <summary>Every visit to the main screen starts on the world channel.</summary>
    public void RefreshText() => SwitchTo(ChatChannel.World, _ => { });

    /// <summary>The clan's lines are read on either channel, the world's only on its own.</summary>
    public void HideAlarms(bool isOnWorldChannel)
    {
        clanChatAlarmObj.Hide();
        if (isOnWorldChannel) entryChatAlarmObj.Hide();
    }

    protected override void OnFirstFrame() => RefreshText();

    protected override void Receive(List<MailListInfo>? lines)
    {
        if (lines is not [var oldest, ..]) return;

        // A typed line that nothing says how to colour leaves the line before it standing, with its clover.
        var newest = lines.LastOrDefault(line => !line.IsLink(), oldest);
        if (gm.IsWorded(newest)) Show(newest);
    }
}
