/*
 * Tests what a reported win or loss does to a player's stage, pay and bonus box. The tests go
 * through Report, which sends the client's current secure code and, after a win, keeps the code
 * from the reply for the next report. High stages and boxes on offer are written straight into the
 * player's data, as reaching them by wins would take long.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

public class StagesTests : ServerTest
{
    private readonly ApiClient client;

    public StagesTests() => client = Host.NewPlayer();

    [Fact]
    public void A_win_pays_once_however_often_it_is_sent()
    {
        // The code is kept from before the win, so that the same win can be sent again below.
        var (first, gold) = (client.SecureCode, client.Amount(Resource.Gold));
        var won = Report(StageAction.Won);
        Assert.True(won is { getExp: > 0, getGold: > 0 });
        Assert.Equal((2, won.getExp, gold + won.getGold), Standing(won));

        // Going back to the old code turns the next report into a repeat. Although it names the
        // box now on offer, stage, experience, gold and gems stay as they were, and the reply
        // still offers the box.
        client.SecureCode = first;
        client.Edit(player => player.Db.Execute($"UPDATE stage_progress SET bonus_box = '5_7'"));
        var gems = client.Amount(Resource.Gems);
        var repeated = Report(StageAction.Won, opened: "5_7");
        Assert.Equal((Standing(won), won.secureCode, "5_7"), (Standing(repeated), repeated.secureCode, repeated.bonusCode));
        Assert.Equal(gems, client.Amount(Resource.Gems));

        // The repeat returned the same code as the win did, so this report counts as a new win and
        // leads to stage 3.
        Assert.Equal(3, Report(StageAction.Won).userResource.userMainTowerCurLevel);
        // The first code was accepted above when it was one win old; now it is two wins old and
        // refused.
        Assert.Equal(ErrorCode.BadSecureCode, client.Try(Api.SetServerUpdate, new { actionType = 2011, value6 = first }));
    }

    [Theory]
    [InlineData(StageAction.Won)]
    [InlineData(StageAction.Lost)]
    public void Only_the_box_on_offer_is_paid_and_only_once(StageAction next)
    {
        // Naming a box that isn't on offer pays nothing, so the gems stay at 50.
        Report(StageAction.Won, opened: "5_9999");
        Assert.Equal(50, client.Amount(Resource.Gems));

        client.Edit(player => player.Db.Execute($"UPDATE stage_progress SET bonus_box = '5_7'"));
        // The box adds 7 gems. It is named twice but paid once, which makes 57 and not 64.
        Report(next, opened: "5_7");
        Report(next, opened: "5_7");
        Assert.Equal(57, client.Amount(Resource.Gems));
    }

    [Fact]
    public void The_jump_stops_at_bosses_who_leave_a_box_and_a_loss_falls_back()
    {
        client.Edit(player =>
        {
            StageProgress.MoveTo(player, 47);
            player.Timers.Extend(Boost.StageJump2, TimeSpan.FromHours(1));
        });
        // The jump leads from 47 to 49, but then to 50 and not 51, because a boss stands at 50.
        // Beating the boss leaves the one box checked next.
        Assert.Equal([49, 50], [StageAfter(StageAction.Won), StageAfter(StageAction.Won)]);
        Assert.Single(Reward.Parse(Report(StageAction.Won).bonusCode));

        client.Send<SetServerUpdate>(Api.SetServerUpdate, new { actionType = 5013, value1 = 2 });
        // The loss falls back five stages, from 53 to 48, while userMainTowerLevel below keeps the
        // 53.
        Assert.Equal([53, 48], [StageAfter(StageAction.Won), StageAfter(StageAction.Lost)]);
        Assert.Equal("53", client.Info.userMainTowerLevel);
    }

    [Fact]
    public void Boosts_and_runes_raise_the_pay_and_time_at_play_is_not_time_away()
    {
        client.Edit(player => StageProgress.MoveTo(player, 4851));
        var plain = Report(StageAction.Won).getExp;
        client.Edit(player =>
        {
            // The first win moved the player on, so the stage is set again to compare both wins at
            // the same one.
            StageProgress.MoveTo(player, 4851);
            player.Timers.Extend(Boost.Experience, TimeSpan.FromHours(2));
            player.Db.Execute($"INSERT INTO runes (player_id, rune, level) VALUES ({player}, {Formulas.Rune.Veteran}, 100)");
        });
        Clock.Advance(TimeSpan.FromHours(1));
        // The boost lasts two hours and only one has passed, so it still counts along with the
        // rune. The tolerance allows for rounding to whole points.
        Assert.Equal(plain * 1.8, Report(StageAction.Won).getExp, tolerance: 2);
        // An hour went by before the last win, but reporting that win leaves no time away to
        // claim.
        Assert.Equal(0, client.Send<SetServerUpdate>(Api.SetServerUpdate, new { actionType = 2014 }).restMinute);
    }

    private static (int Stage, int Experience, int Gold) Standing(SetServerUpdate reply) =>
        (reply.userResource.userMainTowerCurLevel, reply.userResource.userExp, reply.userResource.goldPoint);

    private int StageAfter(StageAction result) => Report(result).userResource.userMainTowerCurLevel;

    private SetServerUpdate Report(StageAction result, string opened = "0")
    {
        var reply = client.Send<SetServerUpdate>(
            Api.SetServerUpdate, new { actionType = (int)result, value5 = opened, value6 = client.SecureCode });
        // A loss leaves the client's code alone, so the next report sends the same one again.
        if (result == StageAction.Won) client.SecureCode = client.Echo(reply.secureCode);
        return reply;
    }
}
