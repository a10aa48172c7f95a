/*
 * Builds the requests about clans and clan wars, and names the senders they go out under. The
 * reads of a clan share the private GetClan and differ in query, clan number and page size.
 * SetClanAction serves every change to a clan, and the forms fill in the fields that it leaves
 * blank. Nothing is sent here.
 */
namespace Fivefold.Game;

public static partial class Sender
{
    public const string MyClan = "8_0", ClanAction = "8_1", ClanList = "8_2", ClanWarRanking = "8_3", ClanWarResults = "8_4";
    /// <summary>
    /// These names steer one and the same query: ClanReplies passes the reply for "8_0_1_82" on to
    /// Sub82, and those ending in 83 and 84 to Sub83 and Sub84.
    /// </summary>
    public const string BeforeClanList = "8_0_1_82", BeforeClanWar = "8_0_1_83", BeforeClanWarResults = "8_0_1_84";
    public const string ClanWars = "8_3_1", ClanWarRounds = "8_3_2", ClanWarMatches = "8_3_3", ClanWarTargets = "8_3_4";
    public const string ClanPower = "Clan_List";
}

public static partial class Requests
{
    private const int ClanPage = 20, ClanListPage = 100;

    public static ApiCallData GetOwnClan() => GetClan(ClanQuery.OwnAndList, clan: 0, ClanPage);

    /// <summary>
    /// Differs from GetOwnClan only in its page size, 100 against 20, so the sender name has to
    /// tell the replies apart.
    /// </summary>
    public static ApiCallData GetClanList() => GetClan(ClanQuery.OwnAndList, clan: 0, ClanListPage);

    public static ApiCallData GetClanCard(int clan) => GetClan(ClanQuery.Card, clan, ClanPage);

    /// <param name="clan">The war's number for a speech, and 0 for what the forms send.</param>
    public static ApiCallData SetClanAction(ClanAction action, Field userSeq, int clan = 0, string message = "") =>
        new(Api.SetClanAction)
        {
            actionType = action,
            userSeq = userSeq,
            clantSeq = clan,
            todayMessage = message,
            name = "",
            description = "",
            limitLevel = 0,
            badge = 0,
        };

    /// <summary>
    /// A query names only what it needs; war and round otherwise go out as 0.
    /// </summary>
    public static ApiCallData GetClanWarList(ClanWarQuery query, int war = 0, int round = 0, WarState state = WarState.Any) =>
        new(Api.GetClanWarList)
        {
            actionType = query,
            pageNum = 1,
            pageSize = ClanPage,
            status = state,
            clanWarMainSeq = war,
            clanWarMainRound = round,
        };

    /// <summary>
    /// The match travels in the field for a tournament's number.
    /// </summary>
    public static ApiCallData GetClanWarTargets(int match) => new(Api.GetClanWarTournamentList)
    {
        pageNum = 1,
        pageSize = ClanPage,
        tournamentType = 0,
        tournamentStatus = 0,
        tournamentSeq = match,
    };

    public static ApiCallData JoinClanWar(int war) => new(Api.SetClanWarTournamentAction)
    {
        actionType = ClanWarAction.Join,
        clanWarMainSeq = war,
        tournamentSeq = 0,
        value = 0,
    };

    /// <summary>
    /// The same power is joined to itself: 1500 goes out as "1500_1500".
    /// </summary>
    public static ApiCallData ReportPower(long power) =>
        new(Api.SetServerUpdate) { actionType = ServerUpdate.ReportPower, value5 = Packed.Join('_', power, power) };

    private static ApiCallData GetClan(ClanQuery query, int clan, int pageSize) =>
        new(Api.GetClan) { actionType = query, pageNum = 1, pageSize = pageSize, clanSeq = clan, searchValue = "" };
}
