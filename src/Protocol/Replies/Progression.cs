namespace Fivefold.Protocol;

/// <summary>Answers "SetRuneAction".</summary>
public sealed class UmulDataInfo : ResourceReply
{
    public List<UmulSettingInfo> runeInfo = [];
}

/// <summary>The rune levels of one class.</summary>
public sealed class UmulSettingInfo
{
    public int charJob;

    /// <summary>Thirteen levels joined by "|".</summary>
    public string runeValue = "";
}

/// <summary>Answers "SetRelicItemAction".</summary>
public sealed class UmulData : ResourceReply
{
    public int slotAmount, amount;
    public List<UmulListInfo> relicItemList = [];
}

/// <summary>One relic.</summary>
public sealed class UmulListInfo
{
    public int itemSeq, itemGrade, itemRole;

    /// <summary>The slot it is worn in; 0 when it is not worn.</summary>
    public int itemSlot;

    public string itemCode = "", itemName = "", itemOption = "", itemSet = "";
}

/// <summary>Answers "SetPSTAction".</summary>
public sealed class PassiveSillInfo : ResourceReply
{
    /// <summary>Free passive points.</summary>
    public int myPSTPoint;

    /// <summary>Learnt nodes, "row@column", joined by "|".</summary>
    public string pstInfo = "";
}
