using System.Globalization;

namespace Fivefold.Protocol;

/// <summary>Dates travel as wall-clock text without a zone, "2026-03-14 09:30:00", and as "" for none.</summary>
public static class Dates
{
    private const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime? date) => date?.ToString(Format, CultureInfo.InvariantCulture) ?? "";

    /// <summary>The date that the text holds, or null when it is empty or unreadable.</summary>
    public static DateTime? Read(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;
}
