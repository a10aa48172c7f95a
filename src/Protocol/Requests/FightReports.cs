namespace Fivefold.Protocol;

/// <summary>The "gameCode" of a devil-tower floor in "SetGameResult".</summary>
[ActionKinds(Api.SetGameResult)]
public enum FloorResult
{
    Won = 101,
    Lost = 10101,
    Swept = 20101,
}

/// <summary>The action types of "SetGameCombatResult".</summary>
[ActionKinds(Api.SetGameCombatResult)]
public enum CombatResult
{
    Ladder = 201,
    Prison = 202,
    Challenge = 203,
}

/// <summary>The "value1" of <see cref="ServerUpdate.RankingTowerFight"/>.</summary>
[ActionKinds(Api.SetServerUpdate)]
public enum RankingFight
{
    Started = 1,
    Won = 2,
    Lost = 3,
}

/// <summary>The action types that report a match of a tournament or of the clan war.</summary>
public enum MatchReport
{
    FirstWindow = 2,
    SecondWindow = 7,
    ClanWarWon = 12,
    ClanWarLost = 13,
}
