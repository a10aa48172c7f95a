namespace Fivefold.Game;

public static partial class Sender
{
    public const string FloorWon = "4_1", FloorSwept = "4_5", FloorLost = "4_10";
    public const string Challenge = "1", Match = "6_3", RankingBattleFinish = "RankingBattleFinish";

    /// <summary>A fight that was given up: by the pause popup, or by closing the game.</summary>
    public const string Pause = "Pause_Top", AppQuit = "AppQuit";
}

// The reports of the battle scene. They inherit the opponent, and whatever else the fight's start has prepared.
public static partial class Requests
{
    public static ApiCallData DevilFloor(FloorResult result, int tower, int floor) =>
        new(Api.SetGameResult) { gameCode = result, position = tower + 1, level = floor + 1 };

    public static ApiCallData SetGameCombatResult(CombatResult fight)
    {
        var request = new ApiCallData(Api.SetGameCombatResult) { actionType = fight, combatData = 0 };
        if (fight != CombatResult.Prison) request.slavetype = 0;
        return request;
    }

    public static ApiCallData TournamentResult(BattleResult result) => new(Api.SetTournamentActionController) { value = result };

    public static ApiCallData ClanWarResult(bool isWon, string match, string opponent) => new(Api.SetClanWarTournamentAction)
    {
        actionType = isWon ? MatchReport.ClanWarWon : MatchReport.ClanWarLost,
        tournamentSeq = match,
        value = opponent,
        clanWarMainSeq = 0,
    };
}
