namespace Fivefold.Engine;

public sealed partial class World
{
    private readonly Dictionary<Type, List<Component>> componentsByType = [];

    /// <summary>
    /// The first name of the path is looked for among the active nodes, shallowest first; the rest is a child path.
    /// </summary>
    public Node? TryFind(string path)
    {
        var parts = path.Split('/', 2);
        var start = FirstActive(node => node.Name == parts[0]);
        return parts.Length == 1 ? start : start?.TryFind(parts[1]);
    }

    public Node Find(string path) => TryFind(path) ?? throw new MissingNodeException($"No active node leads to \"{path}\".");

    public T Find<T>(string path) where T : class => Find(path).Get<T>();

    public T? TryFind<T>(string path) where T : class => TryFind(path)?.TryGet<T>();

    public Node? TryFindByTag(string tag) => FirstActive(node => node.Tag == tag);

    public Node FindByTag(string tag) =>
        TryFindByTag(tag) ?? throw new MissingNodeException($"No active node is tagged \"{tag}\".");

    /// <summary>The oldest component of this type, shown or not: the way to a screen that exists once.</summary>
    public T? TryGet<T>() where T : Component => (T?)TryGet(typeof(T));

    public T Get<T>() where T : Component => TryGet<T>() ?? throw new MissingNodeException($"The scene has no {typeof(T).Name}.");

    internal Component? TryGet(Type type) => componentsByType.GetValueOrDefault(type) is [var first, ..] ? first : null;

    internal void Register(Component component)
    {
        if (builtAside is not null)
        {
            builtAside.Add(component);
            return;
        }

        for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            if (!componentsByType.TryGetValue(type, out var list)) componentsByType[type] = list = [];
            list.Add(component);
        }
    }

    internal void Unregister(Component component)
    {
        for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
            componentsByType[type].Remove(component);
    }

    private Node? FirstActive(Func<Node, bool> matches)
    {
        var queue = new Queue<Node>([Root]);
        while (queue.TryDequeue(out var node))
        {
            if (Among(node) is { } found) return found;
        }

        return null;

        // The children of an unnamed node count as its holder's own.
        Node? Among(Node holder)
        {
            for (var index = 0; index < holder.Children.Count; index++)
            {
                if (holder.Children[index] is not { IsActive: true } child) continue;

                if (child.Name != "") queue.Enqueue(child);
                if ((child.Name == "" ? Among(child) : matches(child) ? child : null) is { } found) return found;
            }
            return null;
        }
    }
}

/// <summary>A lookup that had to succeed did not.</summary>
public sealed class MissingNodeException(string message) : Exception(message);
