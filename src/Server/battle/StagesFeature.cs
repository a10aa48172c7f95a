namespace Fivefold.Server;

/// <summary>How far a player has come in the idle battle's stages.</summary>
/// <param name="RewardedStage">The last stage whose reward on the floor map has been claimed.</param>
/// <param name="Jumps">Whether a stage-jump boost is switched on.</param>
public sealed record StageProgress(int Stage, int BestStage, int RewardedStage, bool Jumps)
{
    public static StageProgress Of(Player player) =>
        player.Db.One<StageProgress>($"SELECT * FROM stage_progress WHERE player_id = {player}");
}

/// <summary>The stages of the idle battle.</summary>
public sealed class StagesFeature() : Feature(200)
{
    private const int JumpOn = 1, JumpOff = 2;

    public override void SetUp(Player player) => player.Db.Execute($"INSERT INTO stage_progress (player_id) VALUES ({player})");

    public override void Describe(Player player, UserResource block)
    {
        var progress = StageProgress.Of(player);
        block.userMainTowerCurLevel = progress.Stage;
        block.userMainTowerLevel = progress.BestStage;
        block.mainRewardStage = progress.RewardedStage;
        block.stage2JumpOnOff = progress.Jumps ? JumpOn : JumpOff;
    }
}
