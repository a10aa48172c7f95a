/*
 * Describes raid and marathon rooms in three forms: rows for a list, the state of one room after
 * an action, and a ranking. List rows are all text, while a room and its players hold numbers, so
 * raidStatus, bossCode and diceCount change type between the two. Ranking rows arrive as packed
 * text in GlobalDefineData.
 */
namespace Fivefold.Protocol;

/// <summary>Answers "GetRaidList".</summary>
public sealed class RaidInfoRe : Reply
{
    public int rowCount;
    public List<RaidInfo> raidListInfo = [];
}

/// <summary>One raid or marathon room, as the lists show it.</summary>
public sealed class RaidInfo
{
    public string raidSeq = "", title = "", raidType = "", raidAttackType = "", startDate = "", endDate = "", bossCode = "";
    public string limitLevelMin = "", limitlevelMax = "", limitUserCount = "", currentUserCount = "", diceCount = "";
    public string requireStuff = "";
    public string raidStatus = "", wonUser = "", myRaid = "", rewardStatus = "", myRaidStatus = "";
}

/// <summary>Answers "SetRaidAction" with the whole room.</summary>
public sealed class RaidBattleInfo : ResourceReply
{
    public int raidStatus, totUserCount, bossRoomUserCount, bossCode;
    public long bossLifeMax, bossLifeCurrent;
    public string lastAttackUserName = "", bossName = "", message = "", mapPatternType = "", mapRepeat = "";

    /// <summary>Entries "position|event" joined by "@".</summary>
    public string mapEvent = "";

    /// <summary>
    /// Starts as a blank record, not null, so userSeq stays 0 when the JSON brings none.
    /// </summary>
    public RaidUserInfo myRaidInfo = new();
    public List<RaidUserInfo> raidInfo = [], raidInfoMarathon = [];
}

/// <summary>One player in a room.</summary>
public sealed class RaidUserInfo
{
    public int userSeq, userLevel, charType, attackPoint, attackAddPoint, lifePoint, currentLifePoint;
    public int raidRank, raidStatus, recieveAttackType, diceCount;
    /// <summary>
    /// A long, like the boss's life, because a running total can pass 2,147,483,647, the limit of
    /// an int.
    /// </summary>
    public long accumulateDamage;
    public string nickName = "", currentPosition = "", beforePosition = "", diceChargeDate = "";
}

/// <summary>Answers "GetRaidRankingList".</summary>
public sealed class RaidRankingList : Reply
{
    public int rowCount, value1;
    public List<GlobalDefineData> commonList = [];
}
