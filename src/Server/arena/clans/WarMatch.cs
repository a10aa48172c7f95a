namespace Fivefold.Server;

/// <summary>Somebody who stands in a match, and the one attack that they face.</summary>
/// <param name="AttackedAt">In the future while a rival only plans it: a person can still get there first.</param>
/// <param name="Outcome">For the target.</param>
internal sealed record WarTarget(int ContenderId, int ClanId, int Level, int? AttackerId, DateTime? AttackedAt, Outcome Outcome)
{
    public bool IsAttacked(DateTime now) => AttackerId is { } attacker && (!Population.IsRival(attacker) || AttackedAt <= now);
}

/// <summary>Two clans in one round of a war. The one that wins more attacks goes on.</summary>
internal sealed record WarMatch(int Id, int WarId, int Round, int FirstClan, int SecondClan, int? Winner)
{
    public static WarMatch? Find(Realm realm, int id) =>
        realm.Db.Find<WarMatch>($"SELECT * FROM clan_war_matches WHERE id = {id}");

    /// <summary>Lines up both clans and plans the attacks of their rivals.</summary>
    public static void Open(Population everybody, ClanWar war, int round, int firstClan, int secondClan, Random dice)
    {
        var realm = everybody.Realm;
        var match = Find(realm, realm.Db.Insert($"""
            INSERT INTO clan_war_matches (war_id, round, first_clan, second_clan)
            VALUES ({war.Id}, {round}, {firstClan}, {secondClan})
            """))!;
        var (first, second) = (match.LineUp(everybody, firstClan), match.LineUp(everybody, secondClan));
        var start = new WarCalendar(realm).Start(war.Number, round);
        match.PlanAttacks(realm, first, second, start, dice);
        match.PlanAttacks(realm, second, first, start, dice);
    }

    public bool Has(int clanId) => clanId == FirstClan || clanId == SecondClan;

    public int EnemyOf(int clanId) => clanId == FirstClan ? SecondClan : FirstClan;

    /// <summary>The clan's own line-up, strongest first.</summary>
    public List<WarTarget> Targets(Realm realm, int clanId) => realm.Db.List<WarTarget>(
        $"SELECT * FROM clan_war_targets WHERE match_id = {Id} AND clan_id = {clanId} ORDER BY level DESC, contender_id");

    /// <summary>
    /// No more count than the clan has members for the enemy to beat. Otherwise a clan of one, with its two tickets, could
    /// never be caught up with.
    /// </summary>
    public int Wins(Realm realm, int clanId) => Math.Min(
        Targets(realm, clanId).Count,
        Targets(realm, EnemyOf(clanId)).Count(target => target.IsAttacked(realm.Now) && target.Outcome == Outcome.Lost));

    public ClanWar War(Realm realm) => ClanWar.Of(realm, WarId);

    public bool TakesAttacks(Realm realm) =>
        Winner is null && realm.Now < new WarCalendar(realm).BattleEnd(War(realm).Number, Round);

    /// <summary>Counted through the whole round, so that changing clans brings no new ones.</summary>
    public int TicketsUsed(Player player) => player.Db.One<int>($"""
        SELECT count(*) FROM clan_war_targets JOIN clan_war_matches ON id = match_id
        WHERE war_id IN (SELECT id FROM clan_wars WHERE number = {War(player.Realm).Number})
            AND round = {Round} AND attacker_id = {player}
        """);

    public void Attack(Realm realm, int targetId, int attackerId, DateTime at, Outcome outcome) => realm.Db.Execute($"""
        UPDATE clan_war_targets SET attacker_id = {attackerId}, attacked_at = {at}, outcome = {outcome}
        WHERE match_id = {Id} AND contender_id = {targetId}
        """);

    public static void Record(Realm realm, int attackerId, bool isWon) => realm.Db.Execute(
        $"UPDATE clan_members SET wins = wins + {isWon}, losses = losses + {!isWon} WHERE contender_id = {attackerId}");

    /// <summary>A fight that was never reported is lost, and a tie goes to the line-up with more levels.</summary>
    /// <returns>The winner.</returns>
    public int Decide(Realm realm)
    {
        var targets = Targets(realm, FirstClan).Concat(Targets(realm, SecondClan)).ToList();
        var isWatched = targets.Exists(target => !Population.IsRival(target.ContenderId));
        foreach (var target in targets)
        {
            if (target.AttackerId is not { } attacker) continue;
            if (target.Outcome == Outcome.Open)
                Attack(realm, target.ContenderId, attacker, target.AttackedAt!.Value, Outcome.Won);
            if (Population.IsRival(attacker) ? isWatched : target.Outcome == Outcome.Open)
                Record(realm, attacker, isWon: target.Outcome == Outcome.Lost);
        }

        var winner = new[] { FirstClan, SecondClan }
            .MaxBy(clan => (Wins(realm, clan), targets.Where(target => target.ClanId == clan).Sum(target => target.Level)));
        realm.Db.Execute($"UPDATE clan_war_matches SET winner = {winner} WHERE id = {Id}");
        return winner;
    }

    private List<Contender> LineUp(Population everybody, int clanId)
    {
        var members = Clan.MembersOf(everybody.Realm, clanId).ConvertAll(member => everybody[member.ContenderId]);
        foreach (var member in members)
        {
            everybody.Realm.Db.Execute($"""
                INSERT INTO clan_war_targets (match_id, contender_id, clan_id, level)
                VALUES ({Id}, {member}, {clanId}, {member.Level})
                """);
        }
        return [.. members.OrderBy(member => member.Level)];
    }

    /// <summary>
    /// A side makes as many attacks as the smaller clan has members, so size alone wins nothing. People's tickets come first:
    /// the targets nearest to their level are left to them.
    /// </summary>
    private void PlanAttacks(Realm realm, List<Contender> attackers, List<Contender> defenders, DateTime start, Random dice)
    {
        var (people, open) = (attackers.FindAll(attacker => !attacker.IsRival), defenders.ToList());
        var attacks = Math.Min(attackers.Count, defenders.Count) - people.Count * ClanRules.Tickets;
        if (attacks <= 0) return;

        foreach (var person in people.SelectMany(person => Enumerable.Repeat(person, ClanRules.Tickets))) TakeTargetFor(person);

        // Weighing a rival is slow, so where no person looks on, the middle members stand for their clans.
        var isWatched = people.Count > 0 || defenders.Exists(defender => !defender.IsRival);
        var (champion, enemyChampion) = (attackers[attackers.Count / 2], defenders[defenders.Count / 2]);
        foreach (var rival in attackers.Where(attacker => attacker.IsRival).OrderBy(_ => dice.Next()).Take(attacks).ToList())
        {
            var target = TakeTargetFor(rival);
            var isWon = isWatched ? rival.Beats(target, dice) : champion.Beats(enemyChampion, dice);
            var at = start.AddSeconds(dice.Pick(WarRules.Current.AttackSeconds));
            Attack(realm, target.Id, rival.Id, at, isWon ? Outcome.Lost : Outcome.Won);
        }

        Contender TakeTargetFor(Contender attacker)
        {
            var level = attacker.Level;
            var target = open.MinBy(defender => Math.Abs(defender.Level - level))!;
            open.Remove(target);
            return target;
        }
    }
}
