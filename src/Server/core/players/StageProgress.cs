namespace Fivefold.Server;

/// <summary>
/// How far a player has come in the idle battle's stages. The stages move it on, the rest pays by it, the floor map pays its
/// milestones, and profiles show the best.
/// </summary>
/// <param name="RewardedStage">The last stage whose reward on the floor map has been claimed.</param>
/// <param name="Jumps">Whether a stage-jump boost is switched on.</param>
/// <param name="BonusBox">The reward text of the box on offer, or "".</param>
public sealed record StageProgress(int Stage, int BestStage, int RewardedStage, bool Jumps, string BonusBox)
{
    public static StageProgress Of(Player player) =>
        player.Db.One<StageProgress>($"SELECT * FROM stage_progress WHERE player_id = {player}");

    public static void MoveTo(Player player, int stage) => player.Db.Execute(
        $"UPDATE stage_progress SET stage = {stage}, best_stage = max(best_stage, {stage}) WHERE player_id = {player}");
}
