using System.Reflection;

namespace Fivefold.Engine;

/// <summary>One running game: its tree of nodes, its clock, its random source and its platform services.</summary>
public sealed partial class World
{
    public const int CanvasWidth = 576;
    public const int CanvasHeight = 1024;
    public const int StepsPerSecond = 60;

    /// <summary>The length of one step in seconds of real time.</summary>
    public const float StepSeconds = 1f / StepsPerSecond;

    /// <summary>Canvas units in one scene unit.</summary>
    public const float SceneUnit = 102.4f;

    [ThreadStatic]
    private static World? current;

    private readonly Assembly[] componentSources;
    private readonly Dictionary<string, Type?> componentTypes = [];
    private readonly Roster<Component> shown = new();
    private readonly Roster<Node> moving = new();
    private readonly Queue<Component> awaitingFirstFrame = [];
    private string? nextScene;
    private PreparedScene? prepared;
    private List<Component>? builtAside;

    /// <summary>Layouts may name any component of <paramref name="componentSources"/>.</summary>
    public World(Platform platform, Content content, Random random, params Assembly[] componentSources)
    {
        Platform = platform;
        Content = content;
        Random = random;
        this.componentSources = componentSources;
        MakeCurrent();
        Root = new Node { Size = new Vector2(CanvasWidth, CanvasHeight) };
        Input = new Input(this);
        Calls = new TimedCalls(this);
    }

    /// <summary>Raised once a new scene is up and has had its first frame.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised once <see cref="PrepareScene"/> has built a scene's nodes.</summary>
    public event Action<string>? ScenePrepared;

    /// <summary>The world that this thread last created, stepped or gave input to.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public Platform Platform { get; }

    public Content Content { get; }

    public Random Random { get; }

    public Node Root { get; }

    public Input Input { get; }

    public string SceneName { get; private set; } = "";

    /// <summary>How fast game time runs: 0 stops timed calls, waits and animation.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>A world that is never drawn runs faster without moving joints. Animation events fire all the same.</summary>
    public bool PosesFigures { get; set; } = true;

    /// <summary>Seconds of game time since the start.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of real time since the start, counted in steps.</summary>
    public double RealTime => (double)StepCount / StepsPerSecond;

    public long StepCount { get; private set; }

    /// <summary>Seconds of game time in the current step.</summary>
    public float DeltaTime { get; private set; } = StepSeconds;

    /// <summary>The device's local date and time.</summary>
    public DateTime Now => Platform.Clock.GetLocalNow().DateTime;

    /// <summary>Turns a layout's text key ("PopupText.Ok") into words.</summary>
    public Func<string, string>? TextSource { get; set; }

    /// <summary>When set, it receives what a callback throws and the step goes on; otherwise the step throws.</summary>
    public Action<Exception>? FaultHandler { get; set; }

    internal TimedCalls Calls { get; }

    internal Roster<Routine> Routines { get; } = new();

    public void MakeCurrent() => current = this;

    /// <summary>Replaces the scene by "Scenes/name" once the current step is over.</summary>
    public void LoadScene(string name) => nextScene = name;

    /// <summary>
    /// Builds the nodes of "Scenes/name" now, for a <see cref="LoadScene"/> of it that is to follow, so that loading it then only
    /// puts them in place and creates them. Until then they stand apart: none of their components is created, nor found by
    /// <see cref="Get{T}"/>. Their texts and pictures are those of now. Loading another scene first drops them.
    /// </summary>
    public void PrepareScene(string name)
    {
        prepared = null;
        var components = builtAside = [];
        try
        {
            prepared = new PreparedScene(name, Content.Layout("Scenes/" + name).BuildChildren(this), components);
        }
        finally
        {
            builtAside = null;
        }

        // The pictures that it shows at once are read aside meanwhile, so that its first drawing does not wait for them.
        FigureFile.CropAsideFromNow();
        foreach (var (node, _) in prepared.Nodes.All)
        {
            if (node is Image { Sprite: { } sprite } && IsShownAlone(node)) Content.ReadPictureAhead(sprite.Name);
        }

        ScenePrepared?.Invoke(name);
    }

