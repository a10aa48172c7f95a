/*
 * Tests what a tower floor costs, which floors may be played and how progress moves. DevilProgress
 * holds two markers, each a tower and a floor: first the frontier, the highest floor won, then the
 * current climb. Climber saves such a state with exactly 1000 meat and Floor builds the request,
 * so a test can compare the markers and the meat left.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

public class DevilTowerRulesTests : ServerTest
{
    /// <summary>
    /// The start is 3/2 1/2 in each row. The expected text gives the frontier and then the climb as
    /// tower/floor, so winning 3/3 changes only the first pair and sweeping 1/3 only the second.
    /// </summary>
    [Theory]
    [InlineData(FloorResult.Won, 3, 3, "3/3 1/2")] // the frontier moves up
    [InlineData(FloorResult.Won, 3, 1, "3/2 1/2")] // a lower floor is only repeated
    [InlineData(FloorResult.Lost, 3, 3, "3/2 1/2")]
    [InlineData(FloorResult.Swept, 1, 3, "3/2 1/3")] // a beaten tower can be swept upward
    [InlineData(FloorResult.Won, 2, 1, "3/2 2/1")] // a new climb replaces the old one
    public void A_floor_costs_meat_and_moves_the_right_marker(FloorResult gameCode, int position, int level, string after)
    {
        var client = Climber(new(3, 2, 1, 2));
        var block = client.Send<GameResultReward>(Api.SetGameResult, Floor(gameCode, position, level)).userResource;

        Assert.Equal(after, $"{block.towerTryPosition}/{block.towerTryLevel} {block.towerCurPosition}/{block.towerCurLevel}");
        // Tower 3 costs 60 meat and the lower ones here 50, also when the floor is lost.
        Assert.Equal(position == 3 ? 940 : 950, client.Amount(Resource.Meat));
    }

    /// <summary>
    /// The frontier 3/2 opens 3/3 but neither 3/4 nor 4/1. Locked is for floors that exist; floor 6
    /// of tower 1 and tower 12 do not, so they make the request invalid.
    /// </summary>
    [Theory]
    [InlineData(FloorResult.Won, 3, 4, ErrorCode.Locked)]
    [InlineData(FloorResult.Won, 4, 1, ErrorCode.Locked)]
    [InlineData(FloorResult.Swept, 3, 3, ErrorCode.Locked)] // never won
    [InlineData(FloorResult.Swept, 1, 5, ErrorCode.Locked)] // a finished climb starts over
    [InlineData(FloorResult.Won, 1, 6, ErrorCode.InvalidRequest)]
    [InlineData(FloorResult.Won, 12, 1, ErrorCode.InvalidRequest)]
    public void A_floor_out_of_reach_is_refused_for_free(FloorResult gameCode, int position, int level, ErrorCode refusal)
    {
        var client = Climber(new(3, 2, 1, 5));
        Assert.Equal(refusal, client.Try(Api.SetGameResult, Floor(gameCode, position, level)));
        Assert.Equal(1000, client.Amount(Resource.Meat));
    }

    [Fact]
    public void The_last_top_floor_gives_five_prizes_and_leaves_every_tower_open()
    {
        var client = Climber(new(11, 29, 0, 0));
        var reply = client.Send<GameResultReward>(Api.SetGameResult, Floor(FloorResult.Won, 11, 30));
        // Four prizes are listed in the reward, and the relic, sent apart, is the fifth.
        Assert.Equal(4, Reward.Parse(reply.reward).Count);
        Assert.NotEqual(0, reply.relicItem.itemSeq);

        client.Send<GameResultReward>(Api.SetGameResult, Floor(FloorResult.Swept, 11, 1));
        // The frontier stays at 11/30, as no twelfth tower follows, while the sweep starts a climb
        // of its own.
        Assert.Equal(new(11, 30, 11, 1), client.Read(DevilTowerFeature.ProgressOf));

        client.Edit(player => player.SetAmount(Resource.Meat, 109));
        Assert.Equal(ErrorCode.NotEnoughMeat, client.Try(Api.SetGameResult, Floor(FloorResult.Swept, 11, 2)));
    }

    [Fact]
    public void A_lost_floor_still_names_no_find()
    {
        var client = Climber(new(3, 2, 1, 2));
        var reply = client.Send<AsSent>(Api.SetGameResult, Floor(FloorResult.Lost, 3, 1));
        // If the reply left either object out, ?. would give null here and the comparison would
        // fail.
        Assert.Equal(("0", 0), (reply.makeItemInfo?.itemType, reply.relicItem?.itemSeq));
    }

    private static object Floor(FloorResult result, int position, int level) => new { gameCode = (int)result, position, level };

    private ApiClient Climber(DevilProgress progress)
    {
        var client = Host.RichPlayer(level: 60);
        client.Edit(player =>
        {
            DevilTowerFeature.Save(player, progress);
            player.SetAmount(Resource.Meat, 1000);
        });
        return client;
    }

    /// <summary>The reply as it came: a missing object stays null.</summary>
    private sealed class AsSent : Reply
    {
        public MakeRollInfo? makeItemInfo = null;
        public UmulListInfo? relicItem = null;
    }
}
