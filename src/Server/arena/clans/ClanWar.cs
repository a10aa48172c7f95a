namespace Fivefold.Server;

/// <summary>A clan as it entered a war. Its rank is 0 until the war is over.</summary>
internal sealed record WarEntry(int ClanId, bool IsVolunteer, string Name, int Badge, string Leader, int Portrait, int Rank);

/// <summary>A knock-out between clans, played out round by round as far as the clock has come.</summary>
/// <param name="Number">Its place in the calendar, which it shares with the wars that take the clans it has no room for.</param>
/// <param name="Round">The last one that was drawn; 0 while the war recruits.</param>
internal sealed record ClanWar(int Id, int Number, int Round, bool IsFinished, string? Speech)
{
    private const int Rolls = 1610;

    private static readonly WarRules Rules = WarRules.Current;

    public WarState State => IsFinished ? WarState.Finished : Round > 0 ? WarState.Running : WarState.Waiting;

    /// <summary>Refuses the request when there is no such war.</summary>
    public static ClanWar Of(Realm realm, int id) =>
        realm.Db.Find<ClanWar>($"SELECT * FROM clan_wars WHERE id = {id}") ?? throw new Refusal(ErrorCode.NotFound);

    public static void CatchUp(Realm realm)
    {
        foreach (var war in realm.Db.List<ClanWar>($"SELECT * FROM clan_wars WHERE NOT is_finished ORDER BY id"))
            war.PlayOn(realm);
    }

    /// <summary>Brings about the wars that the list shows. Older ones that nobody entered are never fought.</summary>
    public static void OpenRecent(Realm realm)
    {
        var recruiting = new WarCalendar(realm).Recruiting;
        for (var number = Math.Max(1, recruiting - Rules.WarsShown); number <= recruiting; number++)
        {
            if (!realm.Db.Any($"SELECT 1 FROM clan_wars WHERE number = {number}")) Open(realm, number);
        }
        CatchUp(realm);
        realm.Db.Execute($"DELETE FROM clan_wars WHERE number < {recruiting - Rules.WarsKept}");
    }

    /// <summary>The war of this number that still has a free place. When all are full, another opens beside them.</summary>
    public static ClanWar WithRoom(Realm realm, int number) => realm.Db.Find<ClanWar>($"""
        SELECT * FROM clan_wars
        WHERE number = {number} AND (SELECT count(*) FROM clan_war_entries WHERE war_id = id) < {Rules.Places}
        ORDER BY id LIMIT 1
        """) ?? Open(realm, number);

    /// <summary>The clans in this war and in those that are fought beside it.</summary>
    public List<int> EngagedClans(Realm realm) =>
        realm.Db.List<int>($"SELECT clan_id FROM clan_war_entries JOIN clan_wars ON id = war_id WHERE number = {Number}");

    /// <summary>By rank, once there is one.</summary>
    public List<WarEntry> Entries(Realm realm) =>
        realm.Db.List<WarEntry>($"SELECT * FROM clan_war_entries WHERE war_id = {Id} ORDER BY rank, clan_id");

    public List<WarMatch> Matches(Realm realm, int round) =>
        realm.Db.List<WarMatch>($"SELECT * FROM clan_war_matches WHERE war_id = {Id} AND round = {round} ORDER BY id");

    public void Enter(Realm realm, Clan clan, bool isVolunteer)
    {
        var leader = realm.Population[clan.LeaderId(realm)];
        realm.Db.Execute($"""
            INSERT INTO clan_war_entries (war_id, clan_id, is_volunteer, name, badge, leader, portrait)
            VALUES ({Id}, {clan.Id}, {isVolunteer}, {clan.Name}, {clan.Badge}, {leader.Nickname}, {leader.Portrait})
            """);
    }

    private static ClanWar Open(Realm realm, int number) =>
        Of(realm, realm.Db.Insert($"INSERT INTO clan_wars (number) VALUES ({number})"));

