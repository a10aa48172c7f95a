namespace Fivefold.Engine;

/// <summary>A layout, checked and ready to be built any number of times.</summary>
internal sealed class Blueprint
{
    private static readonly Dictionary<string, Type> Widgets = new[]
    {
        typeof(Node), typeof(Row), typeof(Column), typeof(Grid), typeof(ScrollView), typeof(Image), typeof(Figure),
        typeof(Text), typeof(Button), typeof(Bar), typeof(InputField),
    }.ToDictionary(type => type.Name);

    private readonly Element element;
    private readonly Type widget;
    private readonly List<Action<Node>> setters = [];
    private readonly List<Blueprint> children = [];
    private readonly Wiring wiring;

    // The picture of an image or figure, and whether the node starts hidden: what a first drawing of the layout reads.
    private readonly string? picture;
    private readonly bool startsHidden;

    public Blueprint(Element element, Content content)
    {
        this.element = element;
        widget = element.Tag == "Scene" ? typeof(Node)
            : Widgets.GetValueOrDefault(element.Tag) ?? throw element.Error($"unknown tag <{element.Tag}>");
        wiring = new Wiring(element);

        // The tag's own style first, then the named ones, then what the tag says itself; the last word on each wins.
        var styles = $"{(content.Theme.HasStyle(element.Tag) ? element.Tag : "")} {element["style"]}";
        var attributes = new OrderedDictionary<string, string>();
        var styled = element.Blame(() => content.Theme.AttributesOf(styles).ToArray());
        foreach (var (name, value) in styled.Concat(element.Attributes))
        {
            attributes.Remove(name);
            if (name != "style" && !Wiring.Handles(name)) attributes[name] = value;
        }

        setters.AddRange(attributes.Select(pair => element.Blame(() => Setters.For(widget, pair.Key, pair.Value, content))));
        if (widget == typeof(Image) || widget == typeof(Figure)) picture = attributes.GetValueOrDefault("src");
        startsHidden = attributes.GetValueOrDefault("active") is { } active && !bool.Parse(active);
        foreach (var child in element.Children) AddChild(child, content);
    }

    public IEnumerable<string> TextKeys => new[] { element["text"], element["placeholder"] }
        .Where(text => text is ['@', ..]).Select(text => text![1..]).Concat(children.SelectMany(child => child.TextKeys));

    /// <summary>The pictures of the images and figures that are shown from the start, each with whether it is a figure.</summary>
    public IEnumerable<(string Name, bool IsFigure)> PicturesShown
    {
        get
        {
            if (startsHidden) yield break;

            if (picture is not null) yield return (picture, widget == typeof(Figure));
            foreach (var shown in children.SelectMany(child => child.PicturesShown)) yield return shown;
        }
    }

    public Node Instantiate(Node parent) => Raise(parent, Build(parent.World, [this]))[0];

    /// <summary>Builds a scene: its top-level nodes all exist before any of them is created.</summary>
    public void InstantiateChildren(Node parent) => Raise(parent, BuildChildren(parent.World));

    /// <summary>The nodes of a scene, standing apart from the tree, with none of their components created yet.</summary>
    public BuiltNodes BuildChildren(World world) => Build(world, children);

    /// <summary>Puts nodes from <see cref="BuildChildren"/> in place under <paramref name="parent"/>, and creates them.</summary>
    public static Node[] Raise(Node parent, BuiltNodes nodes)
    {
        parent.World.MakeCurrent();
        foreach (var top in nodes.Tops) parent.Attach(top);
        foreach (var (node, wiring) in nodes.All) wiring.Connect(node);
        foreach (var top in nodes.Tops) top.SyncComponents();
        return nodes.Tops;
    }

    private static BuiltNodes Build(World world, List<Blueprint> blueprints)
    {
        world.MakeCurrent();
        var built = new List<(Node Node, Wiring Wiring)>();
        return new BuiltNodes([.. blueprints.Select(blueprint => blueprint.Build(built))], built);
    }

    private void AddChild(Element child, Content content)
    {
        if (child.Tag == "Animator")
        {
            var states = new StateMachine(child, content);
            setters.Add(node => node.AddComponent(new Animator(states)));
        }
        else if (child.Tag == "Timeline")
        {
            var timeline = new TimelineFile(child);
            setters.Add(node => node.AddComponent(new Timeline(timeline)));
        }
        else
        {
            children.Add(new Blueprint(child, content));
        }
    }

    private Node Build(List<(Node, Wiring)> built)
    {
        var node = (Node)Activator.CreateInstance(widget)!;
        node.Blueprint = this;
        foreach (var set in setters) set(node);
        wiring.AddComponents(node);
        built.Add((node, wiring));
        foreach (var child in children) node.Attach(child.Build(built));
        return node;
    }
}

/// <summary>Nodes built from a layout and not yet in the tree: the top ones, and every one with its wiring.</summary>
internal sealed record BuiltNodes(Node[] Tops, List<(Node Node, Wiring Wiring)> All);
