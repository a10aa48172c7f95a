/*
 * Spends meat, dungeon keys and visit time in the devil towers, the raid rooms and the endless
 * tower. The habits for raids, the field boss and marathons share RoomHabit: Browse claims old
 * prizes and hands back a way into a room, and Raid plays one through and books the result. The
 * tower habits instead loop on the game's own progress, which they read again after each fight or
 * watch. Rooms are left through LeaveRoom, and the endless tower through its exit button.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>Climbs the highest devil tower until a floor is lost, then sweeps with the meat that is left.</summary>
public sealed class DevilTowerHabit : Habit
{
    public override double RestMinutes => 16;

    private DevilProgress Progress => new(
        gm.userInfo.towerTryPosition.ToInt(), gm.userInfo.towerTryLevel.ToInt(),
        gm.userInfo.towerCurPosition.ToInt(), gm.userInfo.towerCurLevel.ToInt());

    /// <summary>
    /// The frontier equals the number of towers once all are beaten, so it is capped to the last
    /// index: with 5 towers, 5 becomes 4.
    /// </summary>
    public override bool IsDue => HasMeatFor(Math.Min(Progress.Frontier, gm.towerList1.Count - 1));

    public override void Do()
    {
        Me.GoTo(Page.Dungeons);
        var isWinning = true;
        // The bound on top must be tested before the two calls that index by it. IsWithinReach
        // lets a player in at 80 percent of the suggested level, so a tower meant for level 50 is
        // tried from 40.
        while (isWinning && Progress.Frontier is var top && top < gm.towerList1.Count && HasMeatFor(top) && IsWithinReach(top))
            isWinning = Me.Fight(NextFloor(top).Find("Btn1"), "devil tower");

        // The same tower is swept until the meat or the visit runs out. Tower 0 is left out, so a
        // frontier of 1 means no sweep.
        for (var tower = Progress.Frontier - 1; tower > 0 && HasMeatFor(tower);)
        {
            Me.Tap(NextFloor(tower).Find("Btn2"));
            Me.ClosePopups();
        }
    }

    private bool HasMeatFor(int tower) => Me.HasTime && Me[Resource.Meat] >= gm.towerList1[tower].meat;

    /// <summary>The list says which levels a tower is for, and people believe it more or less.</summary>
    private bool IsWithinReach(int tower) => Me.Level >= DevilTowers.SuggestedLevels[tower] * 0.8;

    private Node NextFloor(int tower)
    {
        // Another tower's floor list has to be closed first, or the check below would take it for
        // the right one. If the right list is already open, both steps are skipped.
        if (Me.Sees("SubDevilTower/ListView11") && gm.iSelTower != tower) Game.Press(Key.Back);
        if (!Me.Sees("SubDevilTower/ListView11"))
            Me.Tap(Game.Find($"SubDevilTower/ListView1/{ListRows}").NamedChildren.ElementAt(tower).Find("Plaque"));
        // Floors count from 1, so 3 cleared floors lead to Floor4.
        return Game.Find($"SubDevilTower/ListView11/{ListRows}/Floor{Progress.Cleared(tower) + 1}");
    }
}

/// <summary>What raids, the field boss and marathons have in common: rooms to enter, and prizes to fetch later.</summary>
public abstract class RoomHabit : Habit
{
    private const int FromLevel = 15, LongestRaidSeconds = 420, ReactionSteps = 6;

    public override bool IsDue => Me.Level >= FromLevel;

    /// <summary>Claims the prizes of a list's ended rooms.</summary>
    /// <returns>The button that leads into one of its open rooms.</returns>
    protected Node? Browse(int tab, string list)
    {
        Me.GoTo(Page.Dungeons);
        Me.Tap($"MainDungeon/Taps/Tap{tab}", $"{list}/SubTap2");
        // Searched again after each claim, until no ended room offers a prize.
        while (Shown("BtnReward1") is { } claim)
        {
            Me.Tap(claim);
            Me.ClosePopups();
        }

        Me.Tap($"{list}/SubTap1");
        // A room already entered goes before a new one, which needs enough dungeon keys. Null
        // means that neither was found.
        return Shown("BtnContinue") ?? Shown("BtnEnter", room => Me[Resource.DungeonKey] >= room.requireStuff.ToInt());

        // Without a filter the call yields null, which differs from false, so each row passes.
        Node? Shown(string button, Func<RaidInfo, bool>? suits = null) => Me.Rows<RoomRow>(list)
            .Where(row => suits?.Invoke(row.info) != false).Select(row => row.Node.Find(button))
            .FirstOrDefault(node => node.IsActive);
    }

    /// <summary>Lets the dice roll by themselves, and strikes with a person's timing until the boss falls.</summary>
    protected void Raid(Node entry, string kind)
    {
        Me.Tap(entry);
        Game.WaitForScene(Scene.Raid, atMostSeconds: 2);
        var (bar, ending) = (Game.World.Get<TimingBar>(), Game.Raid().Node.Find("RaidEnd"));
        var givesUpAt = Me.Now.AddSeconds(LongestRaidSeconds);
        while (!ending.IsActive && Me.Now < givesUpAt)
        {
            Game.Step();
            // Each step with the bar moving and a better aim than glancing has a 1 in 6 chance of
            // a strike, which gives a delay that varies like a person's.
            if (bar is { bCriMove: true, Aim: not RaidRules.Glancing } && Game.World.Random.Next(ReactionSteps) == 0)
                Game.Tap(bar.Node);
        }

        // A raid that ran out of time counts as not felled. Both notes must be taken before the
        // room is left.
        Me.Chronicle.NoteFight($"{kind}, felled", ending.IsActive);
        Me.Chronicle.NoteFight($"{kind}, top three", Game.Raid().iMyRank <= 3);
        Game.LeaveRoom();
    }
}

/// <summary>Joins one raid in a visit.</summary>
public sealed class RaidHabit : RoomHabit
{
    public override void Do()
    {
        if (Browse(PageTab.Raid, nameof(SubRaid)) is { } entry) Raid(entry, "raid");
    }
}

/// <summary>Answers the field boss's call.</summary>
public sealed class FieldBossHabit : RoomHabit
{
    private const string Call = "TopMenu/BtnFieldBoss";

    public override bool IsDue => base.IsDue && Me.Sees(Call) && !Game.World.Find<Countdown>($"{Call}/Time").IsRunning;

    public override void Do() => Raid(Game.Find(Call), "field boss");
}

/// <summary>Rolls the dice that have gathered.</summary>
public sealed class MarathonHabit : RoomHabit
{
    public override void Do()
    {
        if (Browse(PageTab.Marathon, nameof(SubMaraton)) is not { } entry) return;

        Me.Tap(entry);
        Game.WaitForScene(Scene.Marathon, atMostSeconds: 2);
        var (race, ending) = (Game.Marathon(), Game.Marathon().Node.Find("RaidEnd"));
        while (!ending.IsActive && race.Stock.iDiceHaveNum > 0 && Me.HasTime)
        {
            Me.Tap("Dice1/Btn");
            // Also waits for the ending, because the dice need not become clickable again after
            // the last roll.
            Game.RunUntil(() => race.bDiceClickable || ending.IsActive, atMostSeconds: 600);
        }
        Game.LeaveRoom();
    }
}

/// <summary>Spends the rest of a visit in the endless tower, reviving when stuck. Time away is left to the stages.</summary>
public sealed class EndlessTowerHabit : Habit
{
    private const int StuckSeconds = 60, LongestStayMinutes = 8;

    public override bool IsDue => Me.Level >= gm.Price(EndlessTower.UnlockLevelRow);

    private InfiniteTowerInfo Climb => gm.endlessInfo.infiniteTowerInfo;

    public override void Do()
    {
        Me.Tap("TopMenu/BtnTower");
        for (var until = Me.Now.AddMinutes(LongestStayMinutes); Me.Now < until && Me.HasTime;)
        {
            Decide();
            // Taken after Decide and before the watch: floor 40 both before and after means stuck,
            // while 41 means progress. Reviving also needs a floor of at least RevivalFloor.
            var floor = gm.EndlessFloor;
            Me.Watch(StuckSeconds);
            if (Me.HasTime && !gm.IsAtEndlessSummit && gm.EndlessFloor <= floor && floor >= EndlessTower.RevivalFloor) Revive();
        }
        // Settles a summit reached during the last watch before the tower is left.
        Decide();
        Me.Tap("TopMenu/BtnTowerExit");
    }

    private void Decide()
    {
        if (gm.IsAtEndlessSummit)
        {
            Game.RunUntil(() => Me.Sees(nameof(PopEndlessTowerReward)));
            Me.Tap($"PopEndlessTowerReward/Bg/{ListRows}/Hero1/BtnEnter");
            Me.ClosePopups();
            Game.Run(3);
        }
        if (gm.EndlessTowerNumber == 0 && !Me.Sees(nameof(PopEndlessTowerList))) Me.Tap("Journey/BtnResume");
        // The clear count wraps round the towers: 0 clears picks the first, and as many clears as
        // there are towers picks the first again.
        if (Me.Sees(nameof(PopEndlessTowerList)))
            Me.Tap($"PopEndlessTowerList/Bg/EndTowerList{Climb.iTClearCount.ToInt() % EndlessTower.Towers + 1}/BtnEnter");
    }

    private void Revive()
    {
        Me.Tap("TopMenu/BtnReAlive", "PopEndlessReSur/Bg/BtnReStart1");
        Me.ClosePopups();
        Me.Tap("TopMenu/BtnPoint");
        // Large steps come first and smaller ones use up the rest. Raise looks up the lower
        // ability each time, so the two grow side by side; a tie goes to attack.
        foreach (var size in new[] { 3, 2, 1 })
        {
            while (Me.CanTap(Raise(size), "Off")) Me.Tap(Raise(size));
        }
        Me.ClosePopups();

        string Raise(int size) => $"PopEndlessPointSet/Bg/BgExp/Abil{Lowest():D}/Btn{size}";

        TowerAbility Lowest() => Climb.iTAttack.ToInt() <= Climb.iTLife.ToInt() ? TowerAbility.Attack : TowerAbility.Life;
    }
}
