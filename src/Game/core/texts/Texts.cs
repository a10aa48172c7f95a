using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Fivefold.Game;

/// <summary>The packaged texts in one language. A table is read on first use and then shared by the whole process.</summary>
public sealed partial class Texts(Content content, int language)
{
    private static readonly ConcurrentDictionary<(string Root, string Table), Dictionary<string, Entry[]>> tables = new();

    private static readonly ConcurrentDictionary<string, Type?> EnumsByName = new();

    /// <summary>Every enum that names the positions of a list, by its type name.</summary>
    public static IReadOnlyDictionary<string, Type> Enums => field ??= typeof(Texts).Assembly.GetTypes()
        .Where(type => type.IsDefined(typeof(TextListAttribute)))
        .ToDictionary(type => type.Name);

    public string Get<T>(T position) where T : struct, Enum => At(Source<T>.List, (int)(object)position);

    /// <summary>The same position of a list that <typeparamref name="T"/> names beside its own.</summary>
    public string Beside<T>(T position, string list) where T : struct, Enum => Source<T>.List.Beside.Contains(list)
        ? At(new TextListAttribute(Source<T>.List.Table, list), (int)(object)position)
        : throw new ArgumentException($"{typeof(T).Name} names no list \"{list}\" beside its own");

    /// <summary>The whole list that <typeparamref name="T"/> names, for lists that are read by a code or a number.</summary>
    public IReadOnlyList<string> List<T>() where T : struct, Enum => List(Source<T>.List.Table, Source<T>.List.List);

    public IReadOnlyList<string> List(string table, string list)
    {
        var lists = tables.GetOrAdd((content.Root, table), key => Load(key.Table));
        return lists.TryGetValue(list, out var languages) && language < languages.Length
            ? languages[language].text
            : throw new ContentException($"{FileOf(table)} has no list \"{list}\" in language {language}");
    }

    /// <summary>The text with a name such as "PopupText.Ok", as layout files write it.</summary>
    public string Named(string name) =>
        name.Split('.') is [var type, var member] && EnumNamed(type) is { } positions
            && positions.GetField(member)?.GetRawConstantValue() is int position
            ? At(positions.GetCustomAttribute<TextListAttribute>()!, position)
            : throw new ContentException($"There is no text named {name}");

    // Only the enum that a layout names is loaded, not all of the game's types.
    private static Type? EnumNamed(string name) => EnumsByName.GetOrAdd(name, static name =>
        TypeCatalog.Of(typeof(Texts).Assembly).Named(name).FirstOrDefault(type => type.IsDefined(typeof(TextListAttribute))));

    private string At(TextListAttribute source, int position)
    {
        var texts = List(source.Table, source.List);
        return position >= 0 && position < texts.Count
            ? texts[position]
            : throw new ContentException($"{FileOf(source.Table)} has no text {position} in \"{source.List}\"");
    }

    private Dictionary<string, Entry[]> Load(string table)
    {
        try
        {
            return JsonSerializer.Deserialize(content.ReadText(FileOf(table)), TextsJson.Default.DictionaryStringEntryArray) ?? [];
        }
        catch (JsonException error)
        {
            throw new ContentException($"{FileOf(table)} is not a text table: {error.Message}", error);
        }
    }

    private static string FileOf(string table) => $"JsonFiles/{table}.json";

    private sealed record Entry(string[] text);

    /// <summary>The generator's reader of a table: reading one by reflection first worked out how, on the game's thread.</summary>
    [JsonSerializable(typeof(Dictionary<string, Entry[]>))]
    private sealed partial class TextsJson : JsonSerializerContext;

    private static class Source<T>
    {
        public static readonly TextListAttribute List = typeof(T).GetCustomAttribute<TextListAttribute>()
            ?? throw new ArgumentException($"{typeof(T).Name} does not name a text list");
    }
}
