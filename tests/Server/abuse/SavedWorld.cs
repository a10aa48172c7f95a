/*
 * Compares a running server's SQLite database with a marked copy of it, over a connection of its
 * own. The constructor copies the tables into temp tables and adds triggers that note in touched
 * which of them are written to. ChangedFor compares a table with its copy, while Mark and Rewind
 * copy only the touched tables, one way or the other, and then clear the notes.
 */
using Fivefold.Server;
using Microsoft.Data.Sqlite;

namespace Fivefold.Tests;

/// <summary>Watches a running server's database from the side: what has changed since a mark, and the way back to it.</summary>
internal sealed class SavedWorld : IDisposable
{
    /// <summary>
    /// SQL expressions that give the player of a row where there is no player_id column. A skill's
    /// hero is looked up in the marked copy, so a hero deleted since the mark still leads to its
    /// player.
    /// </summary>
    private static readonly Dictionary<string, string> OtherOwners = new()
    {
        ["players"] = "id",
        ["raid_members"] = "id",
        ["clan_members"] = "contender_id",
        ["hero_skills"] = "(SELECT player_id FROM marked_heroes WHERE id = hero_id)",
    };

    private readonly SqliteConnection connection;
    private readonly Db db;
    private readonly Dictionary<string, string> owners = [];

    public SavedWorld(TestServer host)
    {
        connection = new($"Data Source={Path.Combine(host.Folder, GameServer.DatabaseFile)};Pooling=False;Foreign Keys=False");
        connection.Open();
        db = new Db(connection);
        // Read before touched is created, so that touched gets no copy and no triggers.
        var tables = db.List<string>($"SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite%'");
        db.Execute($"PRAGMA synchronous = OFF; PRAGMA temp_store = MEMORY; CREATE TABLE touched (name TEXT)");
        foreach (var table in tables)
        {
            var hasPlayer = db.Any($"SELECT 1 FROM pragma_table_info({table}) WHERE name = 'player_id'");
            owners[table] = hasPlayer ? "player_id" : OtherOwners.GetValueOrDefault(table, "0");
            db.Execute(Raw($"CREATE TEMP TABLE marked_{table} AS SELECT * FROM {table}"));
            foreach (var change in new[] { "INSERT", "UPDATE", "DELETE" })
            {
                db.Execute(Raw($"""
                    CREATE TRIGGER on_{change}_{table} AFTER {change} ON {table} WHEN '{table}' NOT IN touched
                    BEGIN INSERT INTO touched VALUES ('{table}'); END
                    """));
            }
        }
    }

    /// <summary>The tables that were written to since the mark.</summary>
    public List<string> Touched => db.List<string>($"SELECT name FROM touched");

    /// <summary>The players whose rows in a table are not what they were at the mark.</summary>
    public List<int> ChangedFor(string table) => db.List<int>(Raw($"""
        SELECT {owners[table]} FROM (SELECT * FROM {table} EXCEPT SELECT * FROM marked_{table})
        UNION SELECT {owners[table]} FROM (SELECT * FROM marked_{table} EXCEPT SELECT * FROM {table})
        """));

    public void Mark() => CopyTouched(from: "", to: "marked_");

    public void Rewind() => CopyTouched(from: "marked_", to: "");

    public void Dispose() => connection.Dispose();

    private void CopyTouched(string from, string to)
    {
        // Copying into a live table fires its triggers too, but that table is already in touched,
        // so nothing is added. The notes must therefore be cleared last.
        db.Execute($"BEGIN");
        foreach (var table in Touched)
            db.Execute(Raw($"DELETE FROM {to}{table}; INSERT INTO {to}{table} SELECT * FROM {from}{table}"));
        db.Execute($"DELETE FROM touched WHERE TRUE; COMMIT");
    }

    /// <summary>
    /// Takes the text as literal SQL, because a table name cannot be bound as a parameter.
    /// </summary>
    private static Sql Raw(string text)
    {
        var sql = new Sql(text.Length, formattedCount: 0);
        sql.AppendLiteral(text);
        return sql;
    }
}
