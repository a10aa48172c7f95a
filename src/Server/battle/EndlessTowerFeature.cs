/*
 * Turns the client's tower actions into changes of one stored EndlessClimb per player. The actions
 * in Moves share a path: Register loads the climb, the move returns a changed copy, and Keep saves
 * it and builds the reply. Floor wins, rest previews and summit rewards call Keep themselves,
 * since they do more than turn one climb into the next. The floor tells where a climb stands:
 * ChooseTower takes it from 0 to 1, wins and rest claims raise it, a revival starts it again low
 * down, and one above the top opens the rewards.
 */
namespace Fivefold.Server;

/// <summary>The endless tower: climbing it, reviving at its foot, and the points that revivals earn.</summary>
public sealed partial class EndlessTowerFeature() : Feature(600), IEndlessTower
{
    private const int OnStages = 1, InTower = 2;

    /// <summary>An action that only turns one state of the climb into the next.</summary>
    private delegate EndlessClimb Move(Player player, EndlessClimb climb, Fields request);

    /// <summary>
    /// A move must return the new climb and not save it, since Keep does that. What it does to the
    /// player, such as spending gems or granting gold, takes effect inside the move. Looking and
    /// previewing a revival change nothing, because Keep's reply already holds the revival's points
    /// and gold.
    /// </summary>
    private static readonly Dictionary<EndlessAction, Move> Moves = new()
    {
        [EndlessAction.Look] = (_, climb, _) => climb,
        [EndlessAction.PreviewRevival] = (_, climb, _) => climb,
        [EndlessAction.Enter] = Enter,
        [EndlessAction.Leave] = (_, climb, _) => climb with { IsInside = false },
        [EndlessAction.ChooseTower] = ChooseTower,
        [EndlessAction.GiveUp] = GiveUp,
        [EndlessAction.JumpToFloor] = JumpToFloor,
        [EndlessAction.Revive] = (player, climb, _) => Revive(player, climb, times: 1),
        [EndlessAction.ReviveDoubled] = ReviveDoubled,
        [EndlessAction.Raise1] = (_, climb, request) => Raise(climb, request, steps: 1),
        [EndlessAction.Raise10] = (_, climb, request) => Raise(climb, request, steps: 10),
        [EndlessAction.Raise100] = (_, climb, request) => Raise(climb, request, steps: 100),
        [EndlessAction.ResetPoints] = ResetPoints,
        [EndlessAction.ClaimRest] = (player, climb, _) => ClaimRest(player, climb, times: 1),
        [EndlessAction.ClaimRestDoubled] = ClaimRestDoubled,
    };

    public override void Register(Routes routes)
    {
        const string Tower = Api.SetInfiniteTowerActionController;
        // The climb is read anew for each request and saved only after the move returns, so a move
        // that is refused leaves the stored climb as it was.
        foreach (var (action, move) in Moves)
            routes.On(Tower, action, (player, request) => Keep(player, move(player, EndlessClimb.Of(player), request)));

        routes.On(Tower, EndlessAction.FloorWon, FloorWon);
        routes.On(Tower, EndlessAction.PreviewRest, PreviewRest);
        routes.On(Tower, EndlessAction.ListRewards, ListRewards);
        routes.On(Tower, EndlessAction.TakeReward, TakeReward);
        routes.On(Api.SetServerUpdate, EndlessTower.BuyForGems, EndlessTower.HeadStartGood, BuyHeadStart);
    }

    /// <summary>
    /// Save only updates, so this row must exist before the first climb is stored.
    /// </summary>
    public override void SetUp(Player player) => player.Db.Execute($"INSERT INTO endless_climbs (player_id) VALUES ({player})");

    public override void Describe(Player player, UserResource block) =>
        block.statgePosition = EndlessClimb.Of(player).IsInside ? InTower : OnStages;

