namespace Fivefold.Protocol;

/// <summary>
/// Answers "GetMineData". For each ore kind n, mineItem<i>n</i>1 counts the ore and mineItem<i>n</i>2 the made items.
/// </summary>
public sealed class MineInfo : Reply
{
    public string mineCurLevel = "", mineAmount = "", mineBagSize = "", mineItemFind = "";
    public string mineItem11 = "", mineItem21 = "", mineItem31 = "", mineItem41 = "", mineItem51 = "", mineItem61 = "";
    public string mineItem12 = "", mineItem22 = "", mineItem32 = "", mineItem42 = "", mineItem52 = "", mineItem62 = "";
}

/// <summary>Answers "SetMineData".</summary>
public sealed class SetMineDataInfo : ResourceReply
{
    /// <summary>The floor's bonus, "type_amount".</summary>
    public string bonusCode = "";
}
