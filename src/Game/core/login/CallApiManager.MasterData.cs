namespace Fivefold.Game;

// Turns the rows of the server's master data into the game manager's tables. Each feature reads its own.
public sealed partial class CallApiManager
{
    public void ReadMasterData(GlobalDefine data)
    {
        GeNormalValue(data.commonList5);
        foreach (var feature in gm.Features) feature.Read(data);
    }

    /// <summary>Each row's fields, split.</summary>
    internal static IEnumerable<string[]> Fields(List<GlobalDefineData> rows) => rows.Select(row => row.data.Split('|'));

    // The prices and other numbers, by their codes, which every feature reads.
    private void GeNormalValue(List<GlobalDefineData> rows)
    {
        gm.dicPrice = [];
        foreach (var row in Fields(rows)) gm.dicPrice[row[0]] = row[1].Split('_');
    }
}
