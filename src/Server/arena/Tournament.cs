using System.Text.Json.Serialization;
using System.Numerics;

namespace Fivefold.Server;

/// <summary>One person or rival in a tournament.</summary>
/// <param name="Power">Of the arena team, when it was entered.</param>
/// <param name="RoundSeen">The round whose bracket a person was last shown.</param>
internal sealed record Entrant(
    int ContenderId, int Level, long Power, int? Slot, int Wins, bool IsOut, bool IsClaimed, int RoundSeen)
{
    public Outcome OutcomeIn(int round) => Wins >= round ? Outcome.Won : IsOut ? Outcome.Lost : Outcome.Open;
}

/// <summary>One league's tournament of one hour, played up to the present whenever it is loaded.</summary>
internal sealed partial class Tournament
{
    /// <summary>A tournament's number is its edition times this, plus its league's index.</summary>
    private const int LeaguesAtMost = 10;

    private const int EditionsKept = 28;

    public sealed record LeagueTuning(Localized Title, int MinLevel, int MaxLevel, int Size, int Meat, int Purse);

    public sealed record Prize(int Place, double PurseShare, Reward[] Reward);

    public sealed record Tuning(
        int BattleMinutes, int RestMinutes, LeagueTuning[] Leagues, double Weakest, double Strongest, Prize[] Prizes);

    /// <summary>The client's round clock runs early, and it asks for the prizes as soon as that has run out.</summary>
    private static readonly TimeSpan Leeway = TimeSpan.FromSeconds(5);

    private readonly Realm realm;

    private Tournament(Realm realm, int id)
    {
        (this.realm, Id) = (realm, id);
        Load();
        if (realm.Now < Start) return;

        if (!IsDrawn) Draw();
        for (var round = 1; round <= Round; round++) SettleOpenMatches(round);
    }

    public static Tuning Rules { get; } = DataFile.Load<Tuning>("tournaments.json", TournamentJson.Default, rules =>
        rules.RestMinutes >= 1
        && rules.Leagues.Length <= LeaguesAtMost
        && rules.Leagues.All(league => league.Size >= 4 && int.IsPow2(league.Size) && league.Size <= rules.Prizes[^1].Place));

    public int Id { get; }

    public int Edition => Id / LeaguesAtMost;

    public LeagueTuning League => Rules.Leagues[Id % LeaguesAtMost];

    /// <summary>In the bracket's order, once it is drawn.</summary>
    public List<Entrant> Entrants { get; private set; } = [];

    public DateTime Start => TournamentHours.Start(Edition);

    public DateTime End => RoundStart(Rounds + 1);

    public int Rounds => BitOperations.Log2((uint)League.Size);

    public int Round => (int)Math.Clamp((realm.Now - Start).Ticks / RoundLength.Ticks + 1, 1, Rounds);

    /// <summary>A drawn bracket takes no more entries, even if the clock steps back.</summary>
    public TournamentStatus Status => !IsDrawn ? TournamentStatus.Recruiting
        : realm.Now < End - Leeway ? TournamentStatus.Running : TournamentStatus.Finished;

    /// <summary>Rivals sign up one by one while the entry is open, and leave a place free to the last.</summary>
    public int SignedUp => IsDrawn ? League.Size : Math.Max(Entrants.Count, Math.Min(League.Size - 1, Entrants.Count
        + (int)(League.Size * ((realm.Now - TournamentHours.Opening(Edition)) / (Start - TournamentHours.Opening(Edition))))));

    /// <summary>The champion first. Those who went out in the same round stand by their power.</summary>
    public List<Entrant> Standings => [.. Entrants.OrderByDescending(entrant => (entrant.Wins, entrant.Power))];

    private static TimeSpan RoundLength => TimeSpan.FromMinutes(Rules.BattleMinutes + Rules.RestMinutes);

    private bool IsDrawn => Entrants is [{ Slot: not null }, ..];

    public static IEnumerable<int> IdsOf(int edition) => Enumerable.Range(edition * LeaguesAtMost, Rules.Leagues.Length);

    /// <summary>Null when no such tournament has opened, or it is forgotten.</summary>
    public static Tournament? Find(Realm realm, int id)
    {
        var hasOpened = id % LeaguesAtMost < Rules.Leagues.Length && id / LeaguesAtMost <= TournamentHours.EditionAt(realm.Now);
        var isKept = id >= OldestKept(realm) || realm.Db.Any($"SELECT 1 FROM tournament_entrants WHERE tournament_id = {id}");
        return id > 0 && hasOpened && isKept ? new Tournament(realm, id) : null;
    }

