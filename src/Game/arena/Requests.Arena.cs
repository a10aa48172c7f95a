/*
 * Builds the server requests of the ladder, the prison, the ranking tower and the tournaments, and
 * names the senders they go out under. The methods only assemble an ApiCallData; the caller sends
 * it with a Sender name, and a reply handler can pick its reply by that name. Two requests that
 * share one call therefore need either different fields or different names to be told apart.
 */
namespace Fivefold.Game;

public static partial class Sender
{
    public const string LadderStart = "6_10", PrisonStart = "7_10", GoldCheck = "7_4", FightCheck = "7_5";
    public const string RankingTower = "RankingTower", RankingBattle = "RankingBattle";
    public const string Tournaments = "1_1", Bracket = "1_2", TournamentRanking = "1_3";
}

public static partial class Requests
{
    /// <summary>The start clears only the fifth value, and leaves the sixth as the record holds it; the outcome clears both.</summary>
    public static ApiCallData RankingTowerFight(RankingFight moment, long opponent) =>
        SetServerUpdate(ServerUpdate.RankingTowerFight, (int)moment, opponent)
            .Fill(moment == RankingFight.Started ? new() { value5 = "" } : new() { value5 = "", value6 = "" });

    /// <summary>
    /// The list is asked for as page 1 alone, so this is also the most tournaments that one request
    /// asks for.
    /// </summary>
    private const int TournamentsListed = 20;

    public static ApiCallData GetCombatList() => new(Api.GetCombatList) { listType = ArenaList.Ladder };

    /// <summary>
    /// Only the first value carries anything; the other three go out as 0.
    /// </summary>
    public static ApiCallData ClaimLadderReward(string opponent) =>
        new(Api.SetReward) { actionType = CombatResult.Ladder, value1 = opponent, value2 = 0, value3 = 0, value4 = 0 };

    public static ApiCallData GetPrisonList() => new(Api.GetSlaveList) { listType = ArenaList.Prison };

    /// <summary>
    /// Goes to the same call as GetPrisonList; listType alone tells the two apart.
    /// </summary>
    public static ApiCallData GetPrisonStatus() => new(Api.GetSlaveList) { listType = ArenaList.PrisonStatus };

    /// <param name="firstRank">0 for the page that holds the player.</param>
    public static ApiCallData GetRankingTower(int firstRank) =>
        GetCommonList(ArenaBoard.RankingTower, pageSize: 0).Fill(new() { pageNum = firstRank, value1 = 0, value2 = 0 });

    /// <param name="tournament">0 for the list of them all.</param>
    public static ApiCallData GetTournamentList(Field tournament, TournamentStatus status = TournamentStatus.Any) =>
        new(Api.GetTournamentList)
        {
            pageNum = 1,
            pageSize = TournamentsListed,
            tournamentType = 0,
            tournamentStatus = status,
            tournamentSeq = tournament,
        };

    public static ApiCallData SetTournamentAction(TournamentAction action, string tournament) =>
        new(Api.SetTournamentActionController) { actionType = action, tournamentSeq = tournament };
}
