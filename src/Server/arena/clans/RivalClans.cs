/*
 * Creates the clans that rivals lead and lets rivals apply to clans led by people. EnsureFounded
 * does its work once per realm, drawing members, settings and points from dice seeded by the
 * realm. CatchUpApplicants runs when a player looks at their own clan and makes up for the time
 * since, with dice seeded for each turn. Both read the population as it was at the time in
 * question, not as it is now.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The rivals' side of clan life: the clans that they lead, and their applications to the clans of people.</summary>
internal static partial class RivalClans
{
    private const int FoundingRolls = 1600, ApplicantRolls = 1601;
    private const int LongestServiceDays = 90, JoinLevelStep = 5;

    /// <summary>Some of the rivals who are drawn to apply have a clan already.</summary>
    private const int CandidatesPerApplicant = 8;

    /// <summary>
    /// Strongest and Weakest are the places around which the first and the weakest clans are drawn,
    /// and Reach is how far members may lie from that middle.
    /// </summary>
    internal sealed record PlaceRange(int Strongest, int Weakest, int Reach);

    /// <summary>
    /// LowestLevel and HighestLevel are factors on the leader's level, not levels.
    /// </summary>
    internal sealed record Applying(int AtOnce, int EveryMinutes, int MostWaiting, double LowestLevel, double HighestLevel);

    internal sealed record Tuning(
        string[] RivalClans, PlaceRange Places, int FewestMembers, int MostMembers, int TopPoints, int TopDailyPoints,
        Applying Applicants, Localized[] Descriptions, Localized[] Notices, Localized Joined, Localized Succeeded);

    /// <summary>
    /// MostMembers must stay below the general limit, so that a newly founded rival clan has at
    /// least one place for a player.
    /// </summary>
    public static Tuning Rules { get; } = DataFile.Load<Tuning>("clans.json", RivalClansJson.Default, rules =>
        rules.RivalClans.All(name => Names.Check(name) == ErrorCode.None) && rules.MostMembers < ClanRules.MostMembers);

    /// <summary>Founds them when a clan is first asked for. They come out the same whenever that is.</summary>
    public static void EnsureFounded(Realm realm)
    {
        if (realm.Db.Any($"SELECT 1 FROM clans")) return;

        // One dice serves all the clans in turn, so adding, removing or moving a draw changes
        // everything drawn after it. The set of taken places is shared too, which keeps a rival
        // from joining two clans.
        var (dice, taken) = (new Random(Seeds.Mix(realm.Seed, FoundingRolls)), new HashSet<int>());
        var (everybody, badges) = (realm.Population.At(realm.FoundedAt), Enumerable.Range(1, ClanRules.Badges).ToArray());
        dice.Shuffle(badges);
        foreach (var (index, name) in Rules.RivalClans.Index())
        {
            // Falls evenly along the list: of 10 clans, the first has 1, the sixth 0.5 and the
            // last 0.1. Points use the square, so the sixth gets a quarter of the top.
            var standing = 1 - (double)index / Rules.RivalClans.Length;
            var members = DrawPlaces(standing, dice, taken).Select(everybody.RivalAt).ToList();
            // Rounds the level of the member in the last place down to a step of 5, but not below
            // 1: level 37 gives 35, and level 3 gives 1.
            var joinLevel = Math.Max(1, members[^1].Level / JoinLevelStep * JoinLevelStep);
            var (badge, share) = (badges[index % badges.Length], standing * standing);
            var clan = Clan.Found(realm, name, badge, joinLevel, dice.Pick(Rules.Descriptions), realm.FoundedAt);
            realm.Db.Execute($"""
                UPDATE clans SET notice = {dice.Pick(Rules.Notices).Pack()}, points = {(int)(Rules.TopPoints * share)},
                    daily_points = {(int)(Rules.TopDailyPoints * share)}
                WHERE id = {clan.Id}
                """);
            foreach (var rival in members) Enrol(clan, rival, isLeader: rival == members[0], dice, realm.FoundedAt);
        }
    }

    /// <summary>Adds the applications that have come since the clan was last looked at.</summary>
    public static void CatchUpApplicants(Realm realm, Clan clan)
    {
        var (rules, leader) = (Rules.Applicants, realm.Population[clan.LeaderId(realm)]);
        // With 3 at once and one every 60 minutes, 5 are due after 150 minutes. Turns 0 to 2 are
        // dated at the founding, turn 3 an hour later and turn 4 two hours later.
        var due = rules.AtOnce + (int)((realm.Now - clan.FoundedAt).TotalMinutes / rules.EveryMinutes);
        if (leader.IsRival || due <= clan.ApplicantsDrawn) return;

        var lowest = Math.Max(clan.JoinLevel, (int)(leader.Level * rules.LowestLevel));
        var highest = Math.Max(lowest, (int)(leader.Level * rules.HighestLevel));
        var room = rules.MostWaiting - clan.Applicants(realm).Count;
        // Only as many turns run as the waiting list has room for, yet all that are due count as
        // drawn afterwards. With 5 drawn, 12 due and room for 3, turns 5 to 7 run and 8 to 11
        // lapse.
        for (var turn = clan.ApplicantsDrawn; turn < Math.Min(due, clan.ApplicantsDrawn + room); turn++)
        {
            var at = clan.FoundedAt.AddMinutes(Math.Max(0, turn + 1 - rules.AtOnce) * rules.EveryMinutes);
            var dice = new Random(Seeds.Mix(realm.Seed, ApplicantRolls, clan.Id, turn));
            var free = realm.Population.At(at).RivalsOfLevel(lowest, highest, CandidatesPerApplicant, dice)
                .FindAll(rival => rival.Level >= clan.JoinLevel && Clan.Of(realm, rival.Id) is null);
            // A turn that finds no free rival passes without an application.
            if (free.Count > 0) clan.TakeApplication(realm, dice.Pick(free).Id, at);
        }
        realm.Db.Execute($"UPDATE clans SET applicants_drawn = {due} WHERE id = {clan.Id}");
    }

    private static SortedSet<int> DrawPlaces(double standing, Random dice, HashSet<int> taken)
    {
        var (strongest, weakest, reach) = Rules.Places;
        var middle = (int)double.Lerp(weakest, strongest, standing);
        var size = dice.Next(Rules.FewestMembers, Rules.MostMembers + 1);
        var places = new SortedSet<int>();
        // Places held by other clans are drawn again, so the range must offer enough free ones for
        // the loop to end. The upper bound is exclusive: middle 550 and reach 50 give 500 to 599.
        while (places.Count < size)
        {
            var place = dice.Next(Math.Max(1, middle - reach), Math.Min(Population.RivalCount, middle + reach));
            if (taken.Add(place)) places.Add(place);
        }
        return places;
    }

    private static void Enrol(Clan clan, Contender rival, bool isLeader, Random dice, DateTime worldStart)
    {
        // Others serve at most 89 days, so the leader has served longest. Each day counts as one
        // win or loss, with a third to two thirds won: 90 days give 30 to 60 wins.
        var days = isLeader ? LongestServiceDays : dice.Next(LongestServiceDays);
        var (since, wins) = (worldStart.AddDays(-days), dice.Next(days / 3, days * 2 / 3 + 1));
        rival.Realm.Db.Execute(
            $"INSERT INTO clan_members VALUES ({rival}, {clan.Id}, {isLeader}, {since}, {wins}, {days - wins})");
    }

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class RivalClansJson : JsonSerializerContext;
}
