using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Fivefold.Protocol;

/// <summary>Writes the JSON body of a request.</summary>
public static class RequestBody
{
    /// <summary>
    /// The keys of each action, in order. A 'quoted' key carries its field as a text and any other as a whole number;
    /// key=field takes the value from a field of another name.
    /// </summary>
    private static readonly Dictionary<string, string> Keys = new()
    {
        [Api.GetBoardList] = "boardType pageNum pageSize",
        [Api.GetCharacterItem] = "charSeq itemSeq",
        [Api.GetCharacterSkill] = "charSeq",
        [Api.GetClan] = "pageNum pageSize actionType clanSeq orderBy 'searchValue'",
        [Api.GetClanWarList] = "pageNum pageSize actionType status clanWarMainSeq clanWarMainRound",
        [Api.GetClanWarTournamentList] = "pageNum pageSize tournamentType tournamentStatus tournamentSeq",
        [Api.GetCombatList] = "listType",
        [Api.GetCommonData] = "actionType value1 value2 value3 value4",
        [Api.GetCommonList] = "actionType pageNum pageSize 'value1'",
        [Api.GetGlobalDefine] = "actionType pageNum pageSize",
        [Api.GetMakeItem] = "actionType itemGrade itemRolePart",
        [Api.GetMineData] = "",
        [Api.GetQuestList] = "actionType",
        [Api.GetRaidList] = "pageNum pageSize raidType raidAttackType raidStatus",
        [Api.GetRaidRankingList] = "actionType pageNum pageSize raidSeq",
        [Api.GetSlaveList] = "listType",
        [Api.GetStoreItem] = "type",
        [Api.GetTournamentList] = "pageNum pageSize tournamentType tournamentStatus tournamentSeq",
        [Api.GetUserInfo] = "",
        [Api.GetUserInfoTarget] = "targetUserSeq",
        [Api.GetUserItem] = "actionType itemSeq",
        [Api.GetVersion] = "",
        [Api.GetVersionGoogle] = "",
        [Api.LoginPlayer] = "'uuid' 'pushid'",
        [Api.SetAccountAction] = "actionType 'tempPassword'",
        [Api.SetAttackTeam] = "actionType charSeq currentAttackType 'charAttackType'",
        [Api.SetBoardAction] = "actionType boardType seq 'title'",
        [Api.SetCharacter] = "actionType charSeq charType 'value'",
        [Api.SetCharacterSkill] = "actionType charSeq 'skillCode'",
        [Api.SetClanAction] = "actionType userSeq 'name' limitLevel badge 'description' 'todayMessage' clantSeq",
        [Api.SetClanWarTournamentAction] = "actionType tournamentSeq 'value' clanWarMainSeq",
        [Api.SetGameCombatResult] = "actionType targetUserSeq winLose slavetype 'combatData'",
        [Api.SetGameResult] = "'gameCode' 'position' 'level'",
        [Api.SetInfiniteTowerActionController] = "actionType 'value' 'secureCode'",
        [Api.SetMakeItemAction] = "actionType scrollSeq 'itemOption' 'itemSkill' 'itemName' 'itemContent' itemDropCount",
        [Api.SetMineData] = "actionType opt1 opt2 opt3 opt4 opt5 opt6 'bonusCode'",
        [Api.SetOpenBox] = "box",
        // The server reads the pair swapped.
        [Api.SetPSTAction] = "actionType targetUserSeq row=column column=row",
        [Api.SetRaidAction] = "actionType raidSeq 'value'",
        [Api.SetRelicItemAction] = "actionType itemSeq",
        [Api.SetReward] = "actionType value1 value2 value3 value4",
        [Api.SetRoulleteAction] = "actionType",
        [Api.SetRuneAction] = "actionType charType runeCode",
        [Api.SetServerUpdate] = "actionType value1 value2 value3 value4 'value5' 'value6'",
        [Api.SetSNSAction] = "actionType 'url' 'comment' 'email'",
        [Api.SetTournamentActionController] = "actionType tournamentSeq 'value'",
        [Api.SetUserItemAction] = "actionType charSeq 'itemCode' itemSeq charItemSeq",
    };

    /// <param name="keys">In the table's notation, for a screen whose body differs from its action's usual one.</param>
    /// <returns>Nothing for an action that has no keys listed.</returns>
    public static string Write(ApiCallData request, string? keys = null) =>
        (keys ?? Keys.GetValueOrDefault(request.apiType))?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is { } listed
            ? $"{{{string.Join(',', listed.Select(key => Pair(request, key)))}}}"
            : "";

    private static string Pair(ApiCallData request, string key)
    {
        var names = key.Trim('\'').Split('=');
        var field = request[names[^1]];
        return $"\"{names[0]}\":{(key.StartsWith('\'') ? Quoted(field.Text) : field.Long.ToText())}";
    }

    // Going through bytes replaces half of a surrogate pair, which typing can leave behind and JSON cannot hold.
    private static string Quoted(string text) =>
        $"\"{JsonEncodedText.Encode(Encoding.UTF8.GetBytes(text), JavaScriptEncoder.UnsafeRelaxedJsonEscaping)}\"";
}
