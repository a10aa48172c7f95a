/*
 * Looks up resources compiled into this assembly by exact, case-sensitive name, and reads them
 * whole as text; a missing name throws ServerStartException.
 */
using System.Reflection;

namespace Fivefold.Server;

/// <summary>The migrations and data files that are built into the server.</summary>
internal static class Embedded
{
    private static Assembly Assembly => typeof(Embedded).Assembly;

    /// <summary>
    /// Ordinal order keeps the list the same whatever the machine's culture.
    /// </summary>
    public static List<string> NamesEndingIn(string suffix) =>
    [
        .. Assembly.GetManifestResourceNames()
            .Where(name => name.EndsWith(suffix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal),
    ];

    public static string Read(string name)
    {
        var stream = Assembly.GetManifestResourceStream(name) ?? throw new ServerStartException($"There is no file {name}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
