using System.Text.Json;

namespace Fivefold.Engine;

/// <summary>Preferences in a private JSON file, with a spare copy beside it: they hold the only key to the account.</summary>
public sealed class FilePreferences : IPreferences
{
    /// <summary>The file, in a data folder, of the game that plays on that folder's own server.</summary>
    public const string FileName = "preferences.json";

    private readonly string path;
    private Dictionary<string, object> values;
    private bool isInBatch;
    private bool isUnsaved;

    /// <exception cref="InvalidDataException">Neither the file nor its copy can be read. Both are left as they are.</exception>
    public FilePreferences(string path)
    {
        this.path = path;
        var (main, copy) = (Read(path), Read(CopyPath));
        if (main is null && copy is null && (File.Exists(path) || File.Exists(CopyPath)))
        {
            throw new InvalidDataException(
                $"The preferences {path} are damaged, and so is their copy. Restore them, or move both away to start anew.");
        }

        values = main ?? copy ?? [];
        isUnsaved = (main is null) != (copy is null);
        Save();
    }

    private string CopyPath => path + ".copy";

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        isUnsaved |= values.Remove(key);
        Save();
    }

    public void DeleteAll()
    {
        values.Clear();
        isUnsaved = true;
        Save();
    }

    public void Batch(Action changes)
    {
        var (before, wasInBatch) = (new Dictionary<string, object>(values), isInBatch);
        isInBatch = true;
        try
        {
            changes();
        }
        catch
        {
            values = before;
            throw;
        }
        finally
        {
            isInBatch = wasInBatch;
        }

        Save();
    }

    /// <summary>Null when the file is missing or damaged.</summary>
    private static Dictionary<string, object>? Read(string file)
    {
        if (!File.Exists(file)) return null;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            return document.RootElement.EnumerateObject().ToDictionary(
                pair => pair.Name,
                pair => pair.Value.ValueKind == JsonValueKind.String ? (object)pair.Value.GetString()! : pair.Value.GetInt32());
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    private void Set(string key, object value)
    {
        isUnsaved |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
        Save();
    }

    private void Save()
    {
        if (isInBatch || !isUnsaved) return;

        // A copy torn by a power cut is rewritten at the next start, so only the main file waits for the disk.
        Replace(path, waitForDisk: true);
        Replace(CopyPath, waitForDisk: false);
        isUnsaved = false;
    }

    private void Replace(string file, bool waitForDisk)
    {
        // A draft left by a torn write or a careless copy may be readable by others, and would keep that when reopened.
        var draft = file + ".new";
        File.Delete(draft);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var stream = new FileStream(draft, options))
        {
            WriteTo(stream);
            stream.Flush(waitForDisk);
        }

        File.Move(draft, file, overwrite: true);
    }

    private void WriteTo(Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value is int number) json.WriteNumber(key, number);
            else json.WriteString(key, (string)value);
        }

        json.WriteEndObject();
    }
}
