namespace Fivefold.Game;

/// <summary>Marks an enum whose values are the positions of one list in content/JsonFiles/<see cref="Table"/>.json.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class TextListAttribute(string table, string list) : Attribute
{
    public string Table { get; } = table;

    public string List { get; } = list;
}

/// <summary>Marks a template whose slots deliberately stand at different places in different languages.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SlotsVaryAttribute : Attribute;
