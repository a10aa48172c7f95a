namespace Fivefold.Server;

/// <summary>
/// A room as it stands now. Its rivals wait for the first person and then set out; a room that nobody joined is played out
/// by rivals alone, for the record. This is a snapshot: read it anew after saving a member.
/// </summary>
public sealed class Room
{
    /// <summary>The share of their stamina that rivals need for a boss that no person came for.</summary>
    private const double UnattendedBoss = 0.9;

    private readonly Realm realm;
    private readonly DateTime start;
    private readonly List<Raider> members = [];

    /// <summary>The seconds played: up to now, to the boss's fall or to closing time.</summary>
    private readonly int played;

    public Room(Realm realm, RoomPlan plan)
    {
        (this.realm, Plan, start) = (realm, plan, plan.Opens);
        if (realm.Db.List<(DateTime, long)>($"SELECT started_at, boss_life FROM raid_rooms WHERE id = {plan.Id}") is [var row])
        {
            (start, BossLife) = row;
            members = realm.Db.List<Raider>($"SELECT * FROM raid_members WHERE room_id = {plan.Id} ORDER BY id");
        }
        else if (realm.Now >= plan.Closes)
        {
            members = RivalRaiders.Muster(realm, plan, plan.Tier.LowestLevel + RaidTuning.Current.Fight.RivalLevelSpread);
            BossLife = (long)(members.Sum(RivalRaiders.Stamina) * UnattendedBoss);
        }

        // A clock that steps back cannot undo a blow.
        var lastBlow = SecondsTo(members.Max(member => member.StruckAt) ?? start);
        played = Math.Max(lastBlow, SecondsTo(realm.Now < plan.Closes ? realm.Now : plan.Closes));
        IsWon = DamageAfter(played) >= BossLife;
        if (IsWon) played = FallBetween(lastBlow, played);
    }

    public RoomPlan Plan { get; }

    public long BossLife { get; } = 1;

    public long BossLifeLeft => Math.Max(0, BossLife - DamageAfter(played));

    /// <summary>The boss has fallen.</summary>
    public bool IsWon { get; }

    public RoomStatus Status =>
        IsWon || realm.Now >= Plan.Closes ? RoomStatus.Ended : realm.Now < Plan.Opens ? RoomStatus.Coming : RoomStatus.Open;

    public int Headcount => Status == RoomStatus.Coming ? 0 : Math.Max(members.Count, Plan.Rules.Rivals);

    /// <summary>By damage, then by who came first or farthest.</summary>
    public List<Raider> Standings => field ??=
    [
        .. members.Select(member => member.IsRival ? RivalRaiders.After(Plan, member, start, played) : member)
            .OrderByDescending(member => member.Damage)
            .ThenBy(member => member.ArrivedAt ?? DateTime.MaxValue)
            .ThenByDescending(member => member.Cell.Row),
    ];

    /// <summary>Who dealt most to a fallen boss, or finished first.</summary>
    public Raider? Winner => Standings is [{ ArrivedAt: not null } first, ..] && (IsWon || Plan.IsMarathon) ? first : null;

    /// <summary>Refuses the request when the timetable has no such room.</summary>
    public static Room Of(Player player, int id) =>
        new(player.Realm, RoomPlan.Find(id, player.Now) ?? throw new Refusal(ErrorCode.NotFound));

    public Raider? Find(Player player) => members.Find(member => member.Id == player.Id)?.Refilled(realm.Now);

    public Raider MemberFor(Player player) => Find(player) ?? throw new Refusal(ErrorCode.NotJoined);

    /// <summary>From 1; 0 for somebody who is not in the room.</summary>
    public int RankOf(Player player) => Standings.FindIndex(member => member.Id == player.Id) + 1;

    /// <summary>The first person brings rivals of their own level, and a boss that needs them all.</summary>
    public void Admit(Raider person, int level, long strength)
    {
        if (members.Count == 0)
        {
            var rivals = RivalRaiders.Muster(realm, Plan, level);
            var life = rivals.Sum(RivalRaiders.Stamina) + Math.Max(1.0, strength) * RaidTuning.Current.Fight.PeopleBlows;
            var settingOut = RivalRaiders.SettingOut(Plan, realm.Now);
            realm.Db.Execute($"INSERT INTO raid_rooms VALUES ({Plan.Id}, {settingOut}, {(long)life})");
            foreach (var rival in rivals) rival.Save(realm.Db);
        }
        person.Save(realm.Db);
    }

    private int SecondsTo(DateTime time) => (int)(time - start).TotalSeconds;

    private long DamageAfter(int seconds) =>
        members.Sum(member => member.IsRival ? RivalRaiders.DamageAfter(Plan, member, seconds) : member.Damage);

    /// <summary>The first second at which the boss had no life left.</summary>
    private int FallBetween(int early, int late)
    {
        while (early < late)
        {
            var middle = (early + late) / 2;
            (early, late) = DamageAfter(middle) >= BossLife ? (early, middle) : (middle + 1, late);
        }
        return early;
    }
}
