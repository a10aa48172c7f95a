/*
 * Moves a player through the stages as the client reports won and lost fights, and keeps at most
 * one bonus box on offer. A win is checked against the secure code, paid, and moved on; then the
 * box is replaced and the code renewed, so the reply's code belongs to the new box. A loss moves
 * the player back and clears the box. Stride and PayWin also serve the endless tower, so a change
 * to either alters the pay and pace there.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The stages of the idle battle.</summary>
public sealed partial class StagesFeature() : Feature(200)
{
    private const int JumpOn = 1, JumpOff = 2;

    /// <summary>A developer's profile stands this many stages further for each level.</summary>
    private const int ProfileStagesPerLevel = 12;

    /// <summary>
    /// Grows in a straight line: a base of 5 and 0.5 per stage give 15 at stage 20.
    /// </summary>
    private sealed record Growth(double Base, double PerStage)
    {
        public double At(int stage) => Base + PerStage * stage;
    }

    private sealed record BoxKind(double Weight, Resource Resource, Growth Amount);

    /// <summary>
    /// BoxChance is a share from 0 to 1, and BossTimes is how many plain wins a boss is worth.
    /// </summary>
    private sealed record Tuning(
        Growth Experience, Growth Gold, int BossTimes, int StagesLost, double BoxChance, BoxKind[] Boxes);

    /// <summary>
    /// RollBox picks from the boxes without looking whether there are any, so one at least is
    /// required here.
    /// </summary>
    private static readonly Tuning Rules = DataFile.Load<Tuning>(
        "stages.json", StagesJson.Default, rules => rules.Boxes.Length > 0);

    /// <summary>How many stages or floors a win covers. The jump boost makes it two, but never passes over a boss.</summary>
    public static int Stride(Player player, int from) =>
        player.Timers.IsRunning(Boost.StageJump2) && !Stages.HasBoss(from + 1) ? 2 : 1;

    /// <summary>Pays for a won fight that was as hard as the stage.</summary>
    public static (int Experience, int Gold) PayWin(Player player, Loadout team, int stage, bool wasBoss, int stride)
    {
        // The stage passed over pays as a plain win, at the rate of the stage fought. With
        // BossTimes 5, a boss won with a stride of 2 pays 1 + 5 = 6 times.
        var times = stride - 1 + (wasBoss ? Rules.BossTimes : 1);
        var experience = player.WithExperienceBonus(Rules.Experience.At(stage) * times, team);
        var gold = team.WithGoldBonus(Rules.Gold.At(stage) * times);
        player.GainExperience(experience);
        player.Grant(Resource.Gold, gold);
        return (experience, gold);
    }

    public override void Register(Routes routes)
    {
        routes.On(Api.SetServerUpdate, StageAction.Won, Won);
        routes.On(Api.SetServerUpdate, StageAction.Lost, Lost);
        routes.On(Api.SetServerUpdate, StageAction.SwitchJump, SwitchJump);
    }

    public override void SetUp(Player player) => player.Db.Execute($"INSERT INTO stage_progress (player_id) VALUES ({player})");

    /// <summary>
    /// Level 1 stands at stage 1, and level 11 at 10 * 12 + 1 = 121.
    /// </summary>
    public override void Outfit(Player player) => StageProgress.MoveTo(player, (player.Level - 1) * ProfileStagesPerLevel + 1);

    public override void Describe(Player player, UserResource block)
    {
        var progress = StageProgress.Of(player);
        block.userMainTowerCurLevel = progress.Stage;
        block.userMainTowerLevel = progress.BestStage;
        block.mainRewardStage = progress.RewardedStage;
        block.stage2JumpOnOff = progress.Jumps ? JumpOn : JumpOff;
    }

    private static SetServerUpdate Won(Player player, Fields request)
    {
        Service<IRest>().MarkActive(player);
        var (progress, codes) = (StageProgress.Of(player), Service<ISecureCodes>());
        // A win reported with an old code is not paid again. The reply hands over the box on offer
        // and the latest code, so the client can go on from there.
        if (!codes.IsFresh(player, SecurePurpose.Stage, request.Text("value6")))
            return new() { bonusCode = progress.BonusBox, secureCode = codes.Latest(player, SecurePurpose.Stage) };

        var (stage, team) = (progress.Stage, player.Loadout(Team.Stages));
        // The boost works here only while the player's own switch is on; the tower calls Stride
        // without asking for it.
        var stride = progress.Jumps ? Stride(player, stage) : 1;
        var (experience, gold) = PayWin(player, team, stage, Stages.HasBoss(stage), stride);
        StageProgress.MoveTo(player, stage + stride);
        player.Report(Deed.StageWon, stride);

        var nextBox = RollBox(player, team, stage);
        // The old box is settled in the same step that stores the new one, rolled for the stage
        // just won.
        ReplaceBox(player, request.Text("value5"), nextBox);
        var code = codes.Renew(player, SecurePurpose.Stage);
        return new() { getExp = experience, getGold = gold, bonusCode = nextBox, secureCode = code };
    }

    private static SetServerUpdate Lost(Player player, Fields request)
    {
        Service<IRest>().MarkActive(player);

        // A client that still holds the previous code has not seen the box that is on offer now.
        var hasSeenBox = Service<ISecureCodes>().IsFresh(player, SecurePurpose.Stage, request.Text("value6"));
        ReplaceBox(player, hasSeenBox ? request.Text("value5") : "", nextBox: "");
        // Never below the first stage: from stage 2, losing 3 would give -1, so the player stands
        // at 1. The code decides only about the box, not about this step.
        StageProgress.MoveTo(player, Math.Max(1, StageProgress.Of(player).Stage - Rules.StagesLost));
        return new();
    }

    private static SetServerUpdate SwitchJump(Player player, Fields request)
    {
        var jumps = request.Int("value1", JumpOn, JumpOff) == JumpOn;
        player.Db.Execute($"UPDATE stage_progress SET jumps = {jumps} WHERE player_id = {player}");
        return new();
    }

    /// <summary>Pays the box on offer if it is the one that the player opened, and offers the next in its place.</summary>
    private static void ReplaceBox(Player player, string opened, string nextBox)
    {
        // The stored offer decides what is paid, and has to be read before the update below
        // replaces it. A box that was not opened is lost.
        if (opened == StageProgress.Of(player).BonusBox) player.Grant(Reward.Parse(opened));
        player.Db.Execute($"UPDATE stage_progress SET bonus_box = {nextBox} WHERE player_id = {player}");
    }

    private static string RollBox(Player player, Loadout team, int stage)
    {
        // A boss always leaves a box. Elsewhere, with a chance of 0.1, a roll of 0.07 brings one
        // and 0.1 does not.
        if (!Stages.HasBoss(stage) && player.Random.NextDouble() >= Rules.BoxChance) return "";

        var box = player.Random.Pick(Rules.Boxes, kind => kind.Weight);
        // The amount loses its fraction before the gift bonus is added. The written text is both
        // what the client sees and what ReplaceBox later compares and pays.
        return Reward.Write(player.WithGiftBonus(new Reward(box.Resource, (int)box.Amount.At(stage)), team));
    }

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class StagesJson : JsonSerializerContext;
}
