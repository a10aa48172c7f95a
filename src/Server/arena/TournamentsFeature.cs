/*
 * Answers the tournament requests of a player: the list, one bracket or its final standings,
 * entry, match results and prizes. Each handler that names a tournament loads it afresh, and that
 * loading draws the bracket and settles overdue matches, so the checks that follow see it as of
 * the present. Entries and results are kept in the database, not here. The calls depend on each
 * other: a result counts only after the bracket of the same round was shown, and a prize only once
 * the tournament is finished.
 */
namespace Fivefold.Server;

/// <summary>Knock-out tournaments, four times a day: the list, the brackets, entries, results and prizes.</summary>
public sealed class TournamentsFeature() : Feature(1530)
{
    /// <summary>
    /// The podium fills three hand-written sets of fields in ToWire, so it can't change alone. The
    /// rules demand leagues of at least 4, which leaves no podium place empty.
    /// </summary>
    private const int EditionsListed = 3, SlotsInRow = 4, Podium = 3;

    private static string RoundTime => Packed.Join('_', Tournament.Rules.BattleMinutes, Tournament.Rules.RestMinutes);

    public override void Register(Routes routes)
    {
        routes.On(Api.GetTournamentList, Show);
        routes.On(Api.SetTournamentActionController, TournamentAction.Join, Join);
        routes.On(Api.SetTournamentActionController, TournamentAction.Claim, Claim);
        // Both windows share one handler, which reads the action again to learn which side of the
        // pair is reporting.
        routes.On(Api.SetTournamentActionController, MatchReport.FirstWindow, Report);
        routes.On(Api.SetTournamentActionController, MatchReport.SecondWindow, Report);
    }

    public override void OnLogIn(Player player) => Tournament.ForgetOld(player.Realm);

    private static Reply Show(Player player, Fields request)
    {
        if (request.Int("tournamentSeq") == 0) return List(player, request);

        var tournament = Named(player, request);
        var isRanking = request.Choice<TournamentStatus>("tournamentStatus") == TournamentStatus.Finished;
        // Standings need a finished tournament, a bracket only a drawn one. A finished tournament
        // can therefore still be shown as the bracket of its last round.
        Require(isRanking ? tournament.Status == TournamentStatus.Finished : tournament.Status != TournamentStatus.Recruiting,
            ErrorCode.NotOpen);
        // Report compares this stamp with the round then running, and refuses the result of a
        // player who wasn't shown the current bracket. The standings leave no stamp.
        if (!isRanking && tournament.EntrantOf(player) is { } own) tournament.NoteRoundSeen(own);

        List<TournamentUserInfo> slots =
            [.. (isRanking ? tournament.Standings : tournament.SlotsOf(tournament.Round)).Select(ToSlot)];
        // League sizes are powers of two from 4 up, so only the final falls short of a row: its 2
        // entrants get 2 blanks, marked as lost.
        while (slots.Count % SlotsInRow != 0)
            slots.Add(new() { userSeq = ArenaMarks.Nobody, winLose = Packed.Field(Outcome.Lost) });
        var info = ToWire(player, tournament);
        return new TournamentList { rowCount = 1, roundTime = RoundTime, listInfo = [info], userListInfo = slots };

        TournamentUserInfo ToSlot(Entrant entrant, int index)
        {
            // Name and portrait come from the population, but the level sent is the one stored at
            // entry.
            var who = player.Realm.Population[entrant.ContenderId];
            return new()
            {
                no = (index + 1).ToText(),
                userSeq = who.Id.ToText(),
                nickName = who.Nickname,
                charType = who.Portrait.ToText(),
                userLevel = entrant.Level.ToText(),
                userTournamentStatus = isRanking ? Packed.Field(TournamentStatus.Finished) : ArenaMarks.StillPlaying,
                userTournamentRank = isRanking ? (index + 1).ToText() : "",
                currentRound = tournament.Round.ToText(),
                winLose = Packed.Field(entrant.OutcomeIn(tournament.Round)),
            };
        }
    }

    /// <summary>The latest tournaments, and older ones that still owe the player a prize; the player's own first.</summary>
    private static TournamentList List(Player player, Fields request)
    {
        var (edition, (skip, take)) = (TournamentHours.EditionAt(player.Now), request.Page());
        // A tournament that is still recruiting or running counts too, because an entry is
        // unclaimed from the start. That is what moves the player's own entries up the list.
        var owing = player.Db.List<int>($"""
            SELECT tournament_id FROM tournament_entrants WHERE contender_id = {player} AND NOT is_claimed
            """);
        // With edition 100 as the latest, this takes 98 to 100 and adds older unclaimed ones
        // without repeats. Find gives null for numbers that don't exist, and OfType drops those.
        // Unfinished tournaments open to the player's level lead, then unclaimed entries, then
        // newer editions.
        var listed = Enumerable.Range(edition - EditionsListed + 1, EditionsListed).SelectMany(Tournament.IdsOf).Union(owing)
            .Select(id => Tournament.Find(player.Realm, id)).OfType<Tournament>()
            .OrderByDescending(each => Admits(each, player) && each.Status != TournamentStatus.Finished)
            .ThenByDescending(each => (owing.Contains(each.Id), each.Edition, Admits(each, player)))
            .ToList();
        return new()
        {
            rowCount = listed.Count,
            roundTime = RoundTime,
            listInfo = [.. listed.Skip(skip).Take(take).Select(tournament => ToWire(player, tournament))],
        };
    }

