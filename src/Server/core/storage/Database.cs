using Microsoft.Data.Sqlite;

namespace Fivefold.Server;

/// <summary>The SQLite file in the data folder: locked against a second server, checked, migrated, and used in turns.</summary>
internal sealed class Database : IDisposable
{
    private readonly Lock turn = new();
    private readonly FileStream? folderLock;
    private readonly SqliteConnection? connection;
    private readonly Db db;

    /// <exception cref="ServerStartException">The folder is in use, or its database cannot be trusted.</exception>
    public Database(string folder)
    {
        folderLock = LockFolder(folder);
        var path = Path.Combine(folder, GameServer.DatabaseFile);
        try
        {
            if (File.Exists(path)) Inspect(path);
            else Create(path);

            connection = Connect(path, SqliteOpenMode.ReadWrite);
            db = new Db(connection);
            db.Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            Transact(Migrations.Apply);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>A database in memory, of no folder, gone once disposed.</summary>
    private Database()
    {
        connection = Connect(":memory:", SqliteOpenMode.ReadWriteCreate);
        try
        {
            db = new Db(connection);
            Migrations.CreateLedger(db);
            Transact(Migrations.Apply);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static Database InMemory() => new();

    /// <summary>Commits when the work returns and rolls back when it throws.</summary>
    public T Transact<T>(Func<Db, T> work)
    {
        lock (turn)
        {
            using var transaction = db.Transaction = connection!.BeginTransaction();
            var result = work(db);
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (turn) connection?.Dispose();
        folderLock?.Dispose();
    }

    // The operating system drops the lock with the process, so a crash leaves nothing to clean up.
    private static FileStream LockFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, "server.lock");
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException error) when (File.Exists(path))
            {
                throw new ServerStartException($"Another Fivefold is already using the data folder {folder}.", error);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The data folder {folder} cannot be used: {error.Message}", error);
        }
    }

    // Built under another name first: a database that exists is then always whole, and an empty one means damage.
    private static void Create(string path)
    {
        var draft = path + ".new";
        File.Delete(draft);
        using (var fresh = Connect(draft, SqliteOpenMode.ReadWriteCreate))
        {
            // The change of mode goes through a rollback journal. Cut short later, it would fail the read-only inspection.
            var empty = new Db(fresh);
            Migrations.CreateLedger(empty);
            empty.Execute($"PRAGMA journal_mode = WAL");
        }

        File.Move(draft, path);
    }

    private static void Inspect(string path)
    {
        try
        {
            if (new FileInfo(path).Length == 0) throw Damaged("it is empty");

            using var readOnly = Connect(path, SqliteOpenMode.ReadOnly);
            var db = new Db(readOnly);
            if (db.Find<string>($"PRAGMA quick_check(1)") != "ok") throw Damaged("its check failed");
            if (Migrations.HasUnknown(db))
                throw new ServerStartException($"The saved game {path} was written by a newer version of Fivefold.");
        }
        catch (SqliteException error)
        {
            throw Damaged(error.Message.TrimEnd('.'));
        }

        ServerStartException Damaged(string reason) => new(
            $"The saved game {path} is damaged ({reason}). " +
            "It was left untouched: restore a copy, or move its folder away to start anew.");
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, ForeignKeys = true };
        var opened = new SqliteConnection(settings.ConnectionString);
        opened.Open();
        return opened;
    }
}
