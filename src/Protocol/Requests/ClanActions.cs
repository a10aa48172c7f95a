namespace Fivefold.Protocol;

/// <summary>The action types of "GetClan".</summary>
[ActionKinds(Api.GetClan)]
public enum ClanQuery { OwnAndList = 1, Card = 2 }

/// <summary>The "orderBy" of the clan list.</summary>
public enum ClanSortingState { Descend_Score = 1, Ascend_Name = 2, Descend_Name = 3 }

/// <summary>The action types of "SetClanAction".</summary>
[ActionKinds(Api.SetClanAction)]
public enum ClanAction
{
    Found = 1,
    ChangeSettings = 3,
    ChangeNotice = 4,
    LeaveAsLeader = 5,
    Accept = 6,
    Kick = 7,
    Reject = 8,
    Apply = 11,
    Leave = 12,
    GiveSpeech = 13,
}

/// <summary>The action types of "GetClanWarList".</summary>
[ActionKinds(Api.GetClanWarList)]
public enum ClanWarQuery { Wars = 1, Rounds = 2, Matches = 3, Ranking = 4 }

/// <summary>The action types of "SetClanWarTournamentAction", besides those of <see cref="MatchReport"/>.</summary>
[ActionKinds(Api.SetClanWarTournamentAction)]
public enum ClanWarAction { Join = 1, StartFight = 11 }
