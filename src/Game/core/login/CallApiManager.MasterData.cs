namespace Fivefold.Game;

// Turns the rows of the server's master data into the game manager's tables.
public sealed partial class CallApiManager
{
    private const string PassiveBaseCode = "1213", GradeSellRatios = "1401", SlotSellRatios = "1402", RefiningAmounts = "1705";
    private const string UnusedJokeKind = "201";
    private const int NamedTowers = 11, BoardWidth = 5;

    public void ReadMasterData(GlobalDefine data)
    {
        gm.skillInfo.IniSkillInfo(data.commonList, data.commonList9, data.commonList10);
        gm.itemInfo.IniItemInfo(data.commonList2);
        (gm.itemBaseStat, gm.itemStatRange) = (data.commonList3, data.commonList6);
        GetTowerData(data.commonList4);
        GeNormalValue(data.commonList5);
        GetJokeData(data.commonList7);
        GetTipData(data.commonList8);
        GetPassiveData(data.passiveSkillTreeList);
    }

    public void GetRaidMapData(List<GlobalDefineData> rows) => gm.dicRaidMap = Boards(rows);

    public void GetMaratonMapData(List<GlobalDefineData> rows) => gm.dicMaratonMap = Boards(rows);

    public void GetTipList(MailList notices)
    {
        gm.tipList.AddRange(notices.listInfo.Select(notice => $"{Markup.Color("[Notice]", "#55BBFF")} {Markup.Literal(notice.title)}"));
        gm.tipList = gm.GetRandomList(gm.tipList);
    }

    public void SetUmulData(List<UmulSettingInfo> classes)
    {
        foreach (var runes in classes) gm.dicUmulSet.TryAdd(runes.charJob, runes.runeValue.Split('|'));
    }

    private void GeNormalValue(List<GlobalDefineData> rows)
    {
        gm.dicPrice = [];
        foreach (var row in Fields(rows))
        {
            if (row[0] == PassiveBaseCode) gm.aPassiveBaseAbil = row[1].Split('@');
            else gm.dicPrice[row[0]] = row[1].Split('_');
        }

        // The server lists one ratio for each pair of slots, with the last two pairs exchanged.
        var pairs = Array.ConvertAll(gm.dicPrice[SlotSellRatios], Numbers.ToFloat);
        gm.itemInfo.sellitemTypeRatio = [pairs[0], pairs[0], pairs[2], pairs[2], pairs[1], pairs[1]];
        gm.itemInfo.sellItemClassRatio = Array.ConvertAll(gm.dicPrice[GradeSellRatios], Numbers.ToFloat);
        gm.mineChangeAmount = Array.ConvertAll(gm.dicPrice[RefiningAmounts], Numbers.ToInt);
    }

    private void GetTowerData(List<GlobalDefineData> rows)
    {
        var names = gm.texts.List("Naming", "devilTowerNames");
        var towers = Fields(rows).Select(row => Array.ConvertAll(row, Numbers.ToInt)).Select((row, index) => new TowerListInfo
        {
            subject = index < NamedTowers ? names[index] : "",
            id = row[0],
            maxFloor = row[1],
            meat = row[2],
            exp = row[3],
            gold = row[4],
            box = row[5],
            key = row[6],
            jewel = row[7],
            book = row[8],
        }).ToList();
        (gm.towerList1, gm.towerList2) = ([.. towers.Take(NamedTowers)], [.. towers.Skip(NamedTowers)]);
    }

    private void GetJokeData(List<GlobalDefineData> rows)
    {
        var jokes = Fields(rows).ToLookup(row => row[0] == UnusedJokeKind, row => (row[1], row.ElementAtOrDefault(2) ?? ""));
        (gm.joke_201, gm.joke_202) = ([.. jokes[true]], [.. jokes[false]]);
    }

    private void GetTipData(List<GlobalDefineData> rows) => gm.tipList.AddRange(Fields(rows).Select(row => $"[Tip] {Markup.Literal(row[1])}"));

    private void GetPassiveData(List<GlobalDefineData> rows)
    {
        foreach (var row in rows) PassiveBoard.Override(gm.itemInfo.dicPassive, row.data);
    }

    private static Dictionary<string, List<string>> Boards(List<GlobalDefineData> rows) => Fields(rows)
        .GroupBy(row => row[0], row => row[2][..BoardWidth])
        .ToDictionary(board => board.Key, board => board.ToList());

    private static IEnumerable<string[]> Fields(List<GlobalDefineData> rows) => rows.Select(row => row.data.Split('|'));
}
