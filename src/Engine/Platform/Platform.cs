namespace Fivefold.Engine;

/// <summary>Everything a game takes from the machine. The desktop program and the harness each supply their own.</summary>
public sealed record Platform(IHttp Http, IPreferences Preferences, IAudio Audio, IDevice Device, TimeProvider Clock)
{
    /// <summary>A machine without a push service has this one, which never delivers a token.</summary>
    public PushService Push { get; init; } = new();
}

/// <summary>What a push service found when it looked for what it needs.</summary>
public enum PushStatus
{
    Available,
    Unavailable,
}

/// <summary>Hands out the token by which a server can reach this device.</summary>
public sealed class PushService
{
    public event Action<string>? TokenReceived;

    /// <summary>What <see cref="CheckDependencies"/> finds; whatever connects a real service sets it.</summary>
    public PushStatus Status { get; set; } = PushStatus.Unavailable;

    /// <summary>Looks for what the service needs, and says what it found. A token may come either way.</summary>
    public void CheckDependencies(Action<PushStatus> finished) => finished(Status);

    /// <summary>For whatever connects the game to a real service. Call it on the game's thread.</summary>
    public void Deliver(string token) => TokenReceived?.Invoke(token);
}

public interface IHttp
{
    /// <summary>Sends a request. The task may finish on any thread; it never faults.</summary>
    Task<HttpReply> Send(HttpRequest request);
}

/// <summary>A GET when <paramref name="Body"/> is null, otherwise a POST of JSON.</summary>
public sealed record HttpRequest(string Url, string? Body = null, string? Authorization = null)
{
    public const string KeyHeader = "Idempotency-Key";

    /// <summary>The same for every sending of this request, so that a server can tell a resend from a new one.</summary>
    public string Key { get; } = Guid.NewGuid().ToString();
}

public sealed record HttpReply(int Status, string Body)
{
    /// <summary>No answer came at all. An error status is an answer.</summary>
    public static HttpReply ConnectionError { get; } = new(0, "");

    public bool IsConnectionError => Status == 0;

    public bool IsSuccess => Status is >= 200 and < 300;
}

/// <summary>A small store of numbers and texts. Every change is durable when the call returns.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Makes many changes and stores them together.</summary>
    void Batch(Action changes);
}

/// <summary>One music player and any number of overlapping effects. A clip is a content path: "Sound/Effects/Btn".</summary>
public interface IAudio
{
    bool MusicMuted { get; set; }

    void PlayEffect(string clip);

    void PlayMusic(string clip, bool loop);

    void StopMusic();

    /// <summary>The clip's length in seconds.</summary>
    float LengthOf(string clip);
}

public interface IDevice
{
    /// <summary>A two-letter code such as "ko".</summary>
    string SystemLanguage { get; }

    string Model { get; }

    string OperatingSystem { get; }

    string AppVersion { get; }

    string Clipboard { get; set; }

    /// <returns>False when the link could not be opened.</returns>
    bool OpenLink(string url);

    void Log(string line);

    /// <summary>Asks the program to end once the current step is over.</summary>
    void Quit();
}
