using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.Data.Sqlite;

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

    internal SqliteCommand ToCommand(SqliteConnection connection)
    {
        var command = connection.CreateCommand();
        var text = new StringBuilder(literalLength);
        foreach (var (literal, value) in pieces)
        {
            text.Append(literal ?? command.Parameters.AddWithValue($"@p{command.Parameters.Count}", value ?? DBNull.Value)
                .ParameterName);
        }
        command.CommandText = text.ToString();
        return command;
    }
}
