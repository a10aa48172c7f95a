namespace Fivefold.Dev;

/// <summary>One of the ./dev tools. The program finds every such class.</summary>
public interface ICommand
{
    /// <summary>The tool's name, followed by its arguments.</summary>
    string Usage { get; }

    string Summary { get; }

    int Run(Arguments arguments);
}

/// <summary>Plain words and "--name value" options. Only the options that the usage line names are accepted.</summary>
public sealed class Arguments
{
    private readonly Dictionary<string, string> options = [];
    private readonly string usage;

    public Arguments(string[] words, string usage)
    {
        this.usage = usage;
        for (var i = 0; i < words.Length; i++)
        {
            if (!words[i].StartsWith("--", StringComparison.Ordinal)) Words.Add(words[i]);
            else if (usage.Contains(words[i] + " ") && i + 1 < words.Length) options[words[i][2..]] = words[++i];
            else throw Wrong();
        }
    }

    public List<string> Words { get; } = [];

    public string? Option(string name) => options.GetValueOrDefault(name);

    public string Need(string name) => Option(name) ?? throw Wrong();

    /// <summary>A whole number; without a <paramref name="fallback"/> the option must be given.</summary>
    public int Number(string name, int? fallback = null) =>
        Option(name) is { } text ? int.TryParse(text, out var number) ? number : throw Wrong() : fallback ?? throw Wrong();

    public UsageException Wrong() => new($"Usage: ./dev {usage}");
}

public sealed class UsageException(string message) : Exception(message);
