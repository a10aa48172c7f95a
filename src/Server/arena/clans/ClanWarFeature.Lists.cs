/*
 * Answers the queries behind the clan war lists, stepping down from wars to rounds, to matches,
 * and to the enemies a player can attack. Register puts each list behind ClansFeature.UpToDate, so
 * due rounds are played out before a row is read. The war list hands out the ids: later requests
 * name a war or match by the id that a row carried, and WarOf or OwnMatch looks it up. Four lists
 * end in Rows, while ListTargets builds a reply of its own type and serves only the clans in the
 * match.
 */
namespace Fivefold.Server;

// The lists that lead from the wars down to the members of the enemy clan.
public sealed partial class ClanWarFeature
{
    private const string TimeOfDay = "HH:mm";

    /// <summary>
    /// The running war, the recruiting one, and then the finished ones from the newest. Of wars that are fought side by side,
    /// a player sees that of their own clan, or else the one that takes entries, or else the first.
    /// </summary>
    private static ClanWarList ListWars(Player player, Fields request)
    {
        var (realm, wanted) = (player.Realm, request.Choice<WarState>("status"));
        ClanWar.OpenRecent(realm);
        var (calendar, ownClan) = (new WarCalendar(realm), Clan.Of(realm, player.Id)?.Id ?? 0);
        // False sorts before true, so unfinished wars lead, and among them those past round 0
        // precede the recruiting ones. The last three keys only order wars that share a number:
        // the own clan's, then one with fewer entries than Rules.Places, then the lowest id.
        // DistinctBy keeps the first of each number, so these keys choose the one shown. If
        // WarsShown were 5 and number 20 recruiting, wars from 15 up would be read, plus older
        // ones with a volunteer.
        var wars = realm.Db.List<ClanWar>($"""
            SELECT * FROM clan_wars
            WHERE number >= {calendar.Recruiting - Rules.WarsShown}
                OR id IN (SELECT war_id FROM clan_war_entries WHERE is_volunteer)
            ORDER BY is_finished, round = 0, number DESC,
                id NOT IN (SELECT war_id FROM clan_war_entries WHERE clan_id = {ownClan}),
                round = 0 AND (SELECT count(*) FROM clan_war_entries WHERE war_id = id) >= {Rules.Places},
                id
            """).DistinctBy(war => war.Number);
        var (skip, take) = request.Page();
        // Filter and page work on what is left after DistinctBy, so skip counts wars that the
        // player can see, not their parallel ones.
        return Rows("", wars.Where(war => wanted == WarState.Any || war.State == wanted).Skip(skip).Take(take).Select(Describe));

        ClanWarData Describe(ClanWar war)
        {
            var (entries, ranking) = (war.Entries(realm), Ranking(player, war));
            // The podium has the same number of rows in every state. Ranking is empty until the
            // war is finished, and each place then falls back to NobodyAt.
            var podium = Enumerable.Range(1, WarListing.PodiumPlaces)
                .Select(rank => ranking.ElementAtOrDefault(rank - 1) ?? WarListing.NobodyAt(rank));
            return new WarListing(
                war.Id, Rules.Title.In(player.Locale, war.Number), war.State, Rules.Places.ToText(),
                Period(calendar.Start(war.Number), calendar.End(war.Number, Rules.Rounds)),
                $"{entries.Count} / {Rules.Places}", entries.Exists(entry => entry.ClanId == ownClan), [.. podium]).ToRow();
        }
    }

    private static ClanWarList ListRounds(Player player, Fields request)
    {
        var (war, calendar) = (WarOf(player, request), new WarCalendar(player.Realm));
        return Rows(Rules.Title.In(player.Locale, war.Number), Enumerable.Range(1, Rules.Rounds).Select(round =>
        {
            // Only the current round takes the state of the war itself. In a war at round 2, round
            // 1 is finished and round 3 waits; at round 0 they all wait.
            var state = round > war.Round ? WarState.Waiting : round < war.Round ? WarState.Finished : war.State;
            var period = Period(calendar.Start(war.Number, round), calendar.BattleEnd(war.Number, round));
            return new WarRound(war.Id, state, period, round, Rules.ClansIn(round).ToText()).ToRow();
        }));
    }

    private static ClanWarList ListMatches(Player player, Fields request)
    {
        var (realm, war, round) = (player.Realm, WarOf(player, request), request.Int("clanWarMainRound", 1, Rules.Rounds));
        // Names and badges come from the war's entries, not from the clans. Leave removes entries
        // only from wars at round 0, so a clan that disbands later still has its row here.
        var entries = war.Entries(realm).ToDictionary(entry => entry.ClanId);
        // A round not reached yet gets one blank row per clan, as its pairings are unknown. A
        // reached round gives two neighbouring rows per match, first clan and then second, so this
        // order keeps opponents together.
        var sides = round > war.Round
            ? Enumerable.Repeat(new WarSide(0, WarState.Waiting, Outcome.Open, "", 0, 0), Rules.ClansIn(round))
            : war.Matches(realm, round)
                .SelectMany(match => new[] { Side(match, match.FirstClan), Side(match, match.SecondClan) });
        return Rows(Rules.RoundTitle.In(player.Locale, war.Number, round), sides.Select(side => side.ToRow()));

        WarSide Side(WarMatch match, int clan)
        {
            var (state, outcome) = match.Winner is null
                ? (WarState.Running, Outcome.Open)
                : (WarState.Finished, match.Winner == clan ? Outcome.Won : Outcome.Lost);
            return new(match.Id, state, outcome, entries[clan].Name, entries[clan].Badge, match.Wins(realm, clan));
        }
    }

