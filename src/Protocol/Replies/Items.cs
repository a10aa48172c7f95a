namespace Fivefold.Protocol;

/// <summary>One item, despite the name.</summary>
public sealed class ItemInfoList
{
    /// <summary>The hero that wears it; "0" while it lies in the box.</summary>
    public string charSeq = "";

    public string itemSeq = "", itemCode = "", itemName = "", itemContent = "", itemMadeUserName = "";
    public string itemType = "", itemLevel = "", itemGrade = "", itemEnhance = "";

    /// <summary>Entries "code_value" joined by "|"; the first is the main option.</summary>
    public string itemOption = "";

    /// <summary>Entries "code_level" joined by "|".</summary>
    public string itemSkill = "";

    public string itemPrice = "", itemPriceType = "", haveNum = "";

    /// <summary>The class that can use it; empty for any.</summary>
    public string itemRole = "";

    public string rewardTower = "";
}

/// <summary>Answers "GetCharacterItem".</summary>
public sealed class HeroItemList : Reply
{
    public List<ItemInfoList> itemInfoList = [];
    public string resetTime = "";
}

/// <summary>Answers "GetStoreItem".</summary>
public sealed class StoreItemList : Reply
{
    public List<ItemInfoList> itemInfoList = [];

    /// <summary>When the goods change.</summary>
    public string resetTime = "";
}

/// <summary>Answers "SetUserItemAction".</summary>
public sealed class SetItemChangeInfo : ResourceReply
{
    /// <summary>The <see cref="itemEnhance"/> of an upgrade that was paid for and failed.</summary>
    public const int UpgradeFailed = -1;

    public int amount, itemSeq, itemEnhance;
}

/// <summary>Answers "SetOpenBox".</summary>
public sealed class SetOpenBoxReturn : ResourceReply
{
    public int getGold, getGem, itemSeq, goldPoint, gemPoint, itemBox1, itemBox2, itemBox3, itemBox4;
}

/// <summary>Answers "GetMakeItem".</summary>
public sealed class MakeScrollData : Reply
{
    /// <summary>All scrolls, by class.</summary>
    public List<MakeRollCount> makeItemInfoList = [];

    /// <summary>Finished jobs, by class.</summary>
    public List<MakeRollCount> makeItemCompletedInfoList = [];

    public List<MakeRollInfo> itemInfoList = [];
}

/// <summary>A number of scrolls for one class.</summary>
public sealed class MakeRollCount
{
    public string itemRole = "", itemRoleCount = "";
}

/// <summary>One crafting scroll, or the item being made from it.</summary>
public sealed class MakeRollInfo
{
    public string itemCode = "", itemName = "", itemContent = "", itemMadeUserName = "", itemType = "", itemLevel = "";
    public string itemGrade = "", itemRole = "";
    public string itemOption = "", itemSkill = "", scrollSeq = "", itemDropCount = "", blackSmith = "", status = "";

    /// <summary>The materials, as <see cref="Reward"/> text.</summary>
    public string requireStuff = "";

    /// <summary>Minutes left of a job in progress.</summary>
    public string completeTime = "";
}

/// <summary>Answers "SetMakeItemAction".</summary>
public sealed class MakeItemActionRe : ResourceReply
{
    public int remainTime, goldPoint, itemSeq;
}