    private static Reply Join(Player player, Fields request)
    {
        var tournament = Named(player, request);
        Require(tournament.Status == TournamentStatus.Recruiting, ErrorCode.NotOpen);
        Require(tournament.EntrantOf(player) is null, ErrorCode.AlreadyJoined);
        Require(player.Level >= tournament.League.MinLevel, ErrorCode.LevelTooLow);
        Require(player.Level <= tournament.League.MaxLevel, ErrorCode.LevelTooHigh);
        // Counts stored entries only. The number shown to players also includes rivals still to be
        // drawn, who never keep a person out.
        Require(tournament.Entrants.Count < tournament.League.Size, ErrorCode.RoomFull);
        // The fee comes after every check above, so a refused entry costs nothing.
        player.Spend(Resource.Meat, tournament.League.Meat);
        tournament.Enter(player.AsContender());
        player.Report(Deed.TournamentJoined);
        return new SetTournamentAction();
    }

    private static SetTournamentAction Report(Player player, Fields request)
    {
        var (tournament, isWon) = (Named(player, request), request.IsWon("value"));
        Require(tournament.EntrantOf(player) is { Slot: not null }, ErrorCode.NotJoined);

        // A result names no round. Fights start from the bracket, so one from an earlier round's bracket is late.
        var round = tournament.Round;
        // A player shown round 2 who reports once round 3 has begun is refused, as 2 is not 3.
        Require(tournament.EntrantOf(player)?.RoundSeen == round, ErrorCode.MatchOver);

        // The first of a pair fights in the first window, and the second in the other.
        var side = request.Choice<MatchReport>("actionType") == MatchReport.FirstWindow ? 0 : 1;
        // Neighbours in slot order are a match, and the caller must stand on the side whose window
        // they name. Otherwise no pair is found and the result is refused.
        var pair = tournament.SlotsOf(round).Chunk(2).FirstOrDefault(each => each[side].ContenderId == player.Id);
        // The match may already be settled by the opponent's report or by the clock on loading;
        // the first decision stands. For side 0 the time limit is zero.
        if (pair is null || pair[side].OutcomeIn(round) != Outcome.Open
            || tournament.SecondsInto(round) < side * TournamentHours.SecondWindowOpens) throw new Refusal(ErrorCode.MatchOver);

        // If side 1 reports a loss, the winner is 1 - 1 = 0, the opponent.
        var winner = isWon ? side : 1 - side;
        tournament.Decide(pair[winner], pair[1 - winner]);
        return new();
    }

    private static Reply Claim(Player player, Fields request)
    {
        var tournament = Named(player, request);
        var entrant = tournament.EntrantOf(player) ?? throw new Refusal(ErrorCode.NotJoined);
        Require(tournament.Status == TournamentStatus.Finished, ErrorCode.NothingToClaim);
        Require(!entrant.IsClaimed, ErrorCode.AlreadyClaimed);
        // TakePrize marks the prize as claimed before Grant runs, and the check above turns a
        // second claim away.
        return new SetTournamentAction { rewardItem = player.Grant(tournament.TakePrize(entrant)) };
    }

    private static Tournament Named(Player player, Fields request) =>
        Tournament.Find(player.Realm, request.Int("tournamentSeq")) ?? throw new Refusal(ErrorCode.NotFound);

    /// <summary>
    /// Only sorts the list. Join tests the two bounds separately, to give each its own error.
    /// </summary>
    private static bool Admits(Tournament tournament, Player player) =>
        player.Level >= tournament.League.MinLevel && player.Level <= tournament.League.MaxLevel;

    private static TournamentListInfo ToWire(Player player, Tournament tournament)
    {
        var (league, own) = (tournament.League, tournament.EntrantOf(player));
        var isOver = tournament.Status == TournamentStatus.Finished;
        var info = new TournamentListInfo
        {
            seq = tournament.Id.ToText(),
            title = league.Title.In(player.Locale),
            tournamentStatus = Packed.Field(tournament.Status),
            startDate = Dates.Write(tournament.Start),
            endDate = Dates.Write(tournament.End),
            limitLevelMin = league.MinLevel.ToText(),
            limitlevelMax = league.MaxLevel.ToText(),
            limitUserCount = league.Size.ToText(),
            currentUserCount = tournament.SignedUp.ToText(),
            requireStuff = new Reward(Resource.Meat, league.Meat).ToString(),
            roundType = league.Size.ToText(),
            totalRound = tournament.Rounds.ToText(),
            currentRound = tournament.Round.ToText(),
            roundTime = RoundTime,
            myUserSeq = own is null ? "" : player.Id.ToText(),
            rewardYN = !isOver || own is null ? "0" : own.IsClaimed ? ArenaMarks.Claimed : ArenaMarks.Unclaimed,
        };
        // Until the end the standings are provisional, so no winners are sent.
        if (!isOver) return info;

        var winners = tournament.Standings.Take(Podium).Select(entrant =>
        {
            var who = player.Realm.Population[entrant.ContenderId];
            return (who.Nickname, who.Portrait.ToText(), who.Id.ToText(), entrant.Level.ToText());
        }).ToList();
        (info.wonUser1, info.wonUser1CharType, info.wonUser1Userseq, info.wonUser1Level) = winners[0];
        (info.wonUser2, info.wonUser2CharType, info.wonUser2Userseq, info.wonUser2Level) = winners[1];
        (info.wonUser3, info.wonUser3CharType, info.wonUser3Userseq, info.wonUser3Level) = winners[2];
        return info;
    }
}