    private static ClanWarList ListRanking(Player player, Fields request)
    {
        var war = WarOf(player, request);
        return Rows(Rules.Title.In(player.Locale, war.Number), Ranking(player, war).Select(placing => placing.ToRow()));
    }

    private static TournamentList ListTargets(Player player, Fields request)
    {
        var (realm, (match, enemyId)) = (player.Realm, OwnMatch(player, request));
        var war = match.War(realm);
        var entries = war.Entries(realm).ToDictionary(entry => entry.ClanId);
        var takesAttacks = match.TakesAttacks(realm);
        var targets = match.Targets(realm, enemyId).ConvertAll(target => Describe(realm, target, takesAttacks));
        // EnemyOf turns the enemy back into the player's own clan, which is therefore named first.
        // Despite its name, myCombatYN carries the number of tickets used.
        var head = new TournamentListInfo
        {
            seq = match.Id.ToText(),
            title = $"{entries[match.EnemyOf(enemyId)].Name} vs {entries[enemyId].Name}",
            roundType = Rules.ClansIn(match.Round).ToText(),
            startDate = Dates.Write(new WarCalendar(realm).Start(war.Number)),
            currentRound = match.Round.ToText(),

            // The client asks again every few seconds after any round but the last, so a decided match is its own last.
            totalRound = (match.Winner is null ? Rules.Rounds : match.Round).ToText(),
            myUserSeq = player.Id.ToText(),
            myCombatYN = match.TicketsUsed(player).ToText(),
        };
        var roundTime = Packed.Join('_', Rules.BattleMinutes, Rules.RestMinutes);
        return new() { roundTime = roundTime, listInfo = [head], userListInfo = targets, rowCount = targets.Count };
    }

    private static TournamentUserInfo Describe(Realm realm, WarTarget target, bool takesAttacks)
    {
        var who = realm.Population[target.ContenderId];
        // Somebody counts as attacker only while IsAttacked holds at this moment, the same test by
        // which StartFight refuses a busy target. Otherwise the row shows no opponent and an open
        // outcome, whatever is stored.
        var attacker = target.IsAttacked(realm.Now) ? realm.Population[target.AttackerId!.Value] : null;
        // Without an attacker, the match decides: the target is open while attacks are taken and
        // done afterwards. With one, an open outcome means that the fight is still going on.
        var state = attacker is null
            ? takesAttacks ? TargetState.Open : TargetState.Done
            : target.Outcome == Outcome.Open ? TargetState.InBattle : TargetState.Done;
        return new()
        {
            userSeq = who.Id.ToText(),
            nickName = who.Nickname,
            userLevel = who.Level.ToText(),
            charType = who.Portrait.ToText(),
            combatStatus = Packed.Field(state),
            winLose = Packed.Field(attacker is null ? Outcome.Open : target.Outcome),
            combatOtherUserSeq = Packed.Field(attacker?.Id),
            otherNickname = Packed.Field(attacker?.Nickname),
            otherUserLevel = Packed.Field(attacker?.Level),
            otherCharType = Packed.Field(attacker?.Portrait),
        };
    }

    /// <summary>
    /// Empty until the war is finished. The order is that of Entries, and it matters: ListWars
    /// reads place 1 from index 0, and GiveSpeech takes the first entry for the winner. Only rank 1
    /// carries the speech, in the reader's language, or an empty text while none was given.
    /// </summary>
    private static List<WarPlacing> Ranking(Player reader, ClanWar war)
    {
        var speech = war.Speech is null ? "" : Localized.Unpack(war.Speech).In(reader.Locale);
        return !war.IsFinished ? [] : war.Entries(reader.Realm).ConvertAll(entry => new WarPlacing(
            entry.Rank, entry.ClanId, entry.Name, entry.Badge, entry.Leader, entry.Portrait, entry.Rank == 1 ? speech : ""));
    }

    private static string Period(DateTime start, DateTime end) => $"{start.ToText(TimeOfDay)} - {end.ToText(TimeOfDay)}";

    /// <summary>
    /// The list is built once, so that the count and the rows agree. The count is that of the rows
    /// sent, which for the war list is one page and not the total.
    /// </summary>
    private static ClanWarList Rows(string title, IEnumerable<ClanWarData> rows)
    {
        var list = rows.ToList();
        return new() { data = title, commonList = list, rowCount = list.Count };
    }
}
