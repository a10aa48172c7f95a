namespace Fivefold.Game;

/// <summary>The answer to a sweep. Floors that were fought are answered in the battle scene.</summary>
public sealed class DevilTowerReplies : Replies
{
    protected override void Register() =>
        On<GameResultReward>(Api.SetGameResult).From(Sender.FloorSwept).Do(reply => Screen<SubDevilTower>()?.SaveEndNow(reply));
}
