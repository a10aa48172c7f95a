/*
 * Answers everything about raid and marathon rooms that happens outside play: listing them,
 * ranking their members, showing the prize table and paying prizes. Rooms come from two sources,
 * the timetable that RoomPlan computes around the present and the membership rows of rooms that a
 * player has joined. A Room built from a plan then supplies status, standings and members. Claim
 * marks the member as served before paying, and OnLogIn deletes old rooms that no longer hold an
 * unclaimed prize.
 */
namespace Fivefold.Server;

/// <summary>Raids and marathons from outside: their lists, rankings and prizes, and the main screen's alerts.</summary>
public sealed class RaidListsFeature() : Feature(1400)
{
    /// <summary>Besides those with a prize waiting, the ended list keeps this many of the player's own rooms.</summary>
    private const int RoomsRemembered = 10;

    private static readonly TimeSpan FieldBossNotice = TimeSpan.FromMinutes(20);

    /// <summary>After this time a room is deleted, once every person in it has claimed.</summary>
    private static readonly TimeSpan RoomsKeptFor = TimeSpan.FromDays(30);

    public override void Register(Routes routes)
    {
        routes.On(Api.GetRaidList, List);
        routes.On(Api.GetRaidRankingList, RaidRules.Ranking, Ranking);
        routes.On(Api.GetCommonData, RaidRules.PrizeTable, (player, request) =>
            new CommonData { data = string.Join('@', Room.Of(player, request.Int("value1")).Plan.Prizes) });
        // The two claims share one method, which refuses a room of the other type.
        routes.On(Api.SetReward, RoomClaim.Raid, (player, request) => Claim(player, request, RoomType.Raid));
        routes.On(Api.SetReward, RoomClaim.Marathon, (player, request) => Claim(player, request, RoomType.Marathon));
    }

    /// <summary>
    /// The join with players leaves out members who are not people, so rivals, who never claim,
    /// cannot keep a room alive.
    /// </summary>
    public override void OnLogIn(Player player) => player.Db.Execute($"""
        DELETE FROM raid_rooms WHERE started_at < {player.Now - RoomsKeptFor}
        AND id NOT IN (SELECT room_id FROM raid_members JOIN players USING (id) WHERE NOT has_claimed)
        """);

    public override void Describe(Player player, UserResource block)
    {
        var level = player.Level;
        // The previous marathon is included because it may still be open after the next one has
        // begun; those already closed are dropped.
        var running = RoomPlan.Around(RoomKind.Marathon, player.Now, before: 1, after: 0).Where(plan => plan.Closes > player.Now);
        // Counts the open marathons in which the player has not arrived and has a full stock of
        // dice. Refilled brings the stock up to the present first, as the stored number may be out
        // of date.
        block.diceCountFull = player.Db.List<Raider>($"""
            SELECT * FROM raid_members
            WHERE id = {player} AND arrived_at IS NULL AND room_id IN ({running.Select(plan => plan.Id)})
            """).Count(runner => runner.Refilled(player.Now).Dice == RaidRules.MostDice);

        // Looking up the timetable 20 minutes ahead announces a boss before it opens: at 11:45 the
        // lookup is for 12:05 and finds one that opens at 12:00. The second condition drops a boss
        // that has closed in the meantime.
        var boss = RoomPlan.Around(RoomKind.FieldBoss, player.Now + FieldBossNotice, before: 0, after: 0)
            .FirstOrDefault(plan => plan.Tier.Admits(level) && plan.Closes > player.Now);
        // Returns from the whole method, so anything unrelated to the field boss must be written
        // above this line.
        if (boss is null || new Room(player.Realm, boss).IsWon) return;

        block.SetEtc(EtcPiece.FieldBossTime, boss.Opens);
        block.SetEtc(EtcPiece.FieldBossRoom, boss.Id);
    }

