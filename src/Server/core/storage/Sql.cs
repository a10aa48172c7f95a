using System.Runtime.CompilerServices;
using System.Text;

namespace Fivefold.Server;

/// <summary>
/// A statement written as an interpolated string. Every hole becomes a parameter, so input can never turn into SQL.
/// A hole that holds another <see cref="Sql"/> is spliced in, and a list of numbers becomes a list for <c>IN (...)</c>.
/// </summary>
[InterpolatedStringHandler]
public sealed class Sql(int literalLength, int formattedCount)
{
    private readonly List<(string? Literal, object? Value)> pieces = new(2 * formattedCount + 1);

    public void AppendLiteral(string text) => pieces.Add((text, null));

    public void AppendFormatted(object? value)
    {
        switch (value)
        {
            case Sql fragment:
                pieces.AddRange(fragment.pieces);
                break;
            case IEnumerable<int> numbers:
                AppendLiteral(Packed.Join(',', numbers));
                break;
            default:
                pieces.Add((null, value switch { Player player => player.Id, Contender other => other.Id, _ => value }));
                break;
        }
    }

    /// <summary>The statement with <see cref="ParameterName"/>s in its holes, and their values.</summary>
    internal (string Text, List<object> Values) Render()
    {
        var (text, values) = (new StringBuilder(literalLength), new List<object>(formattedCount));
        foreach (var (literal, value) in pieces)
        {
            text.Append(literal ?? ParameterName(values.Count));
            if (literal is null) values.Add(value ?? DBNull.Value);
        }
        return (text.ToString(), values);
    }

    internal static string ParameterName(int index) => $"@p{index}";
}
