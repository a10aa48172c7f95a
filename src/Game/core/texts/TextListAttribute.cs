namespace Fivefold.Game;

/// <summary>Marks an enum whose values are the positions of one list in content/JsonFiles/<see cref="Table"/>.json.</summary>
/// <param name="beside">Lists of the same table that say more about the same things at the same positions.</param>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class TextListAttribute(string table, string list, params string[] beside) : Attribute
{
    public string Table { get; } = table;

    public string List { get; } = list;

    /// <summary>Read with <see cref="Texts.Beside"/>, such as what each of the named goods does.</summary>
    public IReadOnlyList<string> Beside { get; } = beside;
}

/// <summary>Marks a template whose slots deliberately stand at different places in different languages.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SlotsVaryAttribute : Attribute;
