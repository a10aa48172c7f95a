/*
 * Keeps one row per rung and player in ladder_rungs, and every request works from those rows.
 * Asking for the list opens it through the OpponentList, which calls Deal on a first visit and at
 * each renewal. Settling a fight stores its outcome on the rung, and a won rung can then be
 * claimed once. Deal pays whatever is won but unclaimed before it replaces the rows, so claiming
 * and renewal share the same payment.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The ladder: ten opponents, beaten from the bottom up, each with a reward to claim.</summary>
public sealed partial class LadderFeature() : Feature(1500)
{
    /// <summary>
    /// The amount for a rung is Base plus PerLevel for each level of the player, worked out when
    /// the list is dealt.
    /// </summary>
    private sealed record RungReward(Resource Resource, int Base, double PerLevel);

    private sealed record Tuning(
        int RenewHours, double Weakest, double Strongest, int PointsForWin, int PointsForLoss, RungReward[] Rewards);

    /// <summary>
    /// Settle compares two separately read steps, which works because records are equal when their
    /// values are.
    /// </summary>
    private sealed record Step(int Rung, int OpponentId, string Reward, Outcome Outcome, bool IsClaimed);

    /// <summary>
    /// Deal makes one rung for each reward, the first being the bottom one, so the data file must
    /// hold exactly as many rewards as there are rungs.
    /// </summary>
    private static readonly Tuning Rules =
        DataFile.Load<Tuning>("ladder.json", LadderJson.Default, rules => rules.Rewards.Length == LadderRules.Rungs);

    /// <summary>
    /// Must stay below Rules: static fields are set in the order they are written, and this one
    /// reads RenewHours.
    /// </summary>
    private static readonly OpponentList Opponents =
        new(ArenaUpdate.RenewLadderFree, ArenaUpdate.RenewLadderByAd, ArenaUpdate.RenewLadderForGems, Rules.RenewHours, Deal);

    public override void Register(Routes routes)
    {
        routes.On(Api.GetCombatList, ArenaList.Ladder, List);
        routes.On(Api.SetGameCombatResult, CombatResult.Ladder, Settle);
        routes.On(Api.SetReward, CombatResult.Ladder, Claim);
        Opponents.Register(routes);
    }

    /// <summary>
    /// The order of the two fields matters. Open deals the first list if there is none yet, and
    /// only then are the steps read; the other way round, a first visit would show an empty ladder.
    /// </summary>
    private static Reply List(Player player, Fields request) => new CombatInfoReturn
    {
        restTime = Opponents.Open(player),
        combatInfo = [.. StepsOf(player).Select(step => ToWire(step, player.Realm.Population[step.OpponentId]))],
    };

    // Nothing is sent when the fight starts, so the meat is charged here.
    private static Reply Settle(Player player, Fields request)
    {
        var (step, isWon) = (StepOf(player, request.Int("targetUserSeq")), request.IsWon());
        // A client that missed the reply to its win would otherwise never get past this rung.
        if (isWon && step.Outcome == Outcome.Won) return new SetCharacterSkillReturn();

        // Steps come top rung first, so the last one not won is the lowest still to beat. With
        // rungs 1 and 2 won, only rung 3 passes, and a lost rung may be tried again. When all are
        // won the search gives null, which equals no step, so the report is refused.
        Require(step == StepsOf(player).FindLast(each => each.Outcome != Outcome.Won), ErrorCode.OutOfOrder);
        player.Spend(PriceTable.Cost(LadderRules.PriceRow));
        Update(player, step, $"outcome = {Outcomes.Of(isWon)}");

        var me = player.AsContender();
        me.Add(isWon ? Feat.LadderWins : Feat.LadderLosses, 1);
        me.Add(Feat.LadderPoints, isWon ? Rules.PointsForWin : Rules.PointsForLoss);
        player.Report(Deed.LadderFought);
        if (isWon) player.Report(Deed.LadderWon);
        return new SetCharacterSkillReturn();
    }

    private static Reply Claim(Player player, Fields request)
    {
        // The client names the rung by its opponent's id, not by its number.
        var step = StepOf(player, request.Int("value1"));
        Require(step.Outcome == Outcome.Won, ErrorCode.NothingToClaim);
        Require(!step.IsClaimed, ErrorCode.AlreadyClaimed);
        // This mark also keeps Deal from paying the same rung again when the list is renewed.
        Update(player, step, $"is_claimed = TRUE");
        return new SetReward { rewardItem = Pay(player, step) };
    }

    /// <summary>
    /// The stored text was fixed when the list was dealt, so levels gained since then do not change
    /// it. The medal comes on top and is not in the reward that the list shows.
    /// </summary>
    private static string Pay(Player player, Step step) =>
        player.Grant([new(Resource.HonorMedal, 1), .. Reward.Parse(step.Reward)]);

    private static void Deal(Player player)
    {
        // A new list must not cost the player what the old one still owed.
        foreach (var step in StepsOf(player).Where(step => step is { Outcome: Outcome.Won, IsClaimed: false })) Pay(player, step);

        player.Db.Execute($"DELETE FROM ladder_rungs WHERE player_id = {player}");
        // Opponents are handed out from the end: of ten, index 9 goes to rung 1 and index 0 to
        // rung 10. Near must therefore return at least one for each reward, or the index below
        // fails.
        var opponents = player.Realm.Population.Near(player.AsContender(), LadderRules.Rungs, Rules.Weakest, Rules.Strongest);
        foreach (var (index, (resource, amount, perLevel)) in Rules.Rewards.Index())
        {
            // The cast drops the fraction: 0.5 per level at level 7 adds 3. The rune piece bonus
            // is applied to this whole number afterwards.
            var earned = amount + (int)(perLevel * player.Level);
            var reward = player.WithRunePieceBonus(new Reward(resource, earned));
            player.Db.Execute($"""
                INSERT INTO ladder_rungs (player_id, rung, opponent_id, reward)
                VALUES ({player}, {index + 1}, {opponents[^(index + 1)]}, {reward.ToString()})
                """);
        }
    }

    /// <summary>
    /// The change is the SET part of the statement, passed as a fragment with its own values.
    /// </summary>
    private static void Update(Player player, Step step, Sql change) =>
        player.Db.Execute($"UPDATE ladder_rungs SET {change} WHERE player_id = {player} AND rung = {step.Rung}");

    /// <summary>The top rung first.</summary>
    private static List<Step> StepsOf(Player player) => player.Db.List<Step>($"""
        SELECT rung, opponent_id, reward, outcome, is_claimed FROM ladder_rungs WHERE player_id = {player} ORDER BY rung DESC
        """);

    /// <summary>
    /// Refuses an id that is not on the player's current list, so callers never see null. This also
    /// catches a report about an opponent from a list that has since been replaced.
    /// </summary>
    private static Step StepOf(Player player, int opponentId) =>
        StepsOf(player).Find(step => step.OpponentId == opponentId) ?? throw new Refusal(ErrorCode.PlayerNotFound);

    private static CombatInfo ToWire(Step step, Contender opponent)
    {
        var row = OpponentList.Row<CombatInfo>(opponent, Feat.LadderWins, Feat.LadderLosses);
        row.combatNo = step.Rung.ToText();
        row.winlose = Packed.Field(step.Outcome);
        // The client keeps the list and marks its wins itself, so a row must already offer its reward.
        row.rewardYN = step.IsClaimed ? ArenaMarks.Claimed : ArenaMarks.Unclaimed;
        row.rewardItem = step.Reward;
        return row;
    }

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class LadderJson : JsonSerializerContext;
}
