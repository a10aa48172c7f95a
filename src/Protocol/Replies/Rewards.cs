namespace Fivefold.Protocol;

/// <summary>Answers the general-purpose action of the same name.</summary>
public sealed class SetServerUpdate : ResourceReply
{
    public int getGold, getGem, itemSeq, getExp, currentStageExp, restMinute, expAddItem;
    public string bonusCode = "", secureCode = "";
    public UmulListInfo relicItem = new();
    public MakeRollInfo makeItemInfo = new();
}

/// <summary>Answers a claim.</summary>
public sealed class SetReward : ResourceReply
{
    public int meatPoint, getGold, getGem, itemSeq, goldPoint, gemPoint, itemBox1, itemBox2, itemBox3, itemBox4;
    public int mineItem12, mineItem22, mineItem32, mineItem42, mineItem52, mineItem62;
    public int towerCurPosition, towerCurLevel, towerTryPosition, towerTryLevel;

    /// <summary>What was granted, as <see cref="Reward"/> text.</summary>
    public string rewardItem = "";
}

/// <summary>Answers "SetSmallReward".</summary>
public sealed class SetSmallRewardRe : ResourceReply
{
    /// <summary>What the bonus pet carries next, as <see cref="Reward"/> text.</summary>
    public string reward = "";
}

/// <summary>Answers "SetGameResult".</summary>
public sealed class GameResultReward : ResourceReply
{
    /// <summary>What was granted, as <see cref="Reward"/> text.</summary>
    public string reward = "";

    /// <summary>A scroll that was found; its type is "0" when there is none, for the type is read as a number.</summary>
    public MakeRollInfo makeItemInfo = new() { itemType = "0" };

    public UmulListInfo relicItem = new();
}

/// <summary>Answers "GetQuestList".</summary>
public sealed class QuestListRe : Reply
{
    public List<QuestListInfo> listInfo = [];
}

/// <summary>One quest and how far it has come.</summary>
public sealed class QuestListInfo
{
    public string questName = "", questSeq = "", clearCount = "", totalCount = "", rewardYN = "", rewardItem = "";
    public string questType = "", questId = "";
}

/// <summary>Answers "SetRoulleteAction".</summary>
public sealed class RoulleteInfo : ResourceReply
{
    public int resultRouletteSeq, itemSeq;
    public string rouletteInfo = "";
    public ItemInfoList mainItemInfo = new();
}
