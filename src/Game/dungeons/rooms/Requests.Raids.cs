/*
 * Builds the server calls for room lists, actions in a room, prizes and rankings. It also holds
 * the sender names by which RaidReplies sorts the answers, and the keys that record which scenes
 * have been seen.
 */
namespace Fivefold.Game;

public static partial class Requests
{
    private const int RoomsPerPage = 100;

    /// <summary>
    /// Asks for page 1 alone, with 100 rooms to the page; callers choose just the type and the
    /// status.
    /// </summary>
    public static ApiCallData GetRaidList(RoomType type, RoomStatus status) =>
        new(Api.GetRaidList) { pageNum = 1, pageSize = RoomsPerPage, raidType = type, raidAttackType = 0, raidStatus = status };

    public static ApiCallData SetRaidAction(RaidAction action, string raidSeq, Field value) =>
        new(Api.SetRaidAction) { actionType = action, raidSeq = raidSeq, value = value };

    public static ApiCallData ClaimRoomPrize(RoomClaim claim, string raidSeq) => AboutRoom(Api.SetReward, claim, raidSeq);

    public static ApiCallData GetRoomPrizes(string raidSeq) => AboutRoom(Api.GetCommonData, RaidRules.PrizeTable, raidSeq);

    public static ApiCallData GetRaidRankingList(string raidSeq) =>
        new(Api.GetRaidRankingList) { actionType = RaidRules.Ranking, pageNum = 1, pageSize = RoomsPerPage, raidSeq = raidSeq };

    /// <summary>
    /// The room goes in value1 and the other values are sent as 0, so a claim and a look at the
    /// prizes differ only in the API and the actionType.
    /// </summary>
    private static ApiCallData AboutRoom(string action, Field actionType, string raidSeq) =>
        new(action) { actionType = actionType, value1 = raidSeq, value2 = 0, value3 = 0, value4 = 0 };
}

public static partial class Sender
{
    public const string Raid = "8_1", Marathon = "8_2", FieldBoss = "FieldBoss", MarathonDuel = "Maraton";
    public const string RaidRanking = "1_2", MarathonRanking = "1_3";
}

public static partial class Pref
{
    public static readonly Pref<bool> RaidSceneSeen = new("iRaid_HaveBeen"), MarathonSceneSeen = new("iMaraton_HaveBeen");
}