    private static RaidInfoRe List(Player player, Fields request)
    {
        var (type, status) = (request.Choice<RoomType>("raidType"), request.Choice<RoomStatus>("raidStatus"));
        var level = player.Level;
        var timetable = Enum.GetValues<RoomKind>().SelectMany(kind => RoomPlan.Around(kind, player.Now, before: 1, after: 2));
        // Ended rooms are those of the player's level plus those they joined, newest first. For
        // the rest, rooms that admit the player lead, then those whose opening is nearest in
        // either direction: at 12:00, one opened at 11:30 stands before one due at 13:00. The
        // later sort by unclaimed rooms is stable, so this order survives within each group.
        var plans = status == RoomStatus.Ended
            ? timetable.Where(plan => plan.Tier.Admits(level)).Union(JoinedBy(player)).OrderByDescending(plan => plan.Opens)
            : timetable.Where(plan => plan.Closes > player.Now)
                .OrderBy(plan => !plan.Tier.Admits(level)).ThenBy(plan => (plan.Opens - player.Now).Duration());

        // The rooms in which the player still has something to do or to claim come first.
        var rooms = plans.Where(plan => plan.Type == type).Select(plan => new Room(player.Realm, plan))
            .Where(room => room.Status == status).OrderBy(room => room.Find(player) is not { HasClaimed: false }).ToList();
        // Pages are cut after filtering and sorting, so rowCount is the full number of matching
        // rooms.
        var (skip, take) = request.Page();
        var rows = rooms.Skip(skip).Take(take).Select(room => room.ToRow(player));
        return new() { rowCount = rooms.Count, raidListInfo = [.. rows] };
    }

    /// <summary>
    /// Gives every unclaimed room, however old, and the latest RoomsRemembered whether claimed or
    /// not. An unclaimed room among the latest takes one of those places. The ids alone are enough,
    /// because FromId rebuilds the plan.
    /// </summary>
    private static IEnumerable<RoomPlan> JoinedBy(Player player) => player.Db.List<int>($"""
        SELECT room_id FROM raid_members WHERE id = {player} AND (NOT has_claimed OR room_id IN (
            SELECT room_id FROM raid_members JOIN raid_rooms ON raid_rooms.id = room_id
            WHERE raid_members.id = {player} ORDER BY started_at DESC LIMIT {RoomsRemembered}))
        """).Select(RoomPlan.FromId);

    private static RaidRankingList Ranking(Player player, Fields request)
    {
        var room = Room.Of(player, request.Int("raidSeq"));
        var (skip, take) = request.Page();
        // Places are numbered before the page is cut, so a later page carries on from the one
        // before.
        var rows = room.Standings.Select(member => player.Realm.Population[member.Id])
            .Select((who, index) => new RankingEntry(index + 1, who.Id, who.Portrait, who.Nickname, who.Level).ToRow())
            .Skip(skip).Take(take);
        return new() { rowCount = room.Standings.Count, value1 = room.RankOf(player), commonList = [.. rows] };
    }

    /// <summary>
    /// The claim is recorded ahead of any payment, and the consolation prize uses it up too. A
    /// repeated request is therefore answered with PrizeAlreadyClaimed.
    /// </summary>
    private static SetReward Claim(Player player, Fields request, RoomType type)
    {
        var room = Room.Of(player, request.Int("value1"));
        var me = room.MemberFor(player);
        Require(room.Plan.Type == type && room.Status == RoomStatus.Ended, ErrorCode.NothingToClaim);
        Require(!me.HasClaimed, ErrorCode.PrizeAlreadyClaimed);
        (me with { HasClaimed = true }).Save(player.Db);

        // A raid pays its ranked prize only if the boss fell and this member did damage. A
        // marathon has no boss and always goes on to the prize bands.
        if (type == RoomType.Raid && (!room.IsWon || me.Damage == 0))
        {
            player.Grant(RaidRules.Consolation);
            return new() { result = (int)ErrorCode.ConsolationPrize };
        }

        // Takes the first band that reaches the rank, so bands must be in rising order and the
        // last must cover the lowest possible rank, or First throws. With bands ending at 1, 3 and
        // 10, rank 3 gets the second prize.
        var prize = room.Plan.Prizes.First(band => room.RankOf(player) <= band.To).Prize;
        if (me.ArrivedAt is not null) player.GainExperience(Experience(player, room.Plan));
        return new() { rewardItem = player.Grant(player.WithRunePieceBonus(prize)) };
    }

    /// <summary>
    /// The room pays a share of the experience that the player's current level spans: 0.05 of a
    /// span of 20000 is 1000 before bonuses. The boost counts if it is running at the time of the
    /// claim.
    /// </summary>
    private static int Experience(Player player, RoomPlan plan)
    {
        // A prize that is kept for later grows no further than its room's tier.
        var span = Levels.Progress(Math.Min(player.Level, plan.Tier.HighestLevel), player.Experience, Player.LevelFactor).Span;
        var earned = span * plan.Rules.LevelShare * RaidPlayFeature.Boosted(player, Boost.RaidExperience);
        // The same choice of team as when joining: Arena for a marathon, DevilTower for a raid.
        return player.WithExperienceBonus(earned, player.Loadout(plan.IsMarathon ? Team.Arena : Team.DevilTower));
    }
}
