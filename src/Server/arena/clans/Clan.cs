namespace Fivefold.Server;

/// <summary>A member of a clan, or an applicant, with their record in its wars.</summary>
public sealed record ClanMember(int ContenderId, bool IsLeader, DateTime Since, int Wins, int Losses)
{
    public bool IsPerson => !Population.IsRival(ContenderId);

    public ClanWarData ToRow(Population everybody)
    {
        var who = everybody[ContenderId];
        var rank = IsLeader ? ClanRank.Leader : ClanRank.Member;
        return new ClanMemberRow(rank, Wins, Losses, who.Id, who.Level, who.Nickname, who.Portrait, Since.ToText("yyyy-MM-dd"))
            .ToRow();
    }
}

/// <summary>A stored clan. It always has a leader: the last person to leave takes it with them.</summary>
public sealed record Clan(
    int Id, string Name, int Badge, int JoinLevel, string Description, string Notice, DateTime FoundedAt, int Points,
    int DailyPoints, int ApplicantsDrawn)
{
    public static List<Clan> All(Realm realm) => realm.Db.List<Clan>($"SELECT * FROM clans ORDER BY id");

    public static Clan? Find(Realm realm, int id) => realm.Db.Find<Clan>($"SELECT * FROM clans WHERE id = {id}");

    public static Clan? Of(Realm realm, int contenderId) => realm.Db.Find<Clan>(
        $"SELECT clans.* FROM clans JOIN clan_members ON clan_id = id WHERE contender_id = {contenderId}");

    /// <summary>Refuses the request of a player who has no clan.</summary>
    public static Clan Of(Player player) => Of(player.Realm, player.Id) ?? throw new Refusal(ErrorCode.NotInClan);

    /// <summary>Refuses the request of anybody but a leader.</summary>
    public static Clan LedBy(Player player)
    {
        var clan = Of(player);
        Require(clan.LeaderId(player.Realm) == player.Id, ErrorCode.NotClanLeader);
        return clan;
    }

    public static Clan Found(Realm realm, string name, int badge, int joinLevel, Localized description, DateTime at) =>
        Find(realm, realm.Db.Insert($"""
            INSERT INTO clans (name, badge, join_level, description, notice, founded_at)
            VALUES ({name}, {badge}, {joinLevel}, {description.Pack()}, {Localized.Same("").Pack()}, {at})
            """))!;

    /// <summary>The leader first, then by length of service. A clan that is gone has none.</summary>
    public static List<ClanMember> MembersOf(Realm realm, int clanId) => realm.Db.List<ClanMember>(
        $"SELECT * FROM clan_members WHERE clan_id = {clanId} ORDER BY is_leader DESC, since, contender_id");

    public List<ClanMember> Members(Realm realm) => MembersOf(realm, Id);

    public List<ClanMember> Applicants(Realm realm) => realm.Db.List<ClanMember>($"""
        SELECT contender_id, FALSE AS is_leader, since, 0 AS wins, 0 AS losses
        FROM clan_applications WHERE clan_id = {Id} ORDER BY since, contender_id
        """);

    public int LeaderId(Realm realm) =>
        realm.Db.One<int>($"SELECT contender_id FROM clan_members WHERE clan_id = {Id} AND is_leader");

    public int Size(Realm realm) => realm.Db.One<int>($"SELECT count(*) FROM clan_members WHERE clan_id = {Id}");

    public void TakeApplication(Realm realm, int contenderId, DateTime at) =>
        realm.Db.Execute($"INSERT OR IGNORE INTO clan_applications VALUES ({Id}, {contenderId}, {at})");

    /// <summary>Makes somebody a member, which withdraws all their applications.</summary>
    public void Admit(Realm realm, int contenderId, bool asLeader = false) => realm.Db.Execute($"""
        INSERT INTO clan_members (contender_id, clan_id, is_leader, since) VALUES ({contenderId}, {Id}, {asLeader}, {realm.Now});
        DELETE FROM clan_applications WHERE contender_id = {contenderId}
        """);

    /// <returns>False when they were no member.</returns>
    public bool Dismiss(Realm realm, int contenderId) =>
        realm.Db.Execute($"DELETE FROM clan_members WHERE clan_id = {Id} AND contender_id = {contenderId}") > 0;

    public ClanListing Listing(Realm realm)
    {
        var points = Points + DailyPoints * Math.Max(0, (realm.Now - FoundedAt).Days);
        return new(Id, Name, Size(realm), Badge, points, realm.Population[LeaderId(realm)].Nickname, JoinLevel);
    }
}
