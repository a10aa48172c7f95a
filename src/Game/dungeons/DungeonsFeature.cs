namespace Fivefold.Game;

/// <summary>
/// The dungeons' steps of the log-in, the boards of the raids and the marathon, the devil towers' table, and the marathon's
/// full dice.
/// </summary>
internal sealed class DungeonsFeature() : GameFeature(50)
{
    private const int BoardRows = 100;

    public override void Register(LoginChain chain)
    {
        chain.Ask(LoginStep.RaidBoards, () => Requests.GetCommonList(Requests.RaidBoards, BoardRows), logged: "Get Common List 901");
        chain.Ask(LoginStep.MarathonBoards, () => Requests.GetCommonList(Requests.MarathonBoards, BoardRows), logged: "Get Common List 911");
    }

    public override void Read(GlobalDefine data) => gm.callApi.GetTowerData(data.commonList4);

    public override void Copy(UserResource block) => gm.IDiceCountFull = block.diceCountFull;
}

/// <summary>The replies of the dungeons' steps of the log-in.</summary>
internal sealed class DungeonsLoginReplies : Replies
{
    protected override void Register()
    {
        On<CommonListData>(Api.GetCommonList).For(Requests.RaidBoards).Do(boards =>
        {
            gm.callApi.GetRaidMapData(boards.commonList);
            ContinueLogin(LoginStep.RaidBoards);
        });
        On<CommonListData>(Api.GetCommonList).For(Requests.MarathonBoards).Do(boards =>
        {
            gm.callApi.GetMaratonMapData(boards.commonList);
            ContinueLogin(LoginStep.MarathonBoards);
        });
    }
}

// The devil towers' table, and the boards of the raids and the marathon, each a list of rows of five squares by its number.
public sealed partial class CallApiManager
{
    private const int BoardWidth = 5, NamedTowers = 11;

    public void GetTowerData(List<GlobalDefineData> rows)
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

    public void GetRaidMapData(List<GlobalDefineData> rows) => gm.dicRaidMap = Boards(rows);

    public void GetMaratonMapData(List<GlobalDefineData> rows) => gm.dicMaratonMap = Boards(rows);

    private static Dictionary<string, List<string>> Boards(List<GlobalDefineData> rows) => Fields(rows)
        .GroupBy(row => row[0], row => row[2][..BoardWidth])
        .ToDictionary(board => board.Key, board => board.ToList());
}
