namespace Fivefold.Server;

/// <summary>Where a player stands in the endless tower.</summary>
/// <param name="IsInside">Whether the idle battle runs in the tower instead of the stages.</param>
public sealed record EndlessClimb(
    bool IsInside, int Tower, int Floor, int BestFloor, int StartLevel, int Attack, int Defence, int Life, int Points,
    int Restarts, int Clears)
{
    public static EndlessClimb Of(Player player) =>
        player.Db.One<EndlessClimb>($"SELECT * FROM endless_climbs WHERE player_id = {player}");

    public InfiniteTowerInfo ToWire() => new()
    {
        iTPosition = Tower.ToText(),
        iTCurLevel = Floor.ToText(),
        iTAttack = Attack.ToText(),
        iTDefence = Defence.ToText(),
        iTLife = Life.ToText(),
        iTRePoint = Points.ToText(),
        iTReCount = Restarts.ToText(),
        iTClearCount = Clears.ToText(),
        infiniteTowerMaxLevel = BestFloor.ToText(),
        infiniteTowerStartLevel = StartLevel.ToText(),
    };
}

/// <summary>The endless tower.</summary>
public sealed class EndlessTowerFeature() : Feature(600)
{
    private const int PreviewRest = 17;
    private const int OnStages = 1, InTower = 2;

    public override void Register(Routes routes) =>
        routes.On(Api.SetInfiniteTowerActionController, PreviewRest, (player, _) => State(player));

    public override void SetUp(Player player) => player.Db.Execute($"INSERT INTO endless_climbs (player_id) VALUES ({player})");

    public override void Describe(Player player, UserResource block) =>
        block.statgePosition = EndlessClimb.Of(player).IsInside ? InTower : OnStages;

    /// <summary>What every reply of the tower holds: the client reads all of these as numbers.</summary>
    private static EndlessTowerInfo State(Player player)
    {
        var climb = EndlessClimb.Of(player).ToWire();
        return new()
        {
            infiniteTowerInfo = climb,
            infiniteTowerCurLevel = climb.iTCurLevel,
            secureCode = SecureCodes.Latest(player, SecurePurpose.EndlessTower),
            infiniteTowerRePoint = "0",
            infiniteTowerRestProgressLevel = "0",
            restMinute = "0",
            goldPoint = "0",
            charSeq = "0",
            expItem = "0",
        };
    }
}
