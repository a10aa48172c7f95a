/*
 * Ties built nodes to components and to each other in two steps, which Blueprint calls in order.
 * AddComponents runs while a node is being built, before its children are attached. Connect runs
 * when all nodes of the build hang in the tree, because paths and ancestors may lead to any of
 * them. It fills fields by reflection through Assign and hooks up buttons through Bind.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Fivefold.Engine;

/// <summary>The attributes that join a layout to code: component, ref.field, set.field and onClick.</summary>
internal sealed partial class Wiring(Element element)
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly KeyValuePair<string, string>[] links =
        [.. element.Attributes.Where(pair => Handles(pair.Key) && pair.Key != "component")];

    /// <summary>
    /// Any name with a dot is claimed here and kept from Setters, so a mistyped one such as
    /// "ref.a.b" fails in Connect.
    /// </summary>
    public static bool Handles(string attribute) => attribute is "component" or "onClick" || attribute.Contains('.');

    public void AddComponents(Node node)
    {
        foreach (var name in element.Read("component", Values.Words, []))
        {
            var type = node.World.ComponentType(name) ?? throw element.Error($"there is no component {name}");
            node.AddComponent((Component)Activator.CreateInstance(type)!);
        }
    }

    /// <summary>Runs once the whole layout stands, before any of its components is created.</summary>
    public void Connect(Node node)
    {
        foreach (var (attribute, text) in links)
        {
            switch (attribute.Split('.'))
            {
                case ["onClick"]: Bind(node, text); break;
                case ["ref", var field]: Assign(node, field, type => Reference(node, type, text)); break;
                case ["set", var field]: Assign(node, field, type => Values.Parse(type, text, node.World.Content)); break;
                default: throw element.Error($"unknown attribute \"{attribute}\"");
            }
        }
    }

    private void Assign(Node node, string name, Func<Type, object?> valueFor)
    {
        foreach (var component in node.Components)
        {
            // Reflection leaves out the private members of base classes, so each base is searched
            // in turn. The first match wins, and a later component with the same field is left
            // alone.
            for (var type = component.GetType(); type is not null; type = type.BaseType)
            {
                switch (type.GetMember(name, Members).FirstOrDefault())
                {
                    case FieldInfo field:
                        field.SetValue(component, element.Blame(() => valueFor(field.FieldType)));
                        return;
                    case PropertyInfo property:
                        property.SetValue(component, element.Blame(() => valueFor(property.PropertyType)));
                        return;
                }
            }
        }

        throw element.Error($"no component here has a field \"{name}\"");
    }

    /// <summary>A node or component by child path, or by "/path" from the root; a list takes several paths.</summary>
    private static object Reference(Node node, Type type, string path)
    {
        // For a list of buttons, "ok cancel" looks up two paths, each as a Button.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var each in Values.Words(path)) list.Add(Reference(node, type.GenericTypeArguments[0], each));
            return list;
        }

        var target = path.StartsWith('/') ? node.World.Root.Find(path[1..]) : node.Find(path);
        // The node stands before its components, so a field of type Node gets the node itself, and
        // a component field gets the first component that fits.
        return target.Components.Prepend<object>(target).FirstOrDefault(type.IsInstanceOfType)
            ?? throw new ContentException($"\"{target.Path}\" has no {type.Name}");
    }

    /// <summary>"ClickTab(2)" calls the nearest component above that has it; "BottomMenu.ChangeMenu(9)" names one.</summary>
    private void Bind(Node node, string handler)
    {
        var call = Call().Match(handler);
        if (node is not Button button || !call.Success) throw element.Error($"onClick=\"{handler}\" needs a button and a method");

        var (name, arguments) = (call.Groups["method"].Value, Values.Words(call.Groups["arguments"].Value));
        var named = call.Groups["type"].Success ? node.World.ComponentType(call.Groups["type"].Value) : null;
        // This receiver is found once and kept. The search starts at the button itself and passes
        // over components that have no method with this name and argument count.
        var nearest = call.Groups["type"].Success ? null : node.Ancestors.Prepend(node).SelectMany(above => above.Components)
            .FirstOrDefault(component => component is not ClipPlayer && MethodOf(component.GetType()) is not null);
        // An unknown type name also ends here, since it leaves MethodOf with a null type.
        var method = MethodOf(named ?? nearest?.GetType()) ?? throw element.Error($"no component answers \"{handler}\"");

        // MethodOf has matched the counts, so arguments[i] exists for each parameter. The values
        // are parsed once and passed again on each click.
        var values = element.Blame(() => method.GetParameters()
            .Select((parameter, i) => Values.Parse(parameter.ParameterType, arguments[i], node.World.Content)).ToArray());
        button.Clicked += () =>
        {
            // A component named by type is looked up at each click, so it need not exist yet when
            // the layout is connected.
            var receiver = nearest ?? node.World.TryGet(named!) ?? throw element.Error($"the scene has no {named!.Name}");
            // Without DoNotWrapExceptions, an exception from the handler would arrive inside a
            // TargetInvocationException.
            method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, values, null);
        };

        // "Close" and "Close()" both have no arguments and need a method without parameters. Of
        // several methods with the right count, the first is taken.
        MethodInfo? MethodOf(Type? type) => type?.GetMember(name, MemberTypes.Method, Members).Cast<MethodInfo>()
            .FirstOrDefault(candidate => candidate.GetParameters().Length == arguments.Length);
    }

    [GeneratedRegex(@"^((?<type>\w+)\.)?(?<method>\w+)(\((?<arguments>[^)]*)\))?$")]
    private static partial Regex Call();
}
