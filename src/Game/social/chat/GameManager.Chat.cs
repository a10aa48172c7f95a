namespace Fivefold.Game;

/// <summary>One line of the chat.</summary>
public sealed record ChatInfo(int seq, string msg, string sender);

// The newest chat line and notice, and showing an item to the chat.
public sealed partial class GameManager
{
    public ChatInfo? chatData { get; private set; }

    /// <summary>The lines that the chat window fetched last, oldest first.</summary>
    public List<MailListInfo> chatList = [];

    /// <summary>The newest notice that the player knows of.</summary>
    public string newsListLastSeq = "";

    public void UpdateChatData(int iNum, string sMsg, string sSender)
    {
        if (chatData?.seq == iNum) return;

        chatData = new ChatInfo(iNum, sMsg, sSender);
        ChatLineArrived.Raise();
    }

    /// <summary>Asks whether to show an item or a relic in the chat.</summary>
    public void SendChatItemInfo(ChatShare kind, string sName, string sSeq)
    {
        Prepare(
            new(Api.SetBoardAction) { actionType = kind, boardType = BoardType.Chat, seq = 0, title = $"{sName}|{sSeq}" },
            Sender.Chat);
        Open<PopChatItemOk>();
    }

    /// <summary>Sends the share that was asked about.</summary>
    public void SendChatItemOk() => GmCallApi();
}

public static partial class Sender
{
    public const string Chat = "Chat";
}
