/*
 * Settles the results of devil tower floors and keeps each player's progress through them. Settle
 * checks that the floor is within reach, charges the meat, and for a cleared floor saves the
 * progress, pays the reward and rolls for a rare find. Progress is one row per player, created by
 * SetUp and replaced whole by Save. Towers and floors count from one in requests and published
 * data, but from zero inside Settle and in calls to DevilTowers and DevilProgress.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The eleven devil towers. No request announces a fight, so its meat is charged with the result.</summary>
public sealed partial class DevilTowerFeature() : Feature(500), IDevilTowers
{
    private sealed record Tower(
        int Floors, int Meat, int Experience, int Gold, int Boxes, int Keys, int Gems, int Scrolls,
        int RelicPercent, int[] RelicGrades);

    /// <summary>
    /// The file must list the towers in the order of DevilTowers.Heights and with the same floor
    /// counts, because a tower is known only by its place in the array.
    /// </summary>
    private static readonly Tower[] Towers = DataFile.Load<Tower[]>("devilTowers.json", DevilTowerJson.Default, towers =>
        towers.Select(tower => tower.Floors).SequenceEqual(DevilTowers.Heights)
        && towers.All(tower => tower.RelicGrades.Sum() > 0));

    /// <summary>
    /// Relies on the row that SetUp has inserted for the player.
    /// </summary>
    public static DevilProgress ProgressOf(Player player) =>
        player.Db.One<DevilProgress>($"SELECT * FROM devil_tower_progress WHERE player_id = {player}");

    public int HighestFloor(Player player) => ProgressOf(player).HighestFloor;

    public static void Save(Player player, DevilProgress progress) => player.Db.Execute($"""
        INSERT OR REPLACE INTO devil_tower_progress
        VALUES ({player}, {progress.FrontierTower}, {progress.FrontierFloor}, {progress.ClimbTower}, {progress.ClimbFloor})
        """);

    public override void Register(Routes routes)
    {
        foreach (var result in Enum.GetValues<FloorResult>())
            routes.On(Api.SetGameResult, result, (player, request) => Settle(player, request, result));
    }

    public override void SetUp(Player player) =>
        player.Db.Execute($"INSERT INTO devil_tower_progress (player_id) VALUES ({player})");

    // At the foot of the last tower whose suggested levels the profile has outgrown.
    public override void Outfit(Player player) =>
        Save(player, new(Math.Max(1, DevilTowers.SuggestedLevels.Skip(1).Count(level => level <= player.Level)), 0, 0, 0));

    /// <summary>
    /// Assigned by position: the frontier's tower and floor first, then those of the current climb.
    /// </summary>
    public override void Describe(Player player, UserResource block) =>
        (block.towerTryPosition, block.towerTryLevel, block.towerCurPosition, block.towerCurLevel) = ProgressOf(player);

    public override void Describe(Player player, UserInfoClass info) =>
        info.towerTotalClear = player.Total(Deed.DevilFloorCleared).ToText();

    /// <summary>
    /// The relic chance and relic grades are left out, so the client is not told them here.
    /// </summary>
    public override void Publish(GlobalDefine data, Locale locale) => data.commonList4.AddRange(Towers.Select((tower, index) =>
        GlobalDefineData.Of(index + 1, tower.Floors, tower.Meat, tower.Experience, tower.Gold, tower.Boxes, tower.Keys,
            tower.Gems, tower.Scrolls)));

    /// <summary>
    /// Runs once per reported floor. Both numbers are bounded, the floor by the height of the
    /// chosen tower, before they are used as indexes.
    /// </summary>
    private static GameResultReward Settle(Player player, Fields request, FloorResult result)
    {
        var tower = request.Int("position", 1, Towers.Length) - 1;
        var floor = request.Int("level", 1, Towers[tower].Floors) - 1;
        var progress = ProgressOf(player);
        // A sweep has its own condition; a win and a loss share the one for fighting.
        var isInReach = result == FloorResult.Swept ? progress.CanSweep(tower, floor) : progress.CanFight(tower, floor);
        Require(isInReach && Hero.AllOf(player).Count > 0, ErrorCode.Locked);
        // Charged before the result is looked at, so a lost fight costs the same meat as a won
        // one.
        player.Spend(Resource.Meat, Towers[tower].Meat);
        if (result == FloorResult.Lost) return new();

        Save(player, progress.AfterClearing(tower, floor));
        player.Report(Deed.DevilFloorCleared);

        var team = player.Loadout(Team.DevilTower);
        var isTop = DevilTowers.IsTopFloor(tower, floor);
        var reply = new GameResultReward { reward = Pay(player, team, Towers[tower], isTop) };
        // Whether the tower was beaten is asked of the progress read before this clear. Read
        // afresh after Save, it would already include this floor, and the first conquest would go
        // unnoticed.
        AddFind(reply, player, team, Towers[tower], isFirstConquest: isTop && !progress.IsBeaten(tower));
        return reply;
    }

    /// <summary>
    /// Experience is credited directly and does not appear in the returned text, which covers only
    /// what Grant hands out. Boxes, keys and gems come with the top floor alone, and of the amounts
    /// only experience and gold are raised by the team's bonuses.
    /// </summary>
    private static string Pay(Player player, Loadout team, Tower tower, bool isTop)
    {
        player.GainExperience(player.WithExperienceBonus(tower.Experience, team));
        var gold = new Reward(Resource.Gold, team.WithGoldBonus(tower.Gold));
        return isTop
            ? player.Grant(
                gold, new(Resource.ItemBox1, tower.Boxes), new(Resource.DungeonKey, tower.Keys), new(Resource.Gems, tower.Gems))
            : player.Grant(gold);
    }

    /// <summary>The floor's rare find. At most one: the top floor's pay takes four of the five prize slots.</summary>
    private static void AddFind(GameResultReward reply, Player player, Loadout team, Tower tower, bool isFirstConquest)
    {
        // The party's average counts, not its sum, so more heroes do not by themselves bring more
        // luck. An empty party would make Average throw; DefaultIfEmpty turns it into 0.
        var itemFind = team.Party.Select(hero => HeroSheet.Of(team, hero).ItemFind).DefaultIfEmpty().Average();
        // Both bonuses are in thousandths. An average of 150 and a passive power of 50 give a luck
        // of 1.2, which raises a 5 percent chance to 6.
        var luck = 1 + (itemFind + team.PassivePower(Skill.Scavenger)) / PerMille.Whole;
        // A first conquest gives a relic without a roll. The scroll is tried only when no relic
        // was given, with a fresh draw, so its real chance per floor is a little below the stated
        // percentage.
        if (isFirstConquest || Finds(tower.RelicPercent))
            reply.relicItem = Service<IRelics>().GiveRelic(player, tower.RelicGrades);
        else if (tower.Scrolls > 0 && Finds(Service<ICrafting>().TowerPercent(player)))
            reply.makeItemInfo = Service<ICrafting>().FindInTower(player);

        bool Finds(int percent) => player.Random.NextDouble() * 100 < percent * luck;
    }

    [JsonSerializable(typeof(Tower[]))]
    private sealed partial class DevilTowerJson : JsonSerializerContext;
}
