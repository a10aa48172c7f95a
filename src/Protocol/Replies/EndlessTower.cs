namespace Fivefold.Protocol;

/// <summary>Answers "SetInfiniteTowerActionController".</summary>
public sealed class EndlessTowerInfo : ResourceReply
{
    public string secureCode = "", infiniteTowerCurLevel = "", infiniteTowerRePoint = "", goldPoint = "";

    /// <summary>The hero that was taken as a summit's reward.</summary>
    public string charSeq = "", charName = "";

    public string expItem = "";

    /// <summary>Minutes away, and the floors climbed meanwhile.</summary>
    public string restMinute = "", infiniteTowerRestProgressLevel = "";

    public InfiniteTowerInfo infiniteTowerInfo = new();
    public ItemInfoList curItem = new();
    public List<ItemInfoList> rewardItemlist = [];
}

/// <summary>Where the player stands in the endless tower and how its points are spent.</summary>
public sealed class InfiniteTowerInfo
{
    public string iTCurLevel = "", iTPosition = "", iTAttack = "", iTDefence = "", iTLife = "", iTRePoint = "", iTReCount = "";
    public string iTClearCount = "";
    public string infiniteTowerMaxLevel = "", infiniteTowerStartLevel = "";
}
