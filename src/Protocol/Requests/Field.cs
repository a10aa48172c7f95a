using System.Globalization;

namespace Fivefold.Protocol;

/// <summary>One value of a request. It takes a text, a number or an enum as it is, and compares with any of them.</summary>
public readonly record struct Field
{
    private readonly string? text;

    private Field(string text) => this.text = text;

    /// <summary>False until something has been written, even if that was an empty text.</summary>
    public bool IsSet => text is not null;

    public string Text => text ?? "";

    /// <summary>The whole number that the field holds, or 0 when it holds none.</summary>
    public long Long => long.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <inheritdoc cref="Long"/>
    public int Int => text.ToIntOr(0);

    public static implicit operator Field(string text) => new(text);

    public static implicit operator Field(long number) => new(number.ToText());

    public static implicit operator Field(Enum code) => new(code.ToString("D"));

    public T As<T>() where T : struct, Enum => (T)Enum.ToObject(typeof(T), Int);

    public bool IsAnyOf(params ReadOnlySpan<Field> values) => values.Contains(this);

    public override string ToString() => Text;
}
