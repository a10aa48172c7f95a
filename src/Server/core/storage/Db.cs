using Microsoft.Data.Sqlite;

namespace Fivefold.Server;

/// <summary>
/// Runs statements inside the current transaction. A row is read as a single value (number, flag, enum, text or date),
/// as a tuple by column order, or as a positional record by column name.
/// </summary>
public sealed class Db(SqliteConnection connection)
{
    /// <summary>Statements that hold a list of numbers come in endless variety, so there has to be a limit.</summary>
    private const int MostPrepared = 2000;

    /// <summary>Preparing a statement costs several times as much as running it. Closing the connection frees them.</summary>
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    private readonly Dictionary<SqliteCommand, Delegate> rowReaders = [];

    internal SqliteTransaction? Transaction { get; set; }

    /// <returns>The number of rows changed.</returns>
    public int Execute(Sql sql) => Command(sql).ExecuteNonQuery();

    /// <returns>The id of the new row.</returns>
    public int Insert(Sql sql) => One<int>($"{sql} RETURNING rowid");

    public List<T> List<T>(Sql sql)
    {
        var command = Command(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        var read = rowReaders.GetValueOrDefault(command) as Func<SqliteDataReader, T>;
        if (read is null) rowReaders[command] = read = RowReader.For<T>(reader);
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    /// <summary>The row that must be there.</summary>
    public T One<T>(Sql sql) => List<T>(sql).Single();

    /// <summary>The first row, or the type's default when there is none.</summary>
    public T? Find<T>(Sql sql) => List<T>(sql).FirstOrDefault();

    public bool Any(Sql sql) => One<bool>($"SELECT EXISTS ({sql})");

    private SqliteCommand Command(Sql sql)
    {
        var (text, values) = sql.Render();
        var command = prepared.GetValueOrDefault(text) ?? Prepare(text, values.Count);
        command.Transaction = Transaction;
        for (var index = 0; index < values.Count; index++) command.Parameters[index].Value = values[index];
        return command;
    }

    private SqliteCommand Prepare(string text, int holes)
    {
        if (prepared.Count == MostPrepared)
        {
            foreach (var stale in prepared.Values) stale.Dispose();
            prepared.Clear();
            rowReaders.Clear();
        }

        var command = prepared[text] = new SqliteCommand(text, connection);
        for (var index = 0; index < holes; index++) command.Parameters.AddWithValue(Sql.ParameterName(index), DBNull.Value);
        return command;
    }
}
