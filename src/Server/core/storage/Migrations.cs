namespace Fivefold.Server;

/// <summary>
/// Applies the embedded .sql files in the order of their names, each once. They are recorded by name, so a feature can
/// add one to its own block of numbers even when higher numbers have already been applied.
/// </summary>
internal static class Migrations
{
    private static readonly List<string> Known = Embedded.NamesEndingIn(".sql");

    public static void CreateLedger(Db db) => db.Execute($"CREATE TABLE migrations (name TEXT PRIMARY KEY) STRICT");

    public static bool HasUnknown(Db db) => Applied(db).Except(Known).Any();

    /// <returns>How many were applied.</returns>
    public static int Apply(Db db)
    {
        var pending = Known.Except(Applied(db)).ToList();
        foreach (var name in pending)
        {
            var script = new Sql(literalLength: 0, formattedCount: 0);
            script.AppendLiteral(Embedded.Read(name));
            db.Execute(script);
            db.Execute($"INSERT INTO migrations VALUES ({name})");
        }
        return pending.Count;
    }

    private static List<string> Applied(Db db) => db.List<string>($"SELECT name FROM migrations");
}
