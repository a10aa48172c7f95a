namespace Fivefold.Game;

/// <summary>The strip on the main screen that shows the newest line of the chat.</summary>
public sealed class UserChatPanel() : ChatScreen(pollSeconds: 10)
{
    private const string GapBeforeLink = "    ";

    public void Show(MailListInfo line)
    {
        Find<Clover>("Clover").Show(line.helperPoint.ToIntOr(0));
        SetText("LastChat", gm.ChatText(line) + (line.IsLink() ? GapBeforeLink + gm.LinkLabel(line) : ""));
    }

    // Every visit to the main screen starts on the world channel.
    protected override void OnFirstFrame() => SwitchTo(ChatChannel.World, _ => { });

    protected override void Receive(List<MailListInfo>? lines)
    {
        if (lines is [var oldest, ..]) Show(lines.LastOrDefault(line => !line.IsLink(), oldest));
    }
}