    /// <summary>Stores the climb, and answers with what every reply holds: the client reads all of these as numbers.</summary>
    private static EndlessTowerInfo Keep(Player player, EndlessClimb climb)
    {
        // Handlers with more to tell, such as PreviewRest and TakeReward, write over the zeros
        // below after this call. The secure code is read here too, so a new one has to be made
        // before Keep is called.
        climb.Save(player);
        return new()
        {
            infiniteTowerInfo = climb.ToWire(),
            infiniteTowerCurLevel = climb.Floor.ToText(),
            secureCode = Service<ISecureCodes>().Latest(player, SecurePurpose.EndlessTower),
            infiniteTowerRePoint = climb.RevivalPoints.ToText(),
            goldPoint = climb.RevivalGold.ToText(),
            infiniteTowerRestProgressLevel = "0",
            restMinute = "0",
            charSeq = "0",
            expItem = "0",
        };
    }

    private static void RequireUnlocked(Player player) =>
        Require(player.Level >= PriceTable.Int(EndlessTower.UnlockLevelRow), ErrorCode.LevelTooLow);

    private static EndlessClimb Enter(Player player, EndlessClimb climb, Fields request)
    {
        RequireUnlocked(player);
        // Without this mark, time spent outside the tower would count as absence at the next
        // preview.
        MarkPresent(player);
        return climb with { IsInside = true };
    }

    private static EndlessClimb ChooseTower(Player player, EndlessClimb climb, Fields request)
    {
        RequireUnlocked(player);
        var tower = request.Int("value", 1, EndlessTower.Towers);
        MarkPresent(player);

        // The same choice comes again when its reply was lost.
        if (climb.Floor == 1 && climb.Tower == tower) return climb;

        // A climb under way has to be given up, or its reward taken, before another tower can be
        // chosen.
        Require(climb.Floor == 0, ErrorCode.AlreadyJoined);
        return climb.StartedAt(1) with { Tower = tower };
    }

    private static EndlessTowerInfo FloorWon(Player player, Fields request)
    {
        Service<IRest>().MarkActive(player);
        MarkPresent(player);
        var climb = EndlessClimb.Of(player);
        // A report with an old code, such as a repeated one, pays nothing. Its reply brings the
        // client the current floor and the latest code.
        if (!Service<ISecureCodes>().IsFresh(player, SecurePurpose.EndlessTower, request.Text("secureCode"))) return Keep(player, climb);

        // Renewed before anything is paid, so this report cannot be paid twice, and the Keep below
        // sends the new code.
        Service<ISecureCodes>().Renew(player, SecurePurpose.EndlessTower);
        if (!climb.IsClimbing) return Keep(player, climb);

        var (floor, top) = (climb.Floor, climb.TopFloor);
        // The top floor must be fought, not jumped over. With the top at 100, a win on floor 98
        // may lead straight to 100, but from 99 the stride is 1, and a win on 100 leads to 101,
        // where the reward waits.
        var stride = floor + 1 < top ? StagesFeature.Stride(player, floor) : 1;
        // Finds the stage whose pay matches the floor. At 10 levels per floor, floor 1 pays like
        // stage 1 and floor 3 like stage 21.
        var stage = PriceTable.Int(Encounter.LevelsPerFloorRow.ToInt()) * (floor - 1) + 1;
        StagesFeature.PayWin(player, player.Loadout(Team.EndlessTower), stage, Stages.HasBoss(floor) || floor == top, stride);
        player.Report(Deed.EndlessFloorCleared, stride);

        // The tower takes the stages' place for days on end, and must not stall the quests that count them.
        player.Report(Deed.StageWon, stride);
        return Keep(player, climb.At(floor + stride));
    }

    private static EndlessClimb JumpToFloor(Player player, EndlessClimb climb, Fields request)
    {
        Require(player.Realm.Options.IsTestServer && climb.Floor > 0, ErrorCode.Locked);
        // One above the top is allowed, so that the summit's rewards can be reached as well.
        return climb.At(Math.Min(request.Int("value", min: 1), climb.TopFloor + 1));
    }

