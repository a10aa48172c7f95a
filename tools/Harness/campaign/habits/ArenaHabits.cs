/*
 * Plays the ladder, the prison, the ranking tower and the tournaments through the same buttons
 * that a player would tap. In each habit IsDue is the gate, mostly a level and sometimes meat or
 * the clock, and Do walks to the screen, acts and closes what popped up. Fights leave for the
 * battle scene and come back, so buttons are looked up by path or read afresh around them. Only
 * the habit for tournament matches keeps state between calls, to remember an edition that is over
 * for the player.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>Takes a new ladder once a day or so, and climbs it until two fights are lost.</summary>
public sealed class LadderHabit : Habit
{
    private const int KnownFromLevel = 12, LossesBorne = 2;

    public override double RestMinutes => 12 * 60;

    /// <summary>
    /// Starting asks for the meat of a whole ladder, while the loop in Do goes on as long as one
    /// more fight can be paid.
    /// </summary>
    public override bool IsDue => Me.Level >= KnownFromLevel && Me[Resource.Meat] >= LadderRules.Rungs * Meat;

    private int OpenRung => Game.World.Get<SubBattle>().iNowOpen;

    private int Meat => gm.Price(LadderRules.PriceRow, 1);

    public override void Do()
    {
        Me.GoTo(Page.Battle);
        if (Game.World.Find<Countdown>("SubBattle/BtnRefresh/TextTime").SecondsLeft == 0) Me.Tap("SubBattle/BtnRefresh");
        // A win leaves the losses as they are, so a good run ends only when no rung is open (a
        // negative OpenRung) or the meat runs out.
        for (var losses = 0; losses < LossesBorne && Me[Resource.Meat] >= Meat && OpenRung >= 0;)
        {
            // OpenRung counts from 0 and the rows from 1. The path is fixed before the fight, so
            // Btn2 is tapped on the row that was just won even if OpenRung has moved.
            var row = ArenaMoves.LadderRow(OpenRung + 1);
            if (Me.Fight(Game.Find($"{row}/Btn1"), "ladder")) Me.Tap($"{row}/Btn2");
            else losses++;
            Me.ClosePopups();
        }
    }
}

/// <summary>Collects the prisoners' gold, and tries one capture or escape.</summary>
public sealed class PrisonHabit : Habit
{
    private const int KnownFromLevel = 25;

    public override bool IsDue => Me.Level >= KnownFromLevel;

    public override void Do()
    {
        Me.GoTo(Page.Battle);
        Me.Tap($"MainBattle/Taps/Tap{PageTab.Prison}");
        for (var cell = 1; cell <= PrisonRules.Cells; cell++)
        {
            if (Me.Sees($"SubSlave/PrisonOther/BtnHero{cell}/Gold")) Me.Tap($"SubSlave/PrisonOther/BtnHero{cell}/Gold");
            Me.ClosePopups();
        }

        const string ChestAd = "SubSlave/Chest/ExpUp/BtnMovie";
        // Two different covers can disable this button, and CanTap checks one at a time.
        if (Me.CanTap(ChestAd, "BtnMovieOff") && Me.CanTap(ChestAd, "bgOff")) Me.WatchAd(Game.Find(ChestAd));
        Me.ClosePopups();

        var prison = Game.World.Get<SubSlave>();
        // Gold and the ad come before this point, so they are still collected when no cell is free
        // or the meat is short.
        if (!prison.HasFreeCell || Me[Resource.Meat] < prison.iGamePrice) return;

        // New posters are fetched only when none of the present ones is held and the countdown has
        // run out.
        if (!gm.slaveListInfo.combatInfo.Exists(PrisonPoster.IsHeld)
            && Game.World.Find<Countdown>("SubSlave/BtnRefresh/TextTime").SecondsLeft == 0) Me.Tap("SubSlave/BtnRefresh");
        var targets = Enumerable.Range(1, PrisonRules.Targets).Select(number => $"{ArenaMoves.Poster(number)}/BtnBattle")
            .Where(button => Me.CanTap(button, "bgOff")).ToList();
        if (targets.Count > 0) Me.Fight(Game.Find(Game.World.Random.Pick(targets)), "prison");
    }
}

/// <summary>Uses the ranking tower's ticket on the highest room that is open to a challenge.</summary>
public sealed class RankingTowerHabit : Habit
{
    private const int KnownFromLevel = 20;

    public override bool IsDue => Me.Level >= KnownFromLevel;

    public override void Do()
    {
        Me.Tap("TopMenu/BtnRankTower");
        // Takes the first active button in list order, so the list's own order decides which room
        // counts as the highest.
        if (Me.Rows<RankingRoomPrefab>(nameof(PopRankingTower)).Select(room => room.Node.Find("BtnBattle"))
            .FirstOrDefault(button => button.IsActive) is { } challenge) Me.Fight(challenge, "ranking tower");
        if (Me.Sees(nameof(PopRankingTower))) Game.Press(Key.Back);
    }
}

/// <summary>Enters a tournament that is recruiting, and fetches the prizes of those that are over.</summary>
public sealed class TournamentHabit : Habit
{
    private const int KnownFromLevel = 15;

    public override bool IsDue => Me.Level >= KnownFromLevel;

    public override void Do()
    {
        Me.GoTo(Page.Battle);
        Me.Tap($"MainBattle/Taps/Tap{PageTab.Tournament}");
        // The rows are read again for each button, since claiming a prize may change the list. At
        // most one prize and one entry are handled per visit.
        foreach (var name in new[] { "BtnRewardGet", "BtnJoin" })
        {
            var buttons = Me.Rows<TournamentRow>(nameof(SubTornament)).Select(row => row.Node.Find(name));
            if (buttons.FirstOrDefault(button => button.IsActive) is { } button) Me.Tap(button);
            if (Me.Sees("PopConfirmNormal")) Me.Tap("PopConfirmNormal/BtnOk");
            Me.ClosePopups();
        }
    }
}

/// <summary>Is there for the own matches of the tournament that has begun.</summary>
public sealed class MatchHabit : Habit
{
    private const int RoundMinutes = 6, KnownFromLevel = 15;
    private const string Fight = $"{ArenaMoves.OwnMatch}/BtnBattle";

    /// <summary>
    /// Holds the edition that was lost or offered no fight in time. A later edition has another
    /// number, so nothing needs resetting.
    /// </summary>
    private int knockedOutOf;

    public override double RestMinutes => 1;

    /// <summary>
    /// Due in the first half minute of each of three rounds: minutes 0 to 0.5, 6 to 6.5 and 12 to
    /// 12.5. At minute 6.3 the remainder is 0.3 and the match is due; at minute 7 it is 1 and it is
    /// not.
    /// </summary>
    public override bool IsDue => Me.Level >= KnownFromLevel && Edition != knockedOutOf
        && (Me.Now - TournamentHours.Start(Edition)).TotalMinutes is >= 0 and < 3 * RoundMinutes and var minutes
        && minutes % RoundMinutes < 0.5;

    private int Edition => TournamentHours.EditionAt(Me.Now);

    public override void Do()
    {
        Me.GoTo(Page.Battle);
        Me.Tap($"MainBattle/Taps/Tap{PageTab.Tournament}", ArenaMoves.TournamentRow(1));
        var closesAt = Me.Now.AddSeconds(TournamentHours.SecondWindowOpens + TournamentHours.WindowSeconds);
        // The wait ends when the fight opens, when the player's own match is gone from the screen,
        // or when the second window has closed.
        Game.RunUntil(() => Me.Sees(Fight) || !Me.Sees(ArenaMoves.OwnMatch) || Me.Now >= closesAt, atMostSeconds: 120);
        if (!Me.Sees(Fight) || !Me.Fight(Game.Find(Fight), "tournament")) knockedOutOf = Edition;
    }
}
