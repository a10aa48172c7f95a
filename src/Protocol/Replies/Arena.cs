/*
 * Tells the client about fights between players: ladder rows, prison rows, and tournaments with
 * their entrants. The answers take their result code from Reply and hold their rows in lists that
 * start empty, so an answer without rows enumerates as none. Ladder and prison rows draw the
 * opponent's identity and record from one shared base. The rows keep their numbers as text, and a
 * field that the JSON leaves out stays "", which int.Parse rejects.
 */
namespace Fivefold.Protocol;

/// <summary>Answers "GetCombatList".</summary>
public sealed class CombatInfoReturn : Reply
{
    public string restTime = "";
    public List<CombatInfo> combatInfo = [];
}

/// <summary>What a row of the ladder and one of the prison say alike: who the opponent is, and their record there.</summary>
public abstract class OpponentRow
{
    public string targetUserSeq = "", nickname = "", charType = "", userExp = "", combatTotalWin = "", combatTotalLose = "";
    public string combatLadderPoint = "";
}

/// <summary>One ladder opponent.</summary>
public sealed class CombatInfo : OpponentRow
{
    public string combatNo = "", winlose = "", rewardYN = "", rewardItem = "";
}

/// <summary>Answers "GetSlaveList".</summary>
public sealed class SlaveListInfo : Reply
{
    public string restTime = "", slaveStatus = "";
    /// <summary>
    /// The ladder's answer uses the same key, combatInfo, for rows of another type, so an answer
    /// must be read as the class that matches its call.
    /// </summary>
    public List<CombatSlaveInfo> combatInfo = [];
}

/// <summary>One prison opponent.</summary>
public sealed class CombatSlaveInfo : OpponentRow
{
    public string combatNo = "", slaveReleaseDate = "", slaveCapturedDate = "", slaveGetGoldDate = "";
}

/// <summary>Answers "GetTournamentList" and "GetClanWarTournamentList".</summary>
public sealed class TournamentList : Reply
{
    public int rowCount;
    public string roundTime = "";
    public List<TournamentListInfo> listInfo = [];
    /// <summary>
    /// Entrants lie beside the tournaments in the same answer, not nested inside them.
    /// </summary>
    public List<TournamentUserInfo> userListInfo = [];
}

/// <summary>One tournament.</summary>
public sealed class TournamentListInfo
{
    public string seq = "", title = "", tournamentType = "", tournamentStatus = "", startDate = "", endDate = "";
    public string seasonNo = "";
    /// <summary>
    /// The odd case of limitlevelMax beside limitLevelMin is part of the JSON key, as is Userseq
    /// further down; tidying either would break the match with the wire.
    /// </summary>
    public string limitLevelMin = "", limitlevelMax = "", limitUserCount = "", currentUserCount = "", requireStuff = "";
    public string roundType = "", totalRound = "", currentRound = "", roundTime = "", myUserSeq = "", myCombatYN = "";
    public string rewardYN = "", wonUser = "";
    public string wonUser1 = "", wonUser1CharType = "", wonUser1Userseq = "", wonUser1Level = "";
    public string wonUser2 = "", wonUser2CharType = "", wonUser2Userseq = "", wonUser2Level = "";
    public string wonUser3 = "", wonUser3CharType = "", wonUser3Userseq = "", wonUser3Level = "";
}

/// <summary>One entrant of a tournament, and their match.</summary>
public sealed class TournamentUserInfo
{
    public string no = "", userSeq = "", nickName = "", userLevel = "", charType = "", userTournamentStatus = "";
    public string userTournamentRank = "";
    public string winLose = "", currentRound = "", regDate = "", combatStatus = "";
    public string combatOtherUserSeq = "", otherNickname = "", otherUserLevel = "", otherCharType = "";
}

/// <summary>Answers "SetTournamentActionController" and "SetClanWarTournamentAction".</summary>
public sealed class SetTournamentAction : ResourceReply
{
    public string rewardItem = "", convertRate = "";
}