    // Neither this nor a revival may throw away a reward that waits at the summit.
    private static EndlessClimb GiveUp(Player player, EndlessClimb climb, Fields request)
    {
        Require(!climb.HasReachedTop, ErrorCode.Locked);
        // Points, raised abilities and the best floor stay. The revival's gold and points are not
        // paid, and unclaimed minutes away are dropped.
        return climb.StartedAt(0);
    }

    private static EndlessClimb Revive(Player player, EndlessClimb climb, int times)
    {
        Require(climb.IsClimbing && climb.Floor >= EndlessTower.RevivalFloor, ErrorCode.Locked);
        // After a head start to floor 40, floor 40 itself has earned nothing yet, so at least one
        // more must be climbed.
        Require(climb.Floor > climb.FirstFloor, ErrorCode.NothingToClaim);
        player.Grant(Resource.Gold, (long)climb.RevivalGold * times);
        // StartLevel is a percentage of the best floor, rounded down: best floor 250 at 10 gives
        // floor 25, and best floor 50 at 1 gives 0, which becomes 1. The points come from the
        // climb before the restart, because StartedAt moves FirstFloor and would leave none.
        // Doubling counts as a single restart.
        return climb.StartedAt(Math.Max(1, climb.BestFloor * climb.StartLevel / 100)) with
        {
            Points = int.CreateSaturating(climb.Points + (long)climb.RevivalPoints * times),
            Restarts = climb.Restarts + 1,
        };
    }

    private static EndlessClimb ReviveDoubled(Player player, EndlessClimb climb, Fields request)
    {
        player.Spend(Resource.Gems, EndlessTower.DoubleRevivalGems);
        return Revive(player, climb, times: 2);
    }

    /// <summary>
    /// The ability's number less one picks the entry, so the order of TowerAbility has to match
    /// that of the price row.
    /// </summary>
    private static int StepCost(TowerAbility ability) => PriceTable.Int(EndlessTower.StepCostRow, (int)ability - 1);

    private static EndlessClimb Raise(EndlessClimb climb, Fields request, int steps)
    {
        var ability = request.Choice<TowerAbility>("value");
        // All steps are bought or none: 100 steps at 3 points need 300, and 299 are refused.
        var left = climb.Points - steps * StepCost(ability);
        Require(left >= 0, ErrorCode.NotEnoughPoints);
        return ability switch
        {
            TowerAbility.Attack => climb with { Points = left, Attack = climb.Attack + steps },
            TowerAbility.Defence => climb with { Points = left, Defence = climb.Defence + steps },
            _ => climb with { Points = left, Life = climb.Life + steps },
        };
    }

    private static EndlessClimb ResetPoints(Player player, EndlessClimb climb, Fields request)
    {
        // A step costs the same however many came before, so steps times cost gives back what they
        // took. The sum is a long, and is capped at the largest int when it joins the points.
        var spent = (long)climb.Attack * StepCost(TowerAbility.Attack) + (long)climb.Defence * StepCost(TowerAbility.Defence)
            + (long)climb.Life * StepCost(TowerAbility.Life);
        // Checked before the gems are spent, so a reset with nothing to give back costs nothing.
        Require(spent > 0, ErrorCode.NothingToClaim);
        player.Spend(Resource.Gems, EndlessTower.PointResetGems);
        return climb with { Points = int.CreateSaturating(climb.Points + spent), Attack = 0, Defence = 0, Life = 0 };
    }

    private static SetServerUpdate BuyHeadStart(Player player, Fields request)
    {
        RequireUnlocked(player);
        var climb = EndlessClimb.Of(player);
        Require(climb.StartLevel < EndlessTower.HighestHeadStart, ErrorCode.AtMaximum);
        // Each purchase adds one percent of the best floor. It counts from the next revival on,
        // and the present climb stays on its floor.
        player.Spend(Resource.Gems, EndlessTower.HeadStartGems);
        (climb with { StartLevel = climb.StartLevel + 1 }).Save(player);
        return new();
    }
}
