namespace Fivefold.Server;

/// <summary>The eleven devil towers and how far a player has climbed them.</summary>
public sealed class DevilTowerFeature() : Feature(500)
{
    /// <summary>The client has an enemy team for exactly these floors.</summary>
    private static readonly int[] Heights = [5, 10, 10, 20, 20, 20, 20, 30, 30, 30, 30];

    private sealed record Tower(int Floors, int Meat, int Experience, int Gold, int Boxes, int Keys, int Gems, int Scrolls);

    private sealed record Progress(int FrontierTower, int FrontierFloor, int ClimbTower, int ClimbFloor);

    private static readonly Tower[] Towers =
        DataFile.Load<Tower[]>("devilTowers.json", towers => towers.Select(tower => tower.Floors).SequenceEqual(Heights));

    /// <summary>The highest floor cleared, counted through all the towers.</summary>
    public static int HighestFloor(Player player)
    {
        var (tower, floor) = player.Db.One<(int, int)>(
            $"SELECT frontier_tower, frontier_floor FROM devil_tower_progress WHERE player_id = {player}");
        return Heights.Take(tower - 1).Sum() + floor;
    }

    public override void SetUp(Player player) =>
        player.Db.Execute($"INSERT INTO devil_tower_progress (player_id) VALUES ({player})");

    public override void Describe(Player player, UserResource block) =>
        (block.towerTryPosition, block.towerTryLevel, block.towerCurPosition, block.towerCurLevel) =
            player.Db.One<Progress>($"SELECT * FROM devil_tower_progress WHERE player_id = {player}");

    public override void Describe(Player player, UserInfoClass info) =>
        info.towerTotalClear = player.Total(Deed.DevilFloorCleared).ToText();

    public override void Publish(GlobalDefine data, Locale locale) => data.commonList4.AddRange(Towers.Select((tower, index) =>
        GlobalDefineData.Of(index + 1, tower.Floors, tower.Meat, tower.Experience, tower.Gold, tower.Boxes, tower.Keys,
            tower.Gems, tower.Scrolls)));
}
