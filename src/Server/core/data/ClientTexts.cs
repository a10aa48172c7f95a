using System.Text.Json;

namespace Fivefold.Server;

/// <summary>Reads names out of the client's text tables, so that both sides call a thing the same.</summary>
public static class ClientTexts
{
    /// <summary>For a list whose rows begin with a code and a name.</summary>
    public static Dictionary<int, Localized> NamesByCode(string file, string list, char separator)
    {
        using var table = JsonDocument.Parse(Embedded.Read(file));
        var (ko, en, es) = (Names(Locale.Ko), Names(Locale.En), Names(Locale.Es));
        return en.Keys.ToDictionary(code => code, code => new Localized(ko[code], en[code], es[code]));

        Dictionary<int, string> Names(Locale locale) => table.RootElement.GetProperty(list)[(int)locale].GetProperty("text")
            .EnumerateArray().Select(row => row.GetString()!.Split(separator)).ToDictionary(row => row[0].ToInt(), row => row[1]);
    }
}
