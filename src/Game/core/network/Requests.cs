namespace Fivefold.Game;

/// <summary>
/// Builds requests. Each sets only its own fields and inherits the rest from the shared record when it is sent.
/// Every feature extends this class in its own folder; the ones here serve many.
/// </summary>
public static partial class Requests
{
    public static ApiCallData SetServerUpdate(Field action, long value1 = 0, long value2 = 0, long value3 = 0, long value4 = 0) =>
        new(Api.SetServerUpdate) { actionType = action, value1 = value1, value2 = value2, value3 = value3, value4 = value4 };

    public static ApiCallData SetCharacter(Field action, int charSeq = 0, int charType = 0, string value = "0") =>
        new(Api.SetCharacter) { actionType = action, charSeq = charSeq, charType = charType, value = value };

    public static ApiCallData GetCommonList(Field list, int pageSize) =>
        new(Api.GetCommonList) { actionType = list, pageNum = 1, pageSize = pageSize };

    public static ApiCallData GetBoardList(BoardType board, int pageSize) =>
        new(Api.GetBoardList) { boardType = board, pageNum = 1, pageSize = pageSize };
}