    // Whether a node that stands apart from the tree would be shown once it is put in place.
    private static bool IsShownAlone(Node node)
    {
        for (Node? above = node; above is not null; above = above.Holder)
        {
            if (!above.IsActive) return false;
        }

        return true;
    }

    /// <summary>A scene has been asked for: the one in view hears no more taps or keys, as its player has left it.</summary>
    public bool IsLeaving => nextScene is not null;

    /// <summary>Advances the game by one sixtieth of a second.</summary>
    public void Step()
    {
        MakeCurrent();
        StepCount++;
        DeltaTime = StepSeconds * TimeScale;
        Time += (double)TimeScale / StepsPerSecond;

        RunFirstFrames();
        Calls.RunDue();
        RunFirstFrames();
        ForEach(shown, static component => component.Frame());
        ForEach(Routines, static routine => routine.Resume());
        ForEach(moving, static node => node.StepMotion());
        Input.EndStep();
        if (nextScene is { } scene) Guard(scene, EnterScene);
    }

    /// <summary>
    /// Between steps: lets every routine whose task has finished go on now, instead of at the next step, so that a chain of
    /// requests does not wait for a step after each reply.
    /// </summary>
    public void ResumeAnswered()
    {
        MakeCurrent();
        ForEach(Routines, static routine => routine.ResumeIfAnswered());
    }

    public void Pause() => Tell(static component => component.Pause());

    public void Resume() => Tell(static component => component.Resume());

    /// <summary>Tells every shown component that the program is about to end.</summary>
    public void Quit() => Tell(static component => component.Quit());

    /// <summary>Builds a layout or a figure ("Prefabs/Hero/Hero_1") as the last child of <paramref name="parent"/>.</summary>
    public Node Instantiate(string template, Node parent) => Content.Layout(template).Instantiate(parent);

    public T Instantiate<T>(string template, Node parent) where T : class => Instantiate(template, parent).Get<T>();

    internal Type? ComponentType(string name)
    {
        if (!componentTypes.TryGetValue(name, out var found))
        {
            componentTypes[name] = found = componentSources.SelectMany(source => TypeCatalog.Of(source).Named(name))
                .LastOrDefault(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract);
        }

        return found;
    }

    internal void NoteShown(Component component)
    {
        shown.Add(component);
        if (!component.HadFirstFrame) awaitingFirstFrame.Enqueue(component);
    }

    internal void NoteHidden(Component component) => shown.Remove(component);

    internal void NoteMoving(Node node) => moving.Add(node);

    internal void NoteResting(Node node) => moving.Remove(node);

    internal void Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception fault) when (FaultHandler is not null)
        {
            FaultHandler(fault);
        }
    }

    private void Tell(Action<Component> news)
    {
        MakeCurrent();
        ForEach(shown, news);
    }

    private void ForEach<T>(Roster<T> roster, Action<T> callback) where T : class
    {
        foreach (var member in roster.Snapshot()) Guard(member, callback);
    }

    private void RunFirstFrames()
    {
        while (awaitingFirstFrame.TryDequeue(out var component)) Guard(component, static c => c.FirstFrame());
    }

    private void EnterScene(string name)
    {
        nextScene = null;
        var isFirst = SceneName == "";
        var ready = prepared?.Name == name ? prepared : null;
        prepared = null;
        var layout = ready is null ? Content.Layout("Scenes/" + name) : null;
        foreach (var node in Root.Children.Where(node => !node.Keep).ToArray()) node.Destroy();

        SceneName = name;
        foreach (var component in ready?.Components ?? []) Register(component);
        Blueprint.Raise(Root, ready?.Nodes ?? layout!.BuildChildren(this));
        RunFirstFrames();
        SceneLoaded?.Invoke(name);

        // The first scene stands while the program starts. Once another is up, the figures' pieces are cropped aside.
        if (!isFirst) FigureFile.CropAsideFromNow();
    }

    private sealed record PreparedScene(string Name, BuiltNodes Nodes, List<Component> Components);
}