    /// <summary>Deletes the old ones, except those that still owe a person a prize.</summary>
    public static void ForgetOld(Realm realm) => realm.Db.Execute($"""
        DELETE FROM tournament_entrants WHERE tournament_id < {OldestKept(realm)} AND tournament_id NOT IN
            (SELECT tournament_id FROM tournament_entrants JOIN players ON id = contender_id WHERE NOT is_claimed)
        """);

    public Entrant? EntrantOf(Player player) => Entrants.Find(entrant => entrant.ContenderId == player.Id);

    /// <summary>Those who have reached a round. Each two in a row are a match.</summary>
    public List<Entrant> SlotsOf(int round) => Entrants.FindAll(entrant => entrant.Wins >= round - 1);

    public double SecondsInto(int round) => (realm.Now - RoundStart(round)).TotalSeconds;

    public void Enter(Contender who) => realm.Db.Execute($"""
        INSERT INTO tournament_entrants (tournament_id, contender_id, level, power)
        VALUES ({Id}, {who}, {who.Level}, {who.Power()})
        """);

    public void NoteRoundSeen(Entrant entrant) => Update(entrant, $"round_seen = {Round}");

    public void Decide(Entrant winner, Entrant loser)
    {
        Update(winner, $"wins = wins + 1");
        Update(loser, $"is_out = TRUE");
        realm.FindPlayer(winner.ContenderId)?.AsContender().Add(Feat.TournamentWins, 1);
        realm.FindPlayer(loser.ContenderId)?.AsContender().Add(Feat.TournamentLosses, 1);
        Load();
    }

    /// <summary>Marks the entrant's prize as taken, and tells what it is.</summary>
    public Reward[] TakePrize(Entrant entrant)
    {
        var place = Standings.IndexOf(entrant) + 1;
        var prize = Rules.Prizes.First(each => each.Place >= place);
        Update(entrant, $"is_claimed = TRUE");
        return [.. prize.Reward, new(Resource.Gold, (int)Math.Round(League.Purse * prize.PurseShare))];
    }

    private static int OldestKept(Realm realm) => (TournamentHours.EditionAt(realm.Now) - EditionsKept) * LeaguesAtMost;

    private DateTime RoundStart(int round) => Start + (round - 1) * RoundLength;

    private void Load() => Entrants = realm.Db.List<Entrant>($"""
        SELECT contender_id, level, power, slot, wins, is_out, is_claimed, round_seen FROM tournament_entrants
        WHERE tournament_id = {Id} ORDER BY slot, contender_id
        """);

    private void Update(Entrant entrant, Sql change) => realm.Db.Execute($"""
        UPDATE tournament_entrants SET {change} WHERE tournament_id = {Id} AND contender_id = {entrant.ContenderId}
        """);

    private void Draw()
    {
        var dice = new Random(Seeds.Mix(realm.Seed, Id));
        var (lowest, highest) = Entrants.Count == 0
            ? (League.MinLevel, League.MaxLevel)
            : (LevelWithin(Entrants.Min(person => person.Level) * Rules.Weakest),
                LevelWithin(Entrants.Max(person => person.Level) * Rules.Strongest));
        realm.Population.At(Start).RivalsOfLevel(lowest, highest, League.Size - Entrants.Count, dice).ForEach(Enter);

        Load();
        foreach (var (slot, entrant) in Entrants.OrderBy(_ => dice.Next()).Index()) Update(entrant, $"slot = {slot}");
        Load();

        int LevelWithin(double level) => Math.Clamp((int)level, League.MinLevel, League.MaxLevel);
    }

    /// <summary>Two rivals fight in the first window. A person's match waits for a result while the battle time lasts.</summary>
    private void SettleOpenMatches(int round)
    {
        var seconds = SecondsInto(round);
        foreach (var pair in SlotsOf(round).Chunk(2).Where(pair => pair[0].OutcomeIn(round) == Outcome.Open))
        {
            var areRivals = pair.All(entrant => Population.IsRival(entrant.ContenderId));
            if (seconds < (areRivals ? TournamentHours.WindowSeconds : Rules.BattleMinutes * 60)) continue;

            var (first, second) = (pair[0], pair[1]);
            var dice = new Random(Seeds.Mix(realm.Seed, Id, round, first.ContenderId));
            if (areRivals ? dice.NextDouble() < Contender.WinChance(first.Power, second.Power) : first.Power >= second.Power)
                Decide(first, second);
            else Decide(second, first);
        }
    }

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class TournamentJson : JsonSerializerContext;
}
