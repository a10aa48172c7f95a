namespace Fivefold.Protocol;

/// <summary>The master data: every table of numbers that the server hands the client at log-in.</summary>
public sealed class GlobalDefine : Reply
{
    public int rowCount;
    public string serverTime = "";

    /// <summary>Skill numbers.</summary>
    public List<GlobalDefineData> commonList = [];

    /// <summary>Base statistics of the hero kinds.</summary>
    public List<GlobalDefineData> commonList2 = [];

    /// <summary>Base values of items, by grade.</summary>
    public List<GlobalDefineData> commonList3 = [];

    /// <summary>Devil towers.</summary>
    public List<GlobalDefineData> commonList4 = [];

    /// <summary>Prices and limits.</summary>
    public List<GlobalDefineData> commonList5 = [];

    /// <summary>Ranges of item options, by grade.</summary>
    public List<GlobalDefineData> commonList6 = [];

    /// <summary>Speech bubbles.</summary>
    public List<GlobalDefineData> commonList7 = [];

    /// <summary>Tips.</summary>
    public List<GlobalDefineData> commonList8 = [];

    /// <summary>Skills and runes of the bosses.</summary>
    public string commonList9 = "", commonList10 = "";

    public List<GlobalDefineData> commonList11 = [], commonList13 = [], passiveSkillTreeList = [];
}

/// <summary>One row of a list, its fields joined by "|".</summary>
public sealed class GlobalDefineData
{
    public string data = "";

    public static GlobalDefineData Of(params object[] fields) => new() { data = Packed.Join('|', fields) };
}

/// <summary>Answers "GetCommonList": rankings, the market, referrals and boards.</summary>
public sealed class CommonListData : Reply
{
    public string data = "";
    public int rowCount, value1;
    public List<GlobalDefineData> commonList = [];
}

/// <summary>Answers "GetCommonData" with one packed text.</summary>
public sealed class CommonData : Reply
{
    public string data = "";
}

/// <summary>One devil tower, read from a row of the master data.</summary>
public sealed class TowerListInfo
{
    public string subject = "";
    public int id, maxFloor, meat, exp, gold, box, key, jewel, book;
}
