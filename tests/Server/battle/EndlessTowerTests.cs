/*
 * Tests the endless tower: floors won, pay for revivals, head starts, the level that opens it and
 * climbing while away. The constructor gives each test a level 80 player who has entered and
 * chosen tower 2. Send and Try post actions as a client would, while Set rewrites the stored climb
 * directly, so that a test can begin at a high floor without winning its way there.
 */
using Fivefold.Formulas;
using Fivefold.Server;
using static Fivefold.Protocol.EndlessAction;

namespace Fivefold.Tests;

public class EndlessTowerTests : ServerTest
{
    private readonly ApiClient client;

    public EndlessTowerTests()
    {
        client = Host.RichPlayer(level: 80);
        Send(Enter);
        Send(ChooseTower, 2);
    }

    [Fact]
    public void A_floor_counts_once_and_the_top_one_leads_to_the_reward()
    {
        // From 299 the first win leads to 300. The second doesn't carry the new code, so it counts
        // as a repeat and stays at 300. The third echoes the code and reaches 301, one past the
        // top, where the reward waits.
        Set(climb => climb.At(299));
        var code = client.Echo(Send(FloorWon).secureCode);
        Assert.Equal("300", Send(FloorWon).infiniteTowerInfo.iTCurLevel);
        Assert.Equal("301", Send(FloorWon, code: code).infiniteTowerInfo.iTCurLevel);

        Assert.Equal([ErrorCode.Locked, ErrorCode.Locked], [Try(Revive), Try(GiveUp)]);

        var offer = Send(ListRewards).rewardItemlist[^1];
        // A hero who isn't on offer is refused without using up the reward, so the next request
        // can still take it.
        Assert.Equal(ErrorCode.NotFound, Try(TakeReward, 21));
        var taken = Send(TakeReward, offer.itemCode.ToInt());
        Assert.Equal((offer.itemOption, "4"), (taken.curItem.itemOption, taken.curItem.itemRole));
        Assert.Equal(("0", "1"), (taken.infiniteTowerInfo.iTCurLevel, taken.infiniteTowerInfo.iTClearCount));
        Assert.Equal(ErrorCode.NothingToClaim, Try(TakeReward, 22));
    }

    [Theory]
    [InlineData(Revive, 1, 0)]
    [InlineData(ReviveDoubled, 2, 100)]
    public void A_revival_pays_for_the_floors_climbed_but_not_for_the_head_start(EndlessAction revival, int times, int gems)
    {
        // With StartLevel 20 the climb restarts at floor 120 and not at 0. Points and gold are
        // multiplied alike: ReviveDoubled gives 1198 points and 119400 gold for its 100 gems.
        Set(climb => climb.At(200) with { BestFloor = 600, StartLevel = 20 });
        var before = Send(PreviewRevival);
        Assert.Equal(("599", "59700"), (before.infiniteTowerRePoint, before.goldPoint));

        var after = Send(revival);
        Assert.Equal(("120", 599 * times), (after.infiniteTowerInfo.iTCurLevel, after.infiniteTowerInfo.iTRePoint.ToInt()));
        Assert.Equal(59700 * times, after.userResource.goldPoint - before.userResource.goldPoint);
        Assert.Equal(gems, before.userResource.gemPoint - after.userResource.gemPoint);
        // The climb now stands on its head start alone, which earns nothing, so a second revival
        // is refused.
        Assert.Equal(ErrorCode.NothingToClaim, Try(revival));
    }

