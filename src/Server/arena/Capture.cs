namespace Fivefold.Server;

/// <summary>Somebody's time in somebody else's prison.</summary>
public sealed record Capture(int PrisonerId, int CaptorId, DateTime CapturedAt, DateTime ReleaseAt, DateTime? CollectedAt)
{
    /// <summary>Since when the cell has been filling with gold.</summary>
    public DateTime FillingSince => CollectedAt ?? CapturedAt;

    /// <summary>The latest one of this prisoner, which may be over.</summary>
    public static Capture? LastOf(Contender prisoner) =>
        prisoner.Realm.Db.Find<Capture>($"SELECT * FROM captures WHERE prisoner_id = {prisoner}");

    /// <summary>The one that holds this prisoner now.</summary>
    public static Capture? Holding(Contender prisoner) =>
        LastOf(prisoner) is { } last && last.ReleaseAt > prisoner.Realm.Now ? last : null;

    public static List<Capture> HeldBy(Player captor) =>
        captor.Db.List<Capture>($"SELECT * FROM captures WHERE captor_id = {captor} AND release_at > {captor.Now}");

    /// <summary>Those that are over, with gold left in the cell.</summary>
    public static List<Capture> OwingTo(Player captor) => captor.Db.List<Capture>($"""
        SELECT * FROM captures
        WHERE captor_id = {captor} AND release_at <= {captor.Now} AND coalesce(collected_at, captured_at) < release_at
        """);

    public static void Begin(Contender prisoner, Contender captor, DateTime at, int hours) => prisoner.Realm.Db.Execute($"""
        INSERT OR REPLACE INTO captures VALUES ({prisoner}, {captor}, {at}, {at.AddHours(hours)}, NULL)
        """);
}

/// <summary>The record of prison fights that each person keeps.</summary>
internal static class PrisonLog
{
    private const int Kept = 100;

    private sealed record Fight(int OtherId, DateTime FoughtAt, Outcome Outcome, PrisonFight Kind);

    /// <summary>Counts a fight for both sides, and notes it for those who are people.</summary>
    public static void Write(Contender attacker, Contender defender, PrisonFight kind, bool isWon, DateTime at)
    {
        Note(attacker, new(defender.Id, at, Outcomes.Of(isWon), kind));
        var suffered = kind == PrisonFight.Escape ? PrisonFight.Jailbreak : PrisonFight.Defence;
        Note(defender, new(attacker.Id, at, Outcomes.Of(!isWon), suffered));
    }

    /// <summary>The newest first.</summary>
    public static IEnumerable<PrisonRecord> Read(Player player) =>
        from fight in player.Db.List<Fight>($"SELECT other_id, fought_at, outcome, kind {NewestOf(player)}")
        let other = player.Realm.Population[fight.OtherId]
        select new PrisonRecord(other.Id, other.Nickname, fight.FoughtAt, fight.Outcome, fight.Kind, other.Portrait, other.Level);

    public static bool HasLostTo(Player player, Contender other) => player.Db.Any($"""
        SELECT 1 FROM prison_fights WHERE player_id = {player} AND other_id = {other} AND outcome = {Outcome.Lost}
        """);

    private static void Note(Contender who, Fight fight)
    {
        who.Add(fight.Outcome == Outcome.Won ? Feat.PrisonWins : Feat.PrisonLosses, 1);
        if (who.Player is not { } player) return;

        player.Db.Execute($"""
            INSERT INTO prison_fights (player_id, other_id, fought_at, outcome, kind)
            VALUES ({player}, {fight.OtherId}, {fight.FoughtAt}, {fight.Outcome}, {fight.Kind})
            """);
        player.Db.Execute($"DELETE FROM prison_fights WHERE player_id = {player} AND id NOT IN (SELECT id {NewestOf(player)})");
    }

    private static Sql NewestOf(Player player) =>
        $"FROM prison_fights WHERE player_id = {player} ORDER BY fought_at DESC, id DESC LIMIT {Kept}";
}
