/*
 * Works out a cell's gold from elapsed time when it is emptied; no running amount is stored. The
 * captor empties a cell by hand while the sentence lasts, and MailGoldLeft sends the rest once the
 * prisoner is out. Both go through EmptyCell, which moves collected_at forward so that no stretch
 * of time is paid twice.
 */
namespace Fivefold.Server;

// The gold of the cells, and the chest that caps it.
public sealed partial class PrisonFeature
{
    /// <summary>The client shows a cell's gold by its own clock.</summary>
    private const int LeewaySeconds = 10;

    private static Reply CollectGold(Player player, Fields request)
    {
        Require(!IsCaptive(player), ErrorCode.Imprisoned);
        var prisonerId = request.Int("value1");
        // HeldBy returns only sentences still running, so the gold of a released prisoner cannot
        // be taken here; it goes by mail.
        var capture = Capture.HeldBy(player).Find(held => held.PrisonerId == prisonerId) ?? throw new Refusal(ErrorCode.NotFound);
        var held = player.Now - capture.FillingSince;
        Require(held.TotalSeconds >= PrisonRules.GoldAfterSeconds - LeewaySeconds, ErrorCode.NothingToClaim);

        var gold = EmptyCell(player, capture, player.Now);
        player.Grant(Resource.Gold, gold);
        return new SetServerUpdate { getGold = gold };
    }

    /// <summary>
    /// Mailing sets collected_at to the release time, which takes the capture out of OwingTo, so
    /// repeated calls send nothing more.
    /// </summary>
    private static void MailGoldOfTheReleased(Player player) =>
        Capture.OwingTo(player).ForEach(capture => MailGoldLeft(player.Realm, capture));

    /// <summary>Sends the captor what is still in the cell of a prisoner who has left it, or is leaving now.</summary>
    private static void MailGoldLeft(Realm realm, Capture? capture)
    {
        if (capture is null || realm.FindPlayer(capture.CaptorId) is not { } captor) return;

        // A cell stops filling at release: a sentence that ended two hours ago is counted up to
        // its end, while one cut short by an escape is counted up to now.
        var gold = EmptyCell(captor, capture, until: capture.ReleaseAt < realm.Now ? capture.ReleaseAt : realm.Now);
        if (gold > 0) captor.SendMail(Rules.GoldLeft, [new(Resource.Gold, gold)], realm.Population[capture.PrisonerId].Nickname);
    }

    /// <returns>The gold that was in it.</returns>
    private static int EmptyCell(Player captor, Capture capture, DateTime until)
    {
        var prisoner = captor.Realm.Population.At(until)[capture.PrisonerId];
        // The capture in memory keeps its old CollectedAt, so FillingSince below still marks the
        // start of the unpaid span. The chest level is read now and applies to that whole span,
        // even if the chest was upgraded midway.
        captor.Db.Execute($"UPDATE captures SET collected_at = {until} WHERE prisoner_id = {prisoner}");
        return PrisonRules.Gold(until - capture.FillingSince, prisoner.Level, ChestLevel(captor));
    }

    /// <summary>
    /// Payment is passed in as an action so that it runs only after the level check; a player at
    /// the maximum is refused before any ad or gems are used.
    /// </summary>
    private static SetServerUpdate UpgradeChest(Player player, Action pay)
    {
        var level = ChestLevel(player);
        Require(level < PrisonRules.HighestChestLevel(player.Level), ErrorCode.AtMaximum);
        pay();
        SetChestLevel(player, level + 1);
        return new SetServerUpdate();
    }

    private static int ChestLevel(Player player) =>
        player.Db.Find<int>($"SELECT level FROM prison_chests WHERE player_id = {player}");

    private static void SetChestLevel(Player player, int level) =>
        player.Db.Execute($"INSERT OR REPLACE INTO prison_chests VALUES ({player}, {level})");
}