    private void PlayOn(Realm realm)
    {
        var calendar = new WarCalendar(realm);
        for (var round = Round; realm.Now >= calendar.End(Number, round); round++)
        {
            var dice = new Random(Seeds.Mix(realm.Seed, Rolls, Id, round));
            var everybody = realm.Population.At(new[] { calendar.End(Number, round), realm.FoundedAt }.Max());
            var left = round == 0
                ? DrawField(realm, everybody, dice)
                : Matches(realm, round).ConvertAll(match => match.Decide(realm));
            if (round == Rules.Rounds)
            {
                Finish(realm, dice);
                return;
            }

            foreach (var pair in left.Chunk(2)) WarMatch.Open(everybody, this, round + 1, pair[0], pair[1], dice);
            realm.Db.Execute($"UPDATE clan_wars SET round = {round + 1} WHERE id = {Id}");
        }
    }

    /// <summary>Fills the free places with clans of about the entrants' level, and pairs those that are most alike.</summary>
    private List<int> DrawField(Realm realm, Population everybody, Random dice)
    {
        var clans = Clan.All(realm).Select(clan => (Clan: clan, Members: clan.Members(realm))).ToList();
        var levels = clans.ToDictionary(
            one => one.Clan.Id, one => one.Members.Average(member => everybody[member.ContenderId].Level));
        var entered = Entries(realm).ConvertAll(entry => entry.ClanId);
        var aims = (entered.Count > 0 ? entered : [dice.Pick(clans).Clan.Id]).ConvertAll(id => levels[id]);

        var engaged = EngagedClans(realm);
        var drawn = clans.Where(one => !entered.Contains(one.Clan.Id))
            .OrderBy(one => engaged.Contains(one.Clan.Id))
            .ThenBy(one => one.Members.Exists(member => member.IsPerson))
            .ThenBy(one => aims.Min(aim => Math.Abs(Math.Log(levels[one.Clan.Id] / aim))))
            .Take(Rules.Places - entered.Count).Select(one => one.Clan).ToList();
        foreach (var clan in drawn) Enter(realm, clan, isVolunteer: false);
        return [.. entered.Concat(drawn.Select(clan => clan.Id)).OrderBy(id => levels[id])];
    }

    /// <summary>Ranks by matches won, then by fights won.</summary>
    private void Finish(Realm realm, Random dice)
    {
        var matches = Enumerable.Range(1, Rules.Rounds).SelectMany(round => Matches(realm, round)).ToList();
        var ranked = Entries(realm)
            .OrderByDescending(entry => matches.Count(match => match.Winner == entry.ClanId))
            .ThenByDescending(entry =>
                matches.Where(match => match.Has(entry.ClanId)).Sum(match => match.Wins(realm, entry.ClanId)))
            .Select((entry, index) => entry with { Rank = index + 1 }).ToList();
        foreach (var entry in ranked)
        {
            realm.Db.Execute($"UPDATE clan_war_entries SET rank = {entry.Rank} WHERE war_id = {Id} AND clan_id = {entry.ClanId}");
            Reward(realm, entry);
        }

        var isWonByRival = Clan.MembersOf(realm, ranked[0].ClanId) is [{ IsPerson: false }, ..];
        var speech = isWonByRival ? dice.Pick(Rules.Speeches).Pack() : null;
        realm.Db.Execute($"UPDATE clan_wars SET is_finished = TRUE, speech = {speech} WHERE id = {Id}");
    }

    /// <summary>Whoever came after the start, or whose clan was only drawn, earns the prize only by fighting for it.</summary>
    private void Reward(Realm realm, WarEntry entry)
    {
        var (prize, start) = (Rules.Prizes[Math.Min(entry.Rank, Rules.Prizes.Length) - 1], new WarCalendar(realm).Start(Number));
        if (entry.IsVolunteer) realm.Db.Execute($"UPDATE clans SET points = points + {prize.Points} WHERE id = {entry.ClanId}");
        var attackers = realm.Db.List<int>($"""
            SELECT attacker_id FROM clan_war_targets JOIN clan_war_matches ON id = match_id
            WHERE war_id = {Id} AND attacker_id IS NOT NULL
                AND {entry.ClanId} IN (first_clan, second_clan) AND clan_id != {entry.ClanId}
            """);
        foreach (var member in Clan.MembersOf(realm, entry.ClanId))
        {
            if (member.IsPerson && ((entry.IsVolunteer && member.Since < start) || attackers.Contains(member.ContenderId)))
                realm.Player(member.ContenderId).SendMail(Rules.Letter, prize.Rewards, entry.Name, Number, entry.Rank);
        }
    }
}
