namespace Fivefold.Protocol;

/// <summary>Answers "GetClan".</summary>
public sealed class ClanInfo : Reply
{
    public int rowCount;
    public string myClanInfo = "", data = "";
    public List<ClanWarData> commonList = [], myMemberList = [], myMemberRequestList = [];
}

/// <summary>Answers "GetClanWarList".</summary>
public sealed class ClanWarList : Reply
{
    public int rowCount;
    public string myClanInfo = "", data = "";
    public List<ClanWarData> commonList = [];
}

/// <summary>One row of a clan list, its fields joined by "|".</summary>
public sealed class ClanWarData
{
    public string data = "";
}

/// <summary>Answers the action of the same name.</summary>
public sealed class SetClanAction : ResourceReply;
