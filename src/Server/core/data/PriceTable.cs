using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>
/// The prices and limits that the client also reads (its <c>dicPrice</c>), gathered from every file named *.prices.json.
/// A row is a code and its values joined by "_".
/// </summary>
public static partial class PriceTable
{
    public static IReadOnlyDictionary<int, string> Rows { get; } = Embedded.NamesEndingIn(".prices.json")
        .SelectMany(name => DataFile.Load<Dictionary<int, string>>(name, PriceTableJson.Default))
        .ToDictionary();

    public static string[] Values(int code) => Rows[code].Split('_');

    public static int Int(int code, int index = 0) => Values(code)[index].ToInt();

    /// <summary>A row of the usual form: a resource code, then the amount.</summary>
    public static Reward Cost(int code) => new((Resource)Int(code, 0), Int(code, 1));

    [JsonSerializable(typeof(Dictionary<int, string>))]
    private sealed partial class PriceTableJson : JsonSerializerContext;
}
