namespace Fivefold.Protocol;

/// <summary>Answers "GetBoardList": mail, notices or chat.</summary>
public sealed class MailList : Reply
{
    public int rowCount;
    public List<MailListInfo> listInfo = [];
}

/// <summary>One mail, notice or chat line.</summary>
public sealed class MailListInfo
{
    public string seq = "", type = "", title = "", content = "", regDate = "", rewardItemYN = "", rewardItem = "", veiwYN = "";
    public string senderName = "", messageType = "", userSeq = "", chatType = "", helperPoint = "";
}

/// <summary>Answers "SetBoardAction".</summary>
public sealed class SetBoardAct : ResourceReply
{
    public string rewardItem = "";
}

/// <summary>Answers "GetUserItem": an item or relic shared in the chat.</summary>
public sealed class ChatItemInfo : Reply
{
    public UmulListInfo relicItem = new();
    public ItemInfoList itemInfo = new();
}
