namespace Fivefold.Desktop;

/// <summary>Which links the game may hand to the system. A server could otherwise have it open files or start programs.</summary>
public static class Links
{
    public static bool IsSafe(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var link)
        && link.Scheme is "http" or "https" or "mailto" or "market"
        && url.StartsWith(link.Scheme + ":", StringComparison.OrdinalIgnoreCase)
        && !url.Any(char.IsControl);
}
