namespace Fivefold.Protocol;

// The action types of the log-in and the account. A request takes any enum, so a feature names further ones in its own.

/// <summary>The action types of "SetServerUpdate" that decide where its reply goes.</summary>
[ActionKinds(Api.SetServerUpdate)]
public enum ServerUpdate
{
    ClaimOfflineGains = 2013,
    PreviewOfflineGains = 2014,
    ClaimOfflineGainsDoubled = 2101,
    SetLanguage = 9001,
    ReportPower = 9003,
    ClaimTutorialReward = 9007,
    EnterReferrer = 9009,
    ClaimReferralReward = 9010,
    RankingTowerFight = 9101,
}

/// <summary>The action types of "SetCharacter".</summary>
[ActionKinds(Api.SetCharacter)]
public enum CharacterAction
{
    Recruit = 1,
    Dismiss = 2,
    RenameHero = 5,
    FirstHero = 6,
    RenamePlayer = 7,
    ChoosePortrait = 8,
}

/// <summary>The action types of "SetAccountAction".</summary>
[ActionKinds(Api.SetAccountAction)]
public enum AccountAction
{
    IssueCode = 1,
    RedeemCode = 2,
}

/// <summary>The boards of "GetBoardList" and "SetBoardAction".</summary>
[ActionKinds(Api.GetBoardList)]
public enum BoardType
{
    Mail = 1,
    Notices = 2,
    Chat = 3,
}

/// <summary>The action types of "SetBoardAction" that show something in the chat.</summary>
[ActionKinds(Api.SetBoardAction)]
public enum ChatShare
{
    Item = 7,
    Relic = 8,
    MerchantItem = 10,
    MerchantRelic = 11,
}
