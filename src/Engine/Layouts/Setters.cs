/*
 * Compiles one attribute of a widget tag into an action that can run on any number of nodes. For
 * finds the target and parses the value once, so an unknown name or an unreadable value fails when
 * the layout is read and not when a node is built. Special names are handled first; the rest go by
 * reflection to a public property.
 */
using System.Reflection;

namespace Fivefold.Engine;

/// <summary>Turns an attribute into the change that it makes. Any settable property of a widget is an attribute.</summary>
internal static class Setters
{
    public static Action<Node> For(Type widget, string attribute, string text, Content content)
    {
        switch (attribute)
        {
            case "active":
                var active = bool.Parse(text);
                return node => node.SetActive(active);
            case "text" when widget == typeof(Text):
                return node => Write((Text)node, text);
            case "placeholder" when widget == typeof(InputField):
                return node => Write(((InputField)node).Hint, text);
            case "animator":
                var states = content.StateMachine(text);
                return node => node.AddComponent(new Animator(states));
            case "timeline":
                var timeline = content.Timeline(text);
                return node => node.AddComponent(new Timeline(timeline));
            case "src":
                // Asks for the picture now and drops the result; the property itself is still set
                // below.
                _ = widget == typeof(Figure) ? content.Figure(text) : (object)content.Sprite(text);
                break;
        }

        var property = widget.GetProperty(attribute, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
        if (property?.SetMethod is not { IsPublic: true } setter)
            throw new ContentException($"<{widget.Name}> has no attribute \"{attribute}\"");

        // This one value is handed to each node that the action runs on.
        var value = Values.Parse(property.PropertyType, text, content);
        var invoker = Invokers.GetOrAdd(setter, MethodInvoker.Create);
        return node => invoker.Invoke(node, value);
    }

    private static System.Collections.Concurrent.ConcurrentDictionary<MethodInfo, MethodInvoker> Invokers { get; } = [];

    private static void Write(Text label, string text)
    {
        if (text.StartsWith('@')) label.SetKey(text[1..]);
        else label.Value = text.Replace("\\n", "\n", StringComparison.Ordinal);
    }
}
