namespace Fivefold.Game;

/// <summary>One line of the chat.</summary>
public sealed record ChatInfo(int seq, string msg, string sender);

// The newest chat line.
public sealed partial class GameManager
{
    public ChatInfo? chatData { get; private set; }

    /// <summary>The lines that the chat window fetched last, oldest first.</summary>
    public List<MailListInfo> chatList = [];

    public void UpdateChatData(int iNum, string sMsg, string sSender)
    {
        if (chatData?.seq == iNum) return;

        chatData = new ChatInfo(iNum, sMsg, sSender);
        ChatLineArrived.Raise();
    }
}
