using System.Text.Json;

namespace Fivefold.Server;

/// <summary>Reads names out of the client's text tables, so that both sides call a thing the same.</summary>
public static class ClientTexts
{
    /// <summary>The texts of a list, by position.</summary>
    public static List<Localized> List(string file, string list)
    {
        using var table = JsonDocument.Parse(Embedded.Read(file));
        return [.. Texts(Locale.Ko).Zip(Texts(Locale.En), Texts(Locale.Es))
            .Select(row => new Localized(row.First, row.Second, row.Third))];

        IEnumerable<string> Texts(Locale locale) =>
            table.RootElement.GetProperty(list)[(int)locale].GetProperty("text").EnumerateArray().Select(row => row.GetString()!);
    }

    /// <summary>For a list whose rows begin with a code and a name.</summary>
    public static Dictionary<int, Localized> NamesByCode(string file, string list, char separator) =>
        List(file, list).ToDictionary(
            row => row.En.Split(separator)[0].ToInt(), row => Localized.Of(locale => row.In(locale).Split(separator)[1]));
}