    /// <summary>
    /// Each case meets the constructor's fresh climb, with no points and no time away. Raise1 with
    /// 4 shows the order of the checks: the value is refused before the missing points are noticed.
    /// </summary>
    [Theory]
    [InlineData(Revive, 0, ErrorCode.Locked)]
    [InlineData(JumpToFloor, 300, ErrorCode.Locked)]
    [InlineData(Raise1, 1, ErrorCode.NotEnoughPoints)]
    [InlineData(Raise1, 4, ErrorCode.InvalidRequest)]
    [InlineData(ResetPoints, 0, ErrorCode.NothingToClaim)]
    [InlineData(ChooseTower, 1, ErrorCode.AlreadyJoined)]
    [InlineData(ListRewards, 0, ErrorCode.NothingToClaim)]
    [InlineData(ClaimRestDoubled, 0, ErrorCode.NothingToClaim)]
    public void What_has_not_been_earned_is_refused(EndlessAction action, int value, ErrorCode refusal) =>
        Assert.Equal(refusal, Try(action, value));

    [Fact]
    public void A_head_start_costs_500_gems_a_level_up_to_level_20()
    {
        // One level below the limit, so the first purchase succeeds and the second is refused. The
        // gems fall by 500 only once, which shows that a refusal costs nothing.
        Set(climb => climb with { StartLevel = 19 });
        var gems = client.Amount(Resource.Gems);
        var buy = new { actionType = EndlessTower.BuyForGems, value1 = EndlessTower.HeadStartGood };
        client.Send<SetServerUpdate>(Api.SetServerUpdate, buy);

        Assert.Equal(ErrorCode.AtMaximum, client.Try(Api.SetServerUpdate, buy));
        Assert.Equal(("20", gems - 500), (Send(Look).infiniteTowerInfo.infiniteTowerStartLevel, client.Amount(Resource.Gems)));
    }

    /// <summary>
    /// The constructor enters at level 80, so refusing 79 here pins the exact boundary.
    /// </summary>
    [Fact]
    public void The_tower_is_closed_below_its_level() =>
        Assert.Equal(ErrorCode.LevelTooLow, Host.RichPlayer(79).Try(Api.SetInfiniteTowerActionController, Body(Enter)));

    /// <summary>
    /// From floor 1, 100 minutes climb 43 floors to 44, and doubled 86 floors to 87. From 295 the
    /// climb is cut off at 300, and the doubled claim is then expected to cost no gems.
    /// </summary>
    [Theory]
    [InlineData(ClaimRest, 1, "44", false)]
    [InlineData(ClaimRestDoubled, 1, "87", true)]
    [InlineData(ClaimRestDoubled, 295, "300", false)]
    public void Time_away_climbs_known_floors_quickly_and_stops_at_the_top(
        EndlessAction claim, int from, string reached, bool costs)
    {
        // Passing through 41 first makes those floors known, even where the climb then starts at
        // 1.
        Set(climb => climb.At(41).At(from));
        Clock.Advance(TimeSpan.FromMinutes(100));
        // A request outside the tower must not use up the tower's time away: the preview still
        // shows all 100 minutes.
        client.Send<SetServerUpdate>(Api.SetServerUpdate, new { actionType = 2014 });
        Assert.Equal("100", Send(PreviewRest).restMinute);

        var gems = client.Amount(Resource.Gems);
        var claimed = Send(claim);
        Assert.Equal(costs, claimed.userResource.gemPoint < gems);
        Assert.Equal((reached, "0"), (claimed.infiniteTowerInfo.iTCurLevel, claimed.restMinute));
        // The first claim used up the time, so claiming again leaves the floor where it was.
        Assert.Equal(reached, Send(ClaimRest).infiniteTowerInfo.iTCurLevel);
    }

    private static object Body(EndlessAction action, int value = 0, string code = "") =>
        new { actionType = (int)action, value = value.ToText(), secureCode = code };

    private EndlessTowerInfo Send(EndlessAction action, int value = 0, string code = "") =>
        client.Send<EndlessTowerInfo>(Api.SetInfiniteTowerActionController, Body(action, value, code));

    private ErrorCode Try(EndlessAction action, int value = 0) =>
        client.Try(Api.SetInfiniteTowerActionController, Body(action, value));

    private void Set(Func<EndlessClimb, EndlessClimb> change) =>
        client.Edit(player => change(EndlessClimb.Of(player)).Save(player));
}
