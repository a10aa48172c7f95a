using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Fivefold.Engine;

/// <summary>The folder of packaged layouts, pictures, sounds and texts.</summary>
public sealed partial class Content(string root)
{
    private static readonly Lazy<Content> packaged = new(Locate);

    private readonly ConcurrentDictionary<(Type, string), Lazy<object>> loaded = [];

    /// <summary>The game's own content: the nearest "content" folder at or above the program.</summary>
    public static Content Packaged => packaged.Value;

    public string Root { get; } = root;

    public bool Exists(string file) => File.Exists(Path.Combine(Root, file));

    public string ReadText(string file) =>
        Exists(file) ? File.ReadAllText(Path.Combine(Root, file)) : throw new ContentException($"{file} is missing");

    /// <summary>The names (paths without their ending) of the files in and below a folder, sorted.</summary>
    public IEnumerable<string> List(string folder, string ending)
    {
        var path = Path.Combine(Root, folder);
        if (!Directory.Exists(path)) return [];

        return Directory.EnumerateFiles(path, "*" + ending, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/')[..^ending.Length])
            .Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// Loads a thing once. What is loaded never changes, so all worlds share it. A thread that asks for what another is still
    /// loading waits for it instead of loading it again; what failed to load is tried afresh at the next asking.
    /// </summary>
    public T Cached<T>(string name, Func<T> load) where T : class
    {
        var key = (typeof(T), name);
        var entry = loaded.GetOrAdd(key, static (_, load) => new Lazy<object>(load), load);
        try
        {
            return (T)entry.Value;
        }
        catch
        {
            loaded.TryRemove(KeyValuePair.Create(key, entry));
            throw;
        }
    }

    public XElement ReadXml(string file)
    {
        try
        {
            return XElement.Parse(ReadText(file), LoadOptions.SetLineInfo);
        }
        catch (XmlException fault)
        {
            throw new ContentException($"{file}:{fault.LineNumber}: {fault.Message}", fault);
        }
    }

    private static Content Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "theme.xml"))) return new Content(candidate);
        }

        throw new ContentException($"There is no content folder at or above {AppContext.BaseDirectory}");
    }
}

/// <summary>A packaged file is missing or wrong. The message names it.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
