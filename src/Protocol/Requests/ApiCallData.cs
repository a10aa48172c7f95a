using System.Reflection;

namespace Fivefold.Protocol;

/// <summary>
/// Every value that any request can carry. A request sets only the fields that it cares about and is then
/// <see cref="Fill">filled</see> into the client's one shared record, from which it inherits the rest.
/// </summary>
public sealed class ApiCallData(string apiType = "")
{
    private static readonly Dictionary<string, FieldInfo> Fields = typeof(ApiCallData).GetFields()
        .Where(field => field.FieldType == typeof(Field))
        .ToDictionary(field => field.Name);

    /// <summary>One of <see cref="Api"/>. Empty in a request that only changes fields of a prepared one.</summary>
    public string apiType = apiType;

    /// <summary>Never sent: tells the reply which screen asked.</summary>
    public Field senderName;

    public Field actionType, value, value1, value2, value3, value4, value5, value6, type, pageNum, pageSize;
    public Field uuid, pushid, tempPassword, secureCode;
    public Field charSeq, charType, skillCode, charAttackType, currentAttackType, runeCode, row, column;
    public Field itemCode, itemSeq, charItemSeq, box;
    public Field itemGrade, itemRolePart, scrollSeq, itemOption, itemSkill, itemName, itemContent, itemDropCount;
    public Field bonusCode, opt1, opt2, opt3, opt4, opt5, opt6;
    public Field listType, targetUserSeq, winLose, slavetype, slaveCount, combatData, gameCode, position, level, reward;
    public Field raidType, raidAttackType, raidStatus, raidSeq;
    public Field boardType, seq, title, url, comment, email;
    public Field tournamentType, tournamentStatus, tournamentSeq, status, clanWarMainSeq, clanWarMainRound;
    public Field clanSeq, searchValue, orderBy, name, limitLevel, badge, description, todayMessage, clantSeq, userSeq;

    public Field this[string fieldName] => (Field)Fields[fieldName].GetValue(this)!;

    public ApiCallData Copy() => (ApiCallData)MemberwiseClone();

    /// <summary>Takes over whatever <paramref name="request"/> has set, and keeps the rest.</summary>
    public ApiCallData Fill(ApiCallData request)
    {
        if (request.apiType != "") apiType = request.apiType;
        foreach (var field in Fields.Values)
        {
            if (field.GetValue(request) is Field { IsSet: true } given) field.SetValue(this, given);
        }

        return this;
    }

    /// <summary>Becomes equal to <paramref name="copy"/> in every field, the unset ones too.</summary>
    public void Restore(ApiCallData copy)
    {
        apiType = copy.apiType;
        foreach (var field in Fields.Values) field.SetValue(this, field.GetValue(copy));
    }
}
