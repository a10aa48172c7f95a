/*
 * Keeps a player's learnt nodes as rows of passive_nodes and the unspent points as a counter in
 * passive_points. Learning, unlearning and resetting move points between the two, and BuyPoint
 * adds a new one. Every changing action goes through OnChange, which checks the level, runs the
 * change and answers with the state read afresh.
 */
namespace Fivefold.Server;

/// <summary>The nodes of the passive tree that a player has learnt, and the points that pay for them.</summary>
public sealed class PassiveTreeFeature() : Feature(760)
{
    /// <summary>In the order in which they were learnt.</summary>
    public static List<string> NodesOf(Player player) =>
        player.Db.List<string>($"SELECT node FROM passive_nodes WHERE player_id = {player} ORDER BY rowid");

    public override void Register(Routes routes)
    {
        // Listing is registered without OnChange, so a player below the opening level can still
        // read the state.
        routes.On(Api.SetPSTAction, PassiveAction.List, (player, _) => State(player));
        OnChange(PassiveAction.Learn, (player, request) => Learn(player, NodeIn(request)));
        OnChange(PassiveAction.LearnStart, (player, request) => Learn(player, NodeIn(request)));
        OnChange(PassiveAction.Unlearn, (player, request) => Unlearn(player, NodeIn(request)));
        OnChange(PassiveAction.Reset, (player, _) => Reset(player));
        OnChange(PassiveAction.BuyPoint, (player, _) => BuyPoint(player));

        void OnChange(PassiveAction action, Action<Player, Fields> change) =>
            routes.On(Api.SetPSTAction, action, (player, request) =>
            {
                Require(player.Level >= PassiveRules.OpensAtLevel, ErrorCode.LevelTooLow);
                change(player, request);
                return State(player);
            });
    }

    /// <summary>
    /// AddPoints only updates, so it would change nothing without this row. The first number of
    /// points is the column's default.
    /// </summary>
    public override void SetUp(Player player) => player.Db.Execute($"INSERT INTO passive_points (player_id) VALUES ({player})");

    public override void Publish(GlobalDefine data, Locale locale) =>
        data.passiveSkillTreeList.AddRange(PassiveNodes.Rows(locale).Select(row => new GlobalDefineData { data = row }));

    private static void Learn(Player player, string node)
    {
        // Both checks come before the first write, so a refusal leaves points and nodes as they
        // were.
        Require(PassiveRules.CanLearn(node, NodesOf(player)), ErrorCode.Locked);
        Require(Unspent(player) > 0, ErrorCode.NotEnoughPoints);
        AddPoints(player, -1);
        player.Db.Execute($"INSERT INTO passive_nodes VALUES ({player}, {node})");
        player.Report(Deed.PassiveLearnt);
    }

    private static void Unlearn(Player player, string node)
    {
        Require(PassiveRules.CanUnlearn(node, NodesOf(player)));
        // The gems are taken first: if Spend throws, the point has not come back and the node is
        // still learnt.
        player.Spend(Resource.Gems, PassiveRules.UnlearnGems);
        AddPoints(player, 1);
        player.Db.Execute($"DELETE FROM passive_nodes WHERE player_id = {player} AND node = {node}");
    }

    private static void Reset(Player player)
    {
        // Must be read before the rows are deleted, since it is the number of points to give back:
        // 12 learnt nodes return 12 points, for one fixed price.
        var learned = NodesOf(player).Count;
        Require(learned > 0);
        player.Spend(Resource.Gems, PassiveRules.ResetGems);
        AddPoints(player, learned);
        player.Db.Execute($"DELETE FROM passive_nodes WHERE player_id = {player}");
    }

    private static void BuyPoint(Player player)
    {
        // The limit counts spent and unspent points together, so learning a node makes no room for
        // another purchase: 3 unspent and 7 learnt count as 10.
        Require(Unspent(player) + NodesOf(player).Count < PassiveRules.MaxPoints, ErrorCode.AtMaximum);
        player.Spend(Resource.GladiatorMedal, PassiveRules.MedalsPerPoint);
        AddPoints(player, 1);
    }

    /// <summary>
    /// Every action that names a node gets it from here, so a position that is not on the board is
    /// refused before any rule or query sees it.
    /// </summary>
    private static string NodeIn(Fields request)
    {
        var node = PassiveBoard.Name(request.Int("row"), request.Int("column"));
        Require(PassiveNodes.Board.ContainsKey(node), ErrorCode.NotFound);
        return node;
    }

    private static int Unspent(Player player) =>
        player.Db.One<int>($"SELECT unspent FROM passive_points WHERE player_id = {player}");

    private static void AddPoints(Player player, int points) =>
        player.Db.Execute($"UPDATE passive_points SET unspent = unspent + {points} WHERE player_id = {player}");

    /// <summary>
    /// The nodes are joined in the order of learning; a player without any gets an empty text.
    /// </summary>
    private static PassiveSillInfo State(Player player) =>
        new() { myPSTPoint = Unspent(player), pstInfo = string.Join('|', NodesOf(player)) };
}
