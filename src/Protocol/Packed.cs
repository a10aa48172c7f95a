using System.Globalization;

namespace Fivefold.Protocol;

/// <summary>Writes the packed texts of the wire, such as "3|1204|Bramble".</summary>
public static class Packed
{
    public static string Join(char separator, params object[] fields) => string.Join(separator, fields.Select(Field));

    public static string Join<T>(char separator, IEnumerable<T> fields) where T : struct =>
        string.Join(separator, fields.Select(field => Field(field)));

    /// <summary>One value as the wire has it: invariant numbers and dates, an enum's number, a flag as "1" or "0".</summary>
    public static string Field(object? value) => value switch
    {
        null => "",
        bool flag => flag ? "1" : "0",
        Enum code => code.ToString("D"),
        DateTime date => Dates.Write(date),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
