namespace Fivefold.Protocol;

/// <summary>The action types of "GetQuestList".</summary>
public enum QuestList
{
    Daily = 1,
    Main = 2,
}

/// <summary>The action types of "SetReward" that claim a quest.</summary>
[ActionKinds(Api.SetReward)]
public enum QuestClaim
{
    Daily = 301,
    Main = 302,
}

/// <summary>The action types of "SetServerUpdate" behind the quest page, the floor map and the crossword.</summary>
[ActionKinds(Api.SetServerUpdate)]
public enum QuestUpdate
{
    ClaimMilestone = 2102,
    FirstAdWatched = 3011,
    SecondAdWatched = 3012,
    CrosswordHint = 5011,
    CrosswordAttempt = 5012,
}

/// <summary>A quest's <c>questId</c>: where it is played.</summary>
public enum QuestPlace
{
    Ladder = 102,
    Mine = 103,
    DevilTower = 104,
    Crafting = 105,
    Prison = 106,
    Raid = 107,
    Marathon = 108,
    FirstAd = 109,
    Anywhere = 110,
    Crossword = 111,
    SecondAd = 119,
    QuestPage = 999,
}

/// <summary>The values of a quest's <c>rewardYN</c> and <c>questType</c>.</summary>
public static class QuestCodes
{
    /// <summary>An unfinished quest is unclaimed too.</summary>
    public const string Unclaimed = "1", Claimed = "2";

    /// <summary>The type of a main quest that is a crossword. Any other quest has its list's number.</summary>
    public const string CrosswordType = "3";
}

/// <summary>The action types of "SetSmallReward", the bonus pet's action.</summary>
[ActionKinds(Api.SetSmallReward)]
public enum PetAction
{
    AskForOffer = 1,
    Claim = 2,
}
