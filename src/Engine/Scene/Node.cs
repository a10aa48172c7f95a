namespace Fivefold.Engine;

/// <summary>A rectangle in the scene tree. It can carry components, children and a box drawn behind them.</summary>
public partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    public World World { get; } = World.Current;

    /// <summary>A node without a name only arranges its children: paths and <see cref="Parent"/> look through it.</summary>
    public string Name { get; set; } = "";

    public string Tag { get; set; } = "";

    /// <summary>A top-level node that outlives scene changes.</summary>
    public bool Keep { get; set; }

    /// <summary>Siblings of a higher layer are drawn later, whenever they were added. Set it before adding the node.</summary>
    public int Layer { get; set; }

    /// <summary>The node that holds this one, named or not. Positions are measured from its pivot.</summary>
    public Node? Holder { get; private set; }

    /// <summary>The nearest named ancestor; the root for top-level nodes.</summary>
    public Node Parent => Holder switch
    {
        null => throw new MissingNodeException($"\"{Path}\" has no parent."),
        { Name: "", Holder: not null } => Holder.Parent,
        _ => Holder,
    };

    /// <summary>The direct children, in drawing order.</summary>
    public IReadOnlyList<Node> Children => children;

    public IEnumerable<Node> NamedChildren => children.SelectMany(child => child.Name == "" ? child.NamedChildren : [child]);

    public IEnumerable<Node> Descendants
    {
        get
        {
            var ahead = new Stack<Node>(Enumerable.Reverse(children));
            while (ahead.TryPop(out var node))
            {
                yield return node;
                for (var index = node.children.Count - 1; index >= 0; index--) ahead.Push(node.children[index]);
            }
        }
    }

    public IEnumerable<Node> Ancestors => Holder is null ? [] : Holder.Ancestors.Prepend(Holder);

    public IReadOnlyList<Component> Components => components;

    public string Path => string.Join('/', Ancestors.Reverse().Append(this).Select(node => node.Name).Where(name => name != ""));

    /// <summary>The node's own switch; see also <see cref="IsActiveInTree"/>.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInTree => IsActive && (Holder?.IsActiveInTree ?? this == World.Root);

    public bool IsDestroyed { get; private set; }

    internal Blueprint? Blueprint { get; set; }

    /// <summary>Where children are put: the node itself, unless it wraps them.</summary>
    internal virtual Node Container => this;

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    public void SetActive(bool active)
    {
        if (IsActive == active) return;

        IsActive = active;
        InvalidateLayout();

        // Hiding always tells the components: a holder that is being hidden may not have reached them yet.
        if (!active || Holder?.IsActiveInTree == true) SyncComponents();
    }

    /// <summary>Makes <paramref name="child"/> the last child, taking it from wherever it was.</summary>
    public T Add<T>(T child) where T : Node
    {
        Attach(child);
        child.SyncComponents();
        return child;
    }

    /// <summary>Moves the node under another one, as its last child, leaving it where it is on the canvas.</summary>
    public void SetParent(Node parent)
    {
        var place = CanvasPosition;
        parent.Add(this);
        CanvasPosition = place;
    }

    /// <summary>Puts the node over the siblings of its own layer.</summary>
    public void BringToFront() => SetSiblingIndex(Holder?.children.FindLastIndex(sibling => sibling.Layer <= Layer) ?? 0);

    public void SetSiblingIndex(int index)
    {
        if (Holder is null) return;

        Holder.children.Remove(this);
        Holder.children.Insert(Math.Clamp(index, 0, Holder.children.Count), this);
        InvalidateLayout();
    }

    /// <summary>Builds the node again as its layout describes it, shown, under <paramref name="parent"/>.</summary>
    public Node Clone(Node parent)
    {
        var blueprint = Blueprint ?? throw new InvalidOperationException($"\"{Path}\" did not come from a layout.");
        var copy = blueprint.Instantiate(parent);
        copy.Show();
        return copy;
    }

    public void Destroy()
    {
        if (IsDestroyed) return;

        Hide();
        foreach (var node in Descendants.Prepend(this).ToArray())
        {
            node.IsDestroyed = true;
            foreach (var component in node.components.ToArray()) component.Destroy();
        }

        Detach();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        World.Register(component);
        component.Sync();
        return component;
    }

    /// <summary>The node itself if it is a <typeparamref name="T"/>, otherwise its component of that type.</summary>
    public T? TryGet<T>() where T : class
    {
        if (this is T self) return self;
        foreach (var component in components)
        {
            if (component is T found) return found;
        }

        return null;
    }

    public T Get<T>() where T : class => TryGet<T>() ?? throw new MissingNodeException($"\"{Path}\" has no {typeof(T).Name}.");

    /// <summary>The nearest <typeparamref name="T"/> among the ancestors.</summary>
    public T GetAbove<T>() where T : class =>
        Ancestors.Select(node => node.TryGet<T>()).FirstOrDefault(found => found is not null)
        ?? throw new MissingNodeException($"There is no {typeof(T).Name} above \"{Path}\".");

    /// <summary>Follows a path of child names ("Bg/BtnOk/Text"), hidden nodes included. ".." is the parent.</summary>
    public Node? TryFind(string path)
    {
        // Screens look their parts up in every step: the path is read in place, not split.
        Node? node = this;
        var rest = path.AsSpan();
        while (node is not null)
        {
            var end = rest.IndexOf('/');
            var name = end < 0 ? rest : rest[..end];
            node = name is "." ? node : name is ".." ? node.Parent : node.ChildNamed(name);
            if (end < 0) return node;

            rest = rest[(end + 1)..];
        }

        return null;
    }

    public Node Find(string path) => TryFind(path) ?? throw new MissingNodeException($"There is no node \"{Path}/{path}\".");

    public T Find<T>(string path) where T : class => Find(path).Get<T>();

    public T? TryFind<T>(string path) where T : class => TryFind(path)?.TryGet<T>();

    public override string ToString() => Name == "" ? $"{Path}/({GetType().Name})" : Path;

    /// <summary>Adds a child without running any callback.</summary>
    internal void Attach(Node child)
    {
        child.Detach();
        var container = Container;
        container.children.Insert(container.children.FindLastIndex(sibling => sibling.Layer <= child.Layer) + 1, child);
        child.Holder = container;
        child.InvalidateLayout();
    }

    /// <summary>Gives this subtree the callbacks that its state calls for, parent before child.</summary>
    internal void SyncComponents()
    {
        for (var i = 0; i < components.Count; i++) components[i].Sync();
        if (children.Count == 0) return;

        foreach (var child in children.ToArray())
        {
            if (child.IsActive) child.SyncComponents();
        }
    }

    private void Detach()
    {
        Holder?.children.Remove(this);
        Holder?.InvalidateLayout();
        Holder = null;
    }

    private Node? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name)) return child;
            if (child.Name == "" && child.ChildNamed(name) is { } inner) return inner;
        }

        return null;
    }
}
