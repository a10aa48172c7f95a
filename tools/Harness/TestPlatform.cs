namespace Fivefold.Harness;

/// <summary>Preferences that last as long as the object, so that a restarted client can be given the same ones.</summary>
public sealed class MemoryPreferences : IPreferences
{
    public Dictionary<string, object> Values { get; } = [];

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) as int? ?? fallback;

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Values[key] = value;

    public void SetString(string key, string value) => Values[key] = value;

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    public void Batch(Action changes) => changes();
}

/// <summary>Plays nothing, and remembers what it was asked for.</summary>
public sealed class TestAudio(Content content) : IAudio
{
    private const int Remembered = 500;

    public bool MusicMuted { get; set; }

    public string? Music { get; private set; }

    /// <summary>The latest effects, oldest first.</summary>
    public List<string> Effects { get; } = [];

    /// <summary>The clips that were asked for and are not in the content.</summary>
    public HashSet<string> Missing { get; } = [];

    public void PlayEffect(string clip)
    {
        if (Effects.Count == Remembered) Effects.RemoveAt(0);
        Effects.Add(Checked(clip));
    }

    public void PlayMusic(string clip, bool loop) => Music = Checked(clip);

    public void StopMusic() => Music = null;

    public float LengthOf(string clip) => 60;

    private string Checked(string clip)
    {
        if (!content.Exists(clip + ".xml")) Missing.Add(clip);
        return clip;
    }
}

public sealed class TestDevice : IDevice
{
    public string SystemLanguage { get; set; } = "en";

    public string Model => "Test device";

    public string OperatingSystem => "Test system";

    public string AppVersion { get; set; } = Api.Version;

    public string Clipboard { get; set; } = "";

    public List<string> OpenedLinks { get; } = [];

    public List<string> Logged { get; } = [];

    public bool HasQuit { get; internal set; }

    /// <summary>Which links open; the rest are tried and fail.</summary>
    public Func<string, bool> Opens { get; set; } = _ => true;

    public bool OpenLink(string url)
    {
        OpenedLinks.Add(url);
        return Opens(url);
    }

    public void Log(string line) => Logged.Add(line);

    public void Quit() => HasQuit = true;
}
