namespace Fivefold.Server;

/// <summary>What players do in a clan war: entering it, attacking, and the winner's speech.</summary>
public sealed partial class ClanWarFeature() : Feature(1610)
{
    private static readonly WarRules Rules = WarRules.Current;

    public override void Register(Routes routes)
    {
        On(Api.GetClanWarList, ClanWarQuery.Wars, ListWars);
        On(Api.GetClanWarList, ClanWarQuery.Rounds, ListRounds);
        On(Api.GetClanWarList, ClanWarQuery.Matches, ListMatches);
        On(Api.GetClanWarList, ClanWarQuery.Ranking, ListRanking);
        routes.On(Api.GetClanWarTournamentList, ClansFeature.UpToDate(ListTargets));

        On(Api.SetClanWarTournamentAction, ClanWarAction.Join, Join);
        On(Api.SetClanWarTournamentAction, ClanWarAction.StartFight, StartFight);
        On(Api.SetClanWarTournamentAction, MatchReport.ClanWarWon, (player, request) => EndFight(player, request, isWon: true));
        On(Api.SetClanWarTournamentAction, MatchReport.ClanWarLost, (player, request) => EndFight(player, request, isWon: false));

        // The power that the client reports is not kept: the server weighs the stored team itself.
        routes.On(Api.SetServerUpdate, ServerUpdate.ReportPower, (_, _) => new SetServerUpdate());

        void On(string action, Enum kind, RouteHandler handler) => routes.On(action, kind, ClansFeature.UpToDate(handler));
    }

    /// <summary>Prizes that were won while the game was closed are in the mailbox when it opens.</summary>
    public override void OnLogIn(Player player) => ClanWar.CatchUp(player.Realm);

    internal static void GiveSpeech(Player player, Fields request)
    {
        var (clan, war) = (Clan.LedBy(player), ClanWar.Of(player.Realm, request.Int("clantSeq")));
        Require(war.IsFinished && war.Entries(player.Realm)[0].ClanId == clan.Id);
        Require(war.Speech is null, ErrorCode.AlreadyDone);
        var speech = ClansFeature.Typed(request, "todayMessage");
        player.Db.Execute($"UPDATE clan_wars SET speech = {speech.Pack()} WHERE id = {war.Id}");
    }

    private static ClanWar WarOf(Player player, Fields request) => ClanWar.Of(player.Realm, request.Int("clanWarMainSeq"));

    /// <summary>The match that a request names, which must be one of the player's clan.</summary>
    private static (WarMatch Match, int EnemyId) OwnMatch(Player player, Fields request)
    {
        var match = WarMatch.Find(player.Realm, request.Int("tournamentSeq")) ?? throw new Refusal(ErrorCode.NotFound);
        var clan = Clan.Of(player);
        Require(match.Has(clan.Id), ErrorCode.NotJoined);
        return (match, match.EnemyOf(clan.Id));
    }

    private static SetTournamentAction Join(Player player, Fields request)
    {
        var (clan, war) = (Clan.Of(player), WarOf(player, request));
        Require(war.State == WarState.Waiting, ErrorCode.NotOpen);
        Require(!war.EngagedClans(player.Realm).Contains(clan.Id), ErrorCode.AlreadyJoined);
        ClanWar.WithRoom(player.Realm, war.Number).Enter(player.Realm, clan, isVolunteer: true);
        return new();
    }

    private static SetTournamentAction StartFight(Player player, Fields request)
    {
        var (match, enemyId) = OwnMatch(player, request);
        var (enemies, targetId) = (match.Targets(player.Realm, enemyId), request.Int("value"));
        var target = enemies.Find(enemy => enemy.ContenderId == targetId) ?? throw new Refusal(ErrorCode.PlayerNotFound);
        Require(match.TakesAttacks(player.Realm), ErrorCode.NotOpen);
        Require(enemies.TrueForAll(enemy => enemy.ContenderId != player.Id), ErrorCode.NotJoined);

        // A start whose reply was lost comes again, and costs no second ticket.
        if (target.AttackerId == player.Id && target.Outcome == Outcome.Open) return new();

        Require(match.TicketsUsed(player) < ClanRules.Tickets, ErrorCode.NoTicketsLeft);
        Require(!target.IsAttacked(player.Now), ErrorCode.OpponentBusy);
        match.Attack(player.Realm, targetId, player.Id, player.Now, Outcome.Open);
        return new();
    }

    /// <summary>The client fights even when its start was refused, so every result without an open fight is too late.</summary>
    private static SetTournamentAction EndFight(Player player, Fields request, bool isWon)
    {
        var reported = player.Db.Execute($"""
            UPDATE clan_war_targets SET outcome = {(isWon ? Outcome.Lost : Outcome.Won)}
            WHERE match_id = {request.Int("tournamentSeq")} AND contender_id = {request.Int("value")}
                AND attacker_id = {player} AND outcome = {Outcome.Open}
            """);
        Require(reported > 0, ErrorCode.MatchOver);
        WarMatch.Record(player.Realm, player.Id, isWon);
        return new();
    }
}
