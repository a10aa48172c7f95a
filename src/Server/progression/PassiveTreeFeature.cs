namespace Fivefold.Server;

/// <summary>The nodes of the passive tree that a player has learnt.</summary>
public sealed class PassiveTreeFeature() : Feature(760)
{
    private const int List = 11;

    /// <summary>In the order in which they were learnt.</summary>
    public static List<string> NodesOf(Player player) =>
        player.Db.List<string>($"SELECT node FROM passive_nodes WHERE player_id = {player} ORDER BY rowid");

    public override void Register(Routes routes) => routes.On(Api.SetPSTAction, List, (player, _) => State(player));

    public override void SetUp(Player player) => player.Db.Execute($"INSERT INTO passive_points (player_id) VALUES ({player})");

    private static PassiveSillInfo State(Player player) => new()
    {
        myPSTPoint = player.Db.One<int>($"SELECT unspent FROM passive_points WHERE player_id = {player}"),
        pstInfo = string.Join('|', NodesOf(player)),
    };
}
