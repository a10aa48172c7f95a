namespace Fivefold.Protocol;

/// <summary>The names of the server's actions: each is the last segment of its URL.</summary>
public static class Api
{
    public const string GetBoardList = nameof(GetBoardList);
    public const string GetCharacterItem = nameof(GetCharacterItem);
    public const string GetCharacterSkill = nameof(GetCharacterSkill);
    public const string GetClan = nameof(GetClan);
    public const string GetClanWarList = nameof(GetClanWarList);
    public const string GetClanWarTournamentList = nameof(GetClanWarTournamentList);
    public const string GetCombatList = nameof(GetCombatList);
    public const string GetCommonData = nameof(GetCommonData);
    public const string GetCommonList = nameof(GetCommonList);
    public const string GetGlobalDefine = nameof(GetGlobalDefine);
    public const string GetMakeItem = nameof(GetMakeItem);
    public const string GetMineData = nameof(GetMineData);
    public const string GetQuestList = nameof(GetQuestList);
    public const string GetRaidList = nameof(GetRaidList);
    public const string GetRaidRankingList = nameof(GetRaidRankingList);
    public const string GetSlaveList = nameof(GetSlaveList);
    public const string GetStoreItem = nameof(GetStoreItem);
    public const string GetTournamentList = nameof(GetTournamentList);
    public const string GetUserInfo = nameof(GetUserInfo);
    public const string GetUserInfoTarget = nameof(GetUserInfoTarget);
    public const string GetUserItem = nameof(GetUserItem);
    public const string GetVersion = nameof(GetVersion);
    public const string GetVersionGoogle = nameof(GetVersionGoogle);
    public const string LoginPlayer = nameof(LoginPlayer);
    public const string SetAccountAction = nameof(SetAccountAction);
    public const string SetAttackTeam = nameof(SetAttackTeam);
    public const string SetBoardAction = nameof(SetBoardAction);
    public const string SetCharacter = nameof(SetCharacter);
    public const string SetCharacterSkill = nameof(SetCharacterSkill);
    public const string SetClanAction = nameof(SetClanAction);
    public const string SetClanWarTournamentAction = nameof(SetClanWarTournamentAction);
    public const string SetGameCombatResult = nameof(SetGameCombatResult);
    public const string SetGameResult = nameof(SetGameResult);
    public const string SetInfiniteTowerActionController = nameof(SetInfiniteTowerActionController);
    public const string SetMakeItemAction = nameof(SetMakeItemAction);
    public const string SetMineData = nameof(SetMineData);
    public const string SetOpenBox = nameof(SetOpenBox);
    public const string SetPSTAction = nameof(SetPSTAction);
    public const string SetRaidAction = nameof(SetRaidAction);
    public const string SetRelicItemAction = nameof(SetRelicItemAction);
    public const string SetReward = nameof(SetReward);
    public const string SetRoulleteAction = nameof(SetRoulleteAction);
    public const string SetRuneAction = nameof(SetRuneAction);
    public const string SetServerUpdate = nameof(SetServerUpdate);
    public const string SetSmallReward = nameof(SetSmallReward);
    public const string SetSNSAction = nameof(SetSNSAction);
    public const string SetTournamentActionController = nameof(SetTournamentActionController);
    public const string SetUserItemAction = nameof(SetUserItemAction);

    /// <summary>The status file, fetched with a plain GET.</summary>
    public const string StatusFile = "serverstatus.json";

    /// <summary>The game's version: three dotted numbers, on which client and server must agree.</summary>
    public static string Version { get; } = typeof(Api).Assembly.GetName().Version!.ToString(3);
}

/// <summary>
/// Marks an enum whose every member the client sends as a kind of the action (in its action type, or in the field that the
/// server reads after it), so that the server has to answer each of them.
/// </summary>
[AttributeUsage(AttributeTargets.Enum, AllowMultiple = true)]
public sealed class ActionKindsAttribute(string action) : Attribute
{
    public string Action => action;
}
