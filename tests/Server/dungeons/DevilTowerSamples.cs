using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class DevilTowerSamples : RequestSamples<DevilTowerFeature>
{
    protected override void Send()
    {
        // The second tower is the first to drop scrolls, and everybody may try it.
        Store($"UPDATE devil_tower_progress SET frontier_tower = 3");
        Each(Api.SetGameResult, gameCode => new { gameCode, position = 2, level = 1 },
            FloorResult.Won, FloorResult.Lost, FloorResult.Swept);
    }
}
