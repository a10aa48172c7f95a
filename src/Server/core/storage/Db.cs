using Microsoft.Data.Sqlite;

namespace Fivefold.Server;

/// <summary>
/// Runs statements inside the current transaction. A row is read as a single value (number, flag, enum, text or date),
/// as a tuple by column order, or as a positional record by column name.
/// </summary>
public sealed class Db(SqliteConnection connection)
{
    /// <returns>The number of rows changed.</returns>
    public int Execute(Sql sql)
    {
        using var command = sql.ToCommand(connection);
        return command.ExecuteNonQuery();
    }

    /// <returns>The id of the new row.</returns>
    public int Insert(Sql sql) => One<int>($"{sql} RETURNING rowid");

    public List<T> List<T>(Sql sql)
    {
        using var command = sql.ToCommand(connection);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        Func<SqliteDataReader, T>? read = null;
        while (reader.Read()) rows.Add((read ??= RowReader.For<T>(reader))(reader));
        return rows;
    }

    /// <summary>The row that must be there.</summary>
    public T One<T>(Sql sql) => List<T>(sql).Single();

    /// <summary>The first row, or the type's default when there is none.</summary>
    public T? Find<T>(Sql sql) => List<T>(sql).FirstOrDefault();

    public bool Any(Sql sql) => One<bool>($"SELECT EXISTS ({sql})");
}
