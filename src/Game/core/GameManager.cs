namespace Fivefold.Game;

/// <summary>
/// Holds everything that outlives a scene, and the services that all screens share. This file is its life cycle;
/// each feature keeps its own part of the state in its own folder.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>The tag of the nodes that hold popups.</summary>
    private const string PopupRoot = "Popups";

    /// <summary>The layout of the popups that every scene shares, built once at the start.</summary>
    internal const string Popups = "Prefabs/core/Popup";

    /// <summary>An ad is playing, so the pause that it causes is no absence.</summary>
    public bool bAdViewMode;

    /// <summary>The manager of the world that is running on this thread.</summary>
    public static GameManager instance => World.Current.Get<GameManager>();

    public GameSettings settings { get; private set; } = null!;

    public Prefs prefs { get; private set; } = null!;

    public CallApiManager callApi { get; private set; } = null!;

    public IDevice Device => World.Platform.Device;

    public string sVer => Device.AppVersion;

    public void MoveScene(string sceneName) => World.LoadScene(sceneName);

    public void GameQuit() => Device.Quit();

    /// <summary>Forgets the account and every option, and quits. The next start is a first run.</summary>
    public void ClickResetData()
    {
        prefs.DeleteAll();
        GameQuit();
    }

    /// <summary>The scene's screen of this type, shown or not; null when the player has left for a scene without one.</summary>
    public T? Screen<T>() where T : Component => World.TryGet<T>();

    /// <summary>
    /// Shows the scene's screen of this type, after <paramref name="prepare"/> has told it what to show.
    /// A popup comes up over those that are open already.
    /// </summary>
    public T Open<T>(Action<T>? prepare = null) where T : Component
    {
        var screen = World.Get<T>();
        prepare?.Invoke(screen);
        Raise(screen.Node);
        return screen;
    }

    /// <summary>The scene's screen of this name, shown or not.</summary>
    public Node? ScreenNamed(string name)
    {
        // Screens lie near the top of a tree of thousands of nodes.
        for (var level = World.Root.Children; level.Count > 0; level = [.. level.SelectMany(node => node.Children)])
        {
            if (level.FirstOrDefault(node => node.Name == name && node.Tag != PopupRoot) is { } screen) return screen;
        }
        return null;
    }

    /// <summary>Shows a screen by the name of its node.</summary>
    public void Open(string name) => Raise(ScreenNamed(name) ?? throw new MissingNodeException($"The scene has no {name}."));

    /// <summary>A new list with the same elements in random order.</summary>
    public List<T> GetRandomList<T>(IEnumerable<T> elements)
    {
        var shuffled = elements.ToArray();
        World.Random.Shuffle(shuffled);
        return [.. shuffled];
    }

    internal void StartFunction(GameSettings gameSettings)
    {
        settings = gameSettings;
        aipUrl = settings.ApiUrl;
        prefs = new Prefs(World.Platform.Preferences);
        prefs.WriteFirstRunDefaults(Now);
        SelectLanguageFirst.FollowDeviceOnce(prefs, Device);

        // Layouts take their words as they are built, so the language comes before any of them.
        LoadTexts(prefs[Pref.Language]);
        World.TextSource = name => texts.Named(name);
        StartFeatures();

        callApi = Node.AddComponent<CallApiManager>();
        popup = World.Instantiate(Popups, World.Root);
        Node.AddComponent<BackBtnManager>();
        Node.AddComponent<PushTokenReceiver>();
        PlayNextBgm();
        MoveScene(Scene.Loading);
    }

    private static void Raise(Node screen)
    {
        if (screen.Holder?.Tag == PopupRoot) screen.BringToFront();
        screen.Show();
    }
}
