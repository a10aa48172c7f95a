using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The board patterns of raids and marathons.</summary>
public sealed partial class BoardsFeature() : Feature(1400)
{
    private const int RaidRows = 40, MarathonRows = 80;

    private enum BoardList { Raid = 901, Marathon = 911 }

    /// <summary>The rows of each pattern, by the key that a room sends as <c>mapPatternType</c>.</summary>
    public sealed record Boards(Dictionary<int, string[]> Raid, Dictionary<int, string[]> Marathon);

    public static Boards Patterns { get; } =
        DataFile.Load<Boards>(
            "boards.json", BoardsJson.Default, boards => Fit(boards.Raid, RaidRows) && Fit(boards.Marathon, MarathonRows));

    public override void Register(Routes routes)
    {
        routes.On(Api.GetCommonList, BoardList.Raid, (_, _) => List(Patterns.Raid));
        routes.On(Api.GetCommonList, BoardList.Marathon, (_, _) => List(Patterns.Marathon));
    }

    private static bool Fit(Dictionary<int, string[]> patterns, int height) =>
        patterns.Values.All(rows => rows.Length == height && rows.All(row => row.Length == Course.Columns));

    // The client asks only once, so it gets every row whatever page it names.
    private static CommonListData List(Dictionary<int, string[]> patterns)
    {
        var rows = patterns
            .SelectMany(board => board.Value.Select((cells, row) => GlobalDefineData.Of(board.Key, row + 1, cells)))
            .ToList();
        return new() { commonList = rows, rowCount = rows.Count };
    }

    [JsonSerializable(typeof(Boards))]
    private sealed partial class BoardsJson : JsonSerializerContext;
}
