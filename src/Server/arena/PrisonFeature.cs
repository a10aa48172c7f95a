/*
 * Registers the prison's requests and builds the list of targets that the client shows. The list
 * itself lives in prison_targets, while captures says who holds whom, and each row sent is worked
 * out from both. Opening the prison first goes through Status, which settles what happened in the
 * player's absence: gold of released prisoners is mailed and rivals' attacks are played out.
 * Fights and gold collection work on the same two tables.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The prison: eight targets, three cells that yield gold, and the chest that caps it.</summary>
public sealed partial class PrisonFeature() : Feature(1510)
{
    /// <summary>
    /// Remembered limits how many periods back SufferAttacks looks: with 10, it plays at most the
    /// current period and the ten before it, however long the player was away.
    /// </summary>
    private sealed record AttackTuning(int PeriodHours, double Chance, int LevelsAbove, int HoldHours, int Remembered);

    private sealed record Tuning(
        int RenewHours, double Weakest, double Strongest, int HoldHours, AttackTuning Attacks, Letter GoldLeft);

    /// <summary>
    /// WasCaptured stays set after the prisoner's release, and an ordinary attack on such a target
    /// is refused until a new list is dealt. Only revenge gets past it.
    /// </summary>
    private sealed record Target(int Position, int TargetId, bool WasCaptured);

    /// <summary>
    /// The period must be above zero because SufferAttacks divides by it.
    /// </summary>
    private static readonly Tuning Rules = DataFile.Load<Tuning>(
        "prison.json", PrisonJson.Default, rules => rules.Attacks.PeriodHours > 0);

    /// <summary>
    /// Must stay below Rules, whose RenewHours it reads while static fields are being set in
    /// written order.
    /// </summary>
    private static readonly OpponentList Targets =
        new(ArenaUpdate.RenewTargetsFree, ArenaUpdate.RenewTargetsByAd, ArenaUpdate.RenewTargetsForGems, Rules.RenewHours, Deal);

    public override void Register(Routes routes)
    {
        routes.On(Api.GetSlaveList, ArenaList.Prison, List);
        routes.On(Api.GetSlaveList, ArenaList.PrisonStatus, (player, _) => Status(player));
        routes.On(Api.GetCommonList, ArenaBoard.PrisonRecord, Record);
        routes.On(Api.SetGameCombatResult, CombatResult.Prison, Settle);
        routes.On(Api.SetServerUpdate, ArenaUpdate.CollectGold, CollectGold);
        routes.On(Api.SetServerUpdate, ArenaUpdate.UpgradeChestByAd, (player, _) =>
            UpgradeChest(player, () => player.WatchAd(ArenaUpdate.UpgradeChestByAd, PrisonRules.ChestAdCoolDownSeconds)));
        routes.On(Api.SetServerUpdate, ArenaUpdate.UpgradeChestForGems, (player, _) =>
            UpgradeChest(player, () => player.Spend(Resource.Gems, PrisonRules.ChestGemPrice)));
        Targets.Register(routes);
    }

    /// <summary>
    /// A chest starts at the player's own level, up to the top one. Running this again would
    /// overwrite any level reached by upgrades.
    /// </summary>
    public override void Outfit(Player player) => SetChestLevel(player, Math.Min(player.Level, PrisonRules.TopChestLevel));

    public override void OnLogIn(Player player) => MailGoldOfTheReleased(player);

    public override void Describe(Player player, UserResource block) => block.slaveChestLevel = ChestLevel(player);

    // A captor may be in prison too, but must stay within reach of the viewer's escape.
    public override void Describe(Player viewer, Contender who, UserInfoTarget profile) => profile.slaveStatus =
        Capture.Holding(who) is null || Capture.Holding(viewer.AsContender())?.CaptorId == who.Id
            ? ArenaMarks.Attackable
            : ArenaMarks.Held;

    private static SlaveListInfo Status(Player player)
    {
        MailGoldOfTheReleased(player);
        // Comes before the captive check, since a rival's win found here may put the player in
        // prison right now.
        SufferAttacks(player);
        return new() { slaveStatus = IsCaptive(player) ? ArenaMarks.Captive : ArenaMarks.Free };
    }

    private static Reply List(Player player, Fields request)
    {
        var reply = Status(player);
        reply.restTime = Targets.Open(player);
        // A captive sees a single row, the captor, who is the only one an escape can be fought
        // against. The stored targets stay untouched and show again once the sentence is over.
        reply.combatInfo = Capture.Holding(player.AsContender()) is { } own
            ? [ToWire(player.Realm.Population[own.CaptorId], own)]
            : [.. TargetsOf(player).Select(target => ToWire(player, target))];
        return reply;
    }

    private static Reply Record(Player player, Fields request)
    {
        List<GlobalDefineData> rows = [.. PrisonLog.Read(player).Select(fight => fight.ToRow())];
        return new CommonListData { rowCount = rows.Count, commonList = rows };
    }

    // The client knows a prisoner only as a row of the list, so prisoners stay in it.
    private static void Deal(Player player)
    {
        // A captive may not renew the list, but one who has no targets yet still gets a first
        // deal; otherwise List would refuse a captive who opens it for the first time.
        Require(!IsCaptive(player) || TargetsOf(player).Count == 0, ErrorCode.Imprisoned);
        List<int> prisoners = [.. Capture.HeldBy(player).Select(capture => capture.PrisonerId)];
        // Prisoners use up places: with eight targets and two prisoners, six others are drawn.
        var others = player.Realm.Population
            .Near(player.AsContender(), PrisonRules.Targets - prisoners.Count, Rules.Weakest, Rules.Strongest, prisoners);

        player.Db.Execute($"DELETE FROM prison_targets WHERE player_id = {player}");
        // The others come first, in reverse of the order Near gave them, and prisoners take the
        // last places. In the example above, the others get positions 0 to 5 and the prisoners 6
        // and 7, already marked as captured.
        foreach (var (position, id) in others.Select(other => other.Id).Reverse().Concat(prisoners).Index())
            Save(player, new(position, id, prisoners.Contains(id)));
    }

    /// <summary>
    /// A capture stays in its table after it ends, so the release time decides, not whether a row
    /// exists.
    /// </summary>
    private static bool IsCaptive(Player player) => Capture.Holding(player.AsContender()) is not null;

    private static List<Target> TargetsOf(Player player) => player.Db.List<Target>($"""
        SELECT position, target_id, was_captured FROM prison_targets WHERE player_id = {player} ORDER BY position
        """);

    /// <summary>
    /// Attack relies on the replacing: it saves a revenge prisoner at the position of an existing
    /// row, which gives way.
    /// </summary>
    private static void Save(Player player, Target target) => player.Db.Execute($"""
        INSERT OR REPLACE INTO prison_targets VALUES ({player}, {target.Position}, {target.TargetId}, {target.WasCaptured})
        """);

    /// <summary>
    /// Only the player's own prisoners are sent with their dates. For others the release date
    /// carries a mark instead: held by another captor, or released after the player had caught
    /// them. The first mark wins, so a former prisoner now in somebody else's cell shows as held
    /// elsewhere. A target that is neither keeps the empty capture's dates.
    /// </summary>
    private static CombatSlaveInfo ToWire(Player player, Target target)
    {
        var who = player.Realm.Population[target.TargetId];
        var capture = Capture.Holding(who);
        if (capture?.CaptorId == player.Id) return ToWire(who, capture);

        var row = ToWire(who, null);
        if (capture is not null) row.slaveReleaseDate = ArenaMarks.HeldElsewhere;
        else if (target.WasCaptured) row.slaveReleaseDate = ArenaMarks.Released;
        return row;
    }

    /// <summary>
    /// Without a capture all three dates are written from null. The collection date is also null
    /// for a real capture until its gold is first collected.
    /// </summary>
    private static CombatSlaveInfo ToWire(Contender who, Capture? capture)
    {
        var row = OpponentList.Row<CombatSlaveInfo>(who, Feat.PrisonWins, Feat.PrisonLosses);
        row.slaveCapturedDate = Dates.Write(capture?.CapturedAt);
        row.slaveReleaseDate = Dates.Write(capture?.ReleaseAt);
        row.slaveGetGoldDate = Dates.Write(capture?.CollectedAt);
        return row;
    }

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class PrisonJson : JsonSerializerContext;
}
