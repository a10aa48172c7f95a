/*
 * Builds the delegate with which Db turns each row of a result into a value. The choice of
 * constructor and columns is made once, from the type and the open reader, and Db keeps the
 * delegate beside its prepared statement for later runs. Value then converts the cells one by one.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Fivefold.Server;

/// <summary>Turns rows into values, tuples and positional records. The column <c>hero_id</c> fills <c>HeroId</c>.</summary>
internal static class RowReader
{
    public static Func<SqliteDataReader, T> For<T>(SqliteDataReader reader)
    {
        var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        // Passes T itself, not the stripped type, so that NULL read as int? stays null instead of
        // becoming 0.
        if (type.IsAssignableTo(typeof(IConvertible))) return row => (T)Value(row, 0, typeof(T))!;

        var constructor = type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)!;
        var parameters = constructor.GetParameters();
        var byOrder = type.IsAssignableTo(typeof(ITuple));
        var columns = parameters.Select(parameter => byOrder ? parameter.Position : Column(reader, parameter.Name!)).ToArray();
        return row => (T)constructor.Invoke([.. parameters.Select(p => Value(row, columns[p.Position], p.ParameterType))]);
    }

    private static int Column(SqliteDataReader reader, string name)
    {
        for (var column = 0; column < reader.FieldCount; column++)
        {
            // Underscores and letter case are dropped: hero_id becomes heroid, which matches
            // HeroId.
            if (reader.GetName(column).Replace("_", "").Equals(name, StringComparison.OrdinalIgnoreCase)) return column;
        }
        throw new InvalidOperationException($"The query has no column for {name}.");
    }

    /// <summary>NULL reads as the type's default, so the sum of no rows is 0.</summary>
    private static object? Value(SqliteDataReader row, int column, Type type)
    {
        if (row.IsDBNull(column)) return type.IsValueType ? Activator.CreateInstance(type) : null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        // ChangeType cannot produce an enum, hence the separate branch. A number too large for the
        // wanted type throws instead of being cut.
        return type.IsEnum
            ? Enum.ToObject(type, row.GetInt64(column))
            : Convert.ChangeType(row.GetValue(column), type, CultureInfo.InvariantCulture);
    }
}
