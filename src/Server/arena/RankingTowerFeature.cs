namespace Fivefold.Server;

/// <summary>The ranking tower: 10,000 rooms, one fight an hour, and a winner from below takes the loser's room.</summary>
public sealed class RankingTowerFeature() : Feature(1520)
{
    private const int Ranks = RankingTowerRules.Ranks, PageSize = RankingTowerRules.PageSize;

    /// <summary>A newcomer moves in among the rivals of this share of their level, so that the first climbs are easy.</summary>
    private const double NewcomerShare = 0.8;

    /// <summary>A fight that is never reported frees its two rooms after this time.</summary>
    private static readonly TimeSpan LockTime = TimeSpan.FromMinutes(10);

    /// <summary>The device's idea of the server's clock is only good to a second or two.</summary>
    private static readonly TimeSpan Leeway = TimeSpan.FromSeconds(5);

    public override void Register(Routes routes)
    {
        routes.On(Api.GetCommonList, ArenaBoard.RankingTower, Page);
        routes.On(Api.SetServerUpdate, ServerUpdate.RankingTowerFight, RankingFight.Started, Start);
        routes.On(Api.SetServerUpdate, ServerUpdate.RankingTowerFight, RankingFight.Won, End);
        routes.On(Api.SetServerUpdate, ServerUpdate.RankingTowerFight, RankingFight.Lost, End);
    }

    private static Reply Page(Player player, Fields request)
    {
        var ownRank = OwnRank(player);
        var wanted = request.Int("pageNum", 0, Ranks) is > 0 and var rank ? rank : ownRank;
        var (first, locked) = ((wanted - 1) / PageSize * PageSize + 1, Locked(player));
        var movedIn = player.Db.List<(int Rank, int Id)>($"""
            SELECT rank, contender_id FROM tower_rooms WHERE rank >= {first} AND rank < {first + PageSize}
            """).ToDictionary();
        var rooms =
            from each in Enumerable.Range(first, PageSize)
            let who = movedIn.TryGetValue(each, out var id) ? player.Realm.Population[id] : player.Realm.Population.RivalAt(each)
            select new TowerRoom(each, who.Id, who.Nickname, who.Portrait, who.Level, locked.Contains(who.Id)).ToRow();
        var lastFight = Dates.Write(LastFight(player));
        return new CommonListData { value1 = ownRank, data = lastFight, rowCount = PageSize, commonList = [.. rooms] };
    }

    private static Reply Start(Player player, Fields request)
    {
        var opponent = player.Realm.Population[request.Int("value2")];
        Require(opponent.Id != player.Id, ErrorCode.NotYourself);
        Require(RankingTowerRules.HasTicket(LastFight(player), player.Now + Leeway), ErrorCode.NoTicketsLeft);
        Require(RankOf(opponent) is not null && !Locked(player).Contains(opponent.Id), ErrorCode.OpponentBusy);
        player.Db.Execute($"INSERT OR REPLACE INTO tower_fights VALUES ({player}, {opponent}, {player.Now}, TRUE)");
        return new SetServerUpdate();
    }

    private static SetServerUpdate End(Player player, Fields request)
    {
        var opponent = player.Realm.Population[request.Int("value2")];
        var closed = player.Db.Execute($"""
            UPDATE tower_fights SET is_open = FALSE WHERE player_id = {player} AND opponent_id = {opponent} AND is_open
            """);
        Require(closed == 1, ErrorCode.NotJoined);
        if (request.Choice<RankingFight>("value1") == RankingFight.Lost) return new SetServerUpdate();

        player.Grant(Resource.GladiatorMedal, 1);
        var ownRank = OwnRank(player);
        if (RankOf(opponent) is { } higher && higher < ownRank)
        {
            MoveIn(player.AsContender(), higher);
            MoveIn(opponent, ownRank);
        }
        return new SetServerUpdate();
    }

    /// <summary>For somebody who has never fought, a time that gives a ticket now.</summary>
    private static DateTime LastFight(Player player) =>
        player.Db.Find<DateTime?>($"SELECT started_at FROM tower_fights WHERE player_id = {player}")
        ?? player.Now - RankingTowerRules.TicketPeriod - TimeSpan.FromMinutes(1);

    private static HashSet<int> Locked(Player player) =>
    [
        .. player.Db.List<(int Attacker, int Defender)>($"""
            SELECT player_id, opponent_id FROM tower_fights WHERE is_open AND started_at > {player.Now - LockTime}
            """).SelectMany(fight => new[] { fight.Attacker, fight.Defender }),
    ];

    /// <summary>Null for a person who has never come, and for a rival who had to make room for one.</summary>
    private static int? RankOf(Contender who)
    {
        var db = who.Realm.Db;
        if (db.Find<int?>($"SELECT rank FROM tower_rooms WHERE contender_id = {who}") is { } rank) return rank;

        return who.IsRival && !db.Any($"SELECT 1 FROM tower_rooms WHERE rank = {PlaceOf(who)}") ? PlaceOf(who) : null;
    }

    private static int OwnRank(Player player)
    {
        var me = player.AsContender();
        if (RankOf(me) is { } known) return known;

        var level = Math.Max(1, (int)(player.Level * NewcomerShare));
        var wanted = PlaceOf(player.Realm.Population.RivalsOfLevel(level, level, 1)[0]);
        var free = Enumerable.Range(1, Ranks).Except(player.Db.List<int>($"SELECT rank FROM tower_rooms")).ToList();
        Require(free.Count > 0, ErrorCode.RoomFull);
        var rank = free.MinBy(each => Math.Abs(each - wanted));
        MoveIn(me, rank);
        return rank;
    }

    private static int PlaceOf(Contender rival) => rival.Id - Population.FirstRivalId + 1;

    /// <summary>Replaces both the room's last tenant and the newcomer's last room.</summary>
    private static void MoveIn(Contender who, int rank) =>
        who.Realm.Db.Execute($"INSERT OR REPLACE INTO tower_rooms VALUES ({rank}, {who})");
}
