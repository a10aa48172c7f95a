/*
 * Simulates a player's days against a private TestServer on a virtual clock and records the
 * outcome in a Chronicle. PlayDay makes three visits and closes the day; each visit repeatedly
 * follows the first due habit in the list, or watches for a moment when none is due. Habits act
 * through one shared Gamer, and restsUntil keeps a finished habit from being chosen again too
 * soon. The clock, the visit count and the server's data carry over from visit to visit.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>Plays a new account day after day, as an ordinary player would, to measure the game's pace.</summary>
public sealed class Campaign : IDisposable
{
    private const double GlanceSeconds = 10;

    /// <summary>Three a day, which between them meet the field boss, raids, a tournament and a clan war.</summary>
    private static readonly TimeSpan[] Visits = [new(7, 45, 0), new(12, 5, 0), new(20, 50, 0)];

    private static readonly TimeSpan VisitLength = TimeSpan.FromMinutes(30);

    /// <summary>The most pressing first.</summary>
    private readonly Habit[] habits =
    [
        new TutorialHabit(), new MatchHabit(), new ClanWarHabit(), new TournamentHabit(), new ClanHabit(),
        new MissionHabit(), new FieldBossHabit(), new BoostHabit(), new MailHabit(), new TeamHabit(), new SkillHabit(),
        new MilestoneHabit(), new GearHabit(), new RuneHabit(), new RelicHabit(), new PassiveHabit(), new LadderHabit(),
        new PrisonHabit(), new RankingTowerHabit(), new DevilTowerHabit(), new RaidHabit(), new MarathonHabit(),
        new MineHabit(), new CraftingHabit(), new RouletteHabit(), new QuestHabit(), new ShoppingHabit(), new UpgradeHabit(),
        new EndlessTowerHabit(),
    ];

    /// <summary>
    /// A habit without an entry counts as rested, since the default DateTime lies before any visit.
    /// </summary>
    private readonly Dictionary<Habit, DateTime> restsUntil = [];
    private readonly TestServer server;
    private readonly DateTime firstDay;
    private readonly Gamer me;

    public Campaign(HeroClass firstHero, int seed)
    {
        server = new TestServer(options => options with { Seed = seed });
        firstDay = server.Clock.Now.Date.AddDays(1);
        // Set before the session is created, so the client starts at the first visit's time.
        server.Clock.Now = firstDay + Visits[0];

        var game = new GameSession(server).Start().ChooseFirstHero(firstHero);
        (game.gm.prefs[Pref.Effects], game.World.PosesFigures) = (false, false);
        Chronicle = new Chronicle(game);
        Chronicle.Ledger.StageFought += isWon => Chronicle.NoteFight("stages", isWon);
        me = new Gamer(game, Chronicle);
        foreach (var habit in habits) habit.Me = me;
    }

    public Chronicle Chronicle { get; }

    public int VisitsMade { get; private set; }

    public Standing PlayDay()
    {
        foreach (var _ in Visits) PlayVisit();
        return Chronicle.CloseDay(me);
    }

    public void PlayVisit()
    {
        // Visits are numbered through the whole campaign: with 4 made, day is 1 and visit is 1, so
        // arrival is 12:05 on the second day.
        var (day, visit) = Math.DivRem(VisitsMade, Visits.Length);
        var arrival = firstDay.AddDays(day) + Visits[visit];
        // The constructor has already brought the game to the first arrival, so only later visits
        // need a restart.
        if (VisitsMade++ > 0) ComeBack(arrival);

        me.LeavesAt = arrival + VisitLength;
        while (me.HasTime)
        {
            // The search starts from the top each time, so a pressing habit that falls due goes
            // ahead of those below it.
            var (habit, start) = (Array.Find(habits, IsDue), me.Now);
            if (habit is null) me.Watch(GlanceSeconds);
            else Follow(habit);
            Chronicle.Ledger.Add(Ledger.Seconds, habit?.Name ?? "Watching", (long)(me.Now - start).TotalSeconds);
            // Counts play time only, without the hours between visits: five minutes into the third
            // visit is 2 × 30 + 5 = 65 minutes of that day.
            Chronicle.CheckMilestones(me, new(day + 1, visit * VisitLength + (me.Now - arrival)));
        }
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The rest is checked first, so a resting habit is not asked whether it is due.
    /// </summary>
    private bool IsDue(Habit habit) => me.Now >= restsUntil.GetValueOrDefault(habit) && habit.IsDue;

    private void ComeBack(DateTime arrival)
    {
        server.Clock.Now = arrival;
        me.Game.Http.Sent.Clear();
        Chronicle.Ledger.Activity = "Rest";
        Restart();
    }

    private void Restart()
    {
        me.Game.Restart().World.PosesFigures = false;
        if (!me.gm.bTutoMode) me.ClosePopups();
    }

    private void Follow(Habit habit)
    {
        Chronicle.Ledger.Activity = habit.Name;
        try
        {
            habit.Do();
            // Returning here skips the rest below, so the habit can be chosen again at once while
            // the tutorial mode lasts.
            if (me.gm.bTutoMode) return;

            me.ClosePopups();
            me.GoTo(Page.Stage);
        }
        catch (Exception trouble) when (trouble is HarnessException or MissingNodeException && server.Faults.Count == 0)
        {
            // Reached only while the server has logged no faults; otherwise the exception ends the
            // campaign's run.
            Chronicle.Troubles.Add($"{Dates.Write(me.Now)} {habit.Name}: {trouble.Message} {me.Game.Alert}");
            Restart();
            me.Game.Run(GlanceSeconds);
        }
        // Also applies after a handled failure. The rest counts from the end of the habit: done at
        // 08:00 with 60 minutes' rest, it waits for the 12:05 visit.
        restsUntil[habit] = me.Now.AddMinutes(habit.RestMinutes);
    }
}
