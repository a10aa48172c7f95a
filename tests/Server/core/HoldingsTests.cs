/*
 * Tests what a player holds: resources spent and granted, meat that grows back, timed boosts and
 * stored items. Changes run inside client.Edit, where a Refusal undoes the whole edit. Time passes
 * by moving Clock, so the tests can expect exact amounts.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

public class HoldingsTests : ServerTest
{
    private static readonly TimeSpan OneMeat = TimeSpan.FromSeconds(PlayersFeature.Rules.SecondsPerMeat);

    [Fact]
    public void A_refusal_undoes_what_came_before_it()
    {
        var client = Host.RichPlayer(1);
        var gold = client.Amount(Resource.Gold);
        // The gold can be paid but the medals can't, so the gold already taken has to come back.
        var refusal = Assert.Throws<Refusal>(() =>
            client.Edit(player => player.Spend(new Reward(Resource.Gold, 10), new Reward(Resource.GloryMedal, int.MaxValue))));

        Assert.Equal((ErrorCode.NotEnoughMedals, gold), (refusal.Code, client.Amount(Resource.Gold)));
        // A negative price would add gold, so it is refused as well.
        Assert.Throws<Refusal>(() => client.Edit(player => player.Spend(Resource.Gold, -1)));
    }

    [Fact]
    public void Gold_and_experience_stop_at_32_bits()
    {
        var client = Host.NewPlayer();
        client.Edit(player =>
        {
            // The grant is cut to the 32-bit maximum, and 5 more experience on top of that maximum
            // must not overflow into a negative number.
            player.Grant(Resource.Gold, long.MaxValue);
            player.GainExperience(int.MaxValue);
            player.GainExperience(5);
        });
        Assert.Equal(("2147483647", "2147483647"), (client.Info.goldPoint, client.Info.userExp));
    }

    [Fact]
    public void Meat_grows_alike_over_short_and_long_gaps_and_never_twice()
    {
        var (busy, idle) = (Host.NewPlayer(), Host.NewPlayer());
        Clock.Advance(TimeSpan.FromDays(1));
        // The day spent at the full amount must not count as growth once this spending makes room.
        // It leaves 100.
        foreach (var client in new[] { busy, idle }) client.Edit(player => player.Spend(Resource.Meat, 900));

        for (var visit = 0; visit < 4; visit++)
        {
            // Four gaps of 0.75 make three whole periods. busy is brought up to date after each
            // gap, so dropping the fractions would lose its growth; both players must reach 103.
            Clock.Advance(OneMeat * 0.75);
            busy.Edit(player => player.Spend(Resource.Meat, 0));
        }
        Assert.Equal((103, 103), (busy.Amount(Resource.Meat), idle.Amount(Resource.Meat)));

        // The clock goes back and then returns to the same moment. Spending 3 in between leaves
        // 100, and the 50 periods, which were already counted, must not grow again.
        Clock.Advance(-OneMeat * 50);
        busy.Edit(player => player.Spend(Resource.Meat, 3));
        Clock.Advance(OneMeat * 50);
        Assert.Equal(100, busy.Amount(Resource.Meat));
    }

    [Fact]
    public void Meat_regenerates_only_to_the_cap_but_rewards_pass_it()
    {
        var client = Host.NewPlayer();
        client.Edit(player => player.Spend(Resource.Meat, 10));
        Clock.Advance(TimeSpan.FromDays(400));
        // The 400 days are settled under the cap that held while they passed, so raising it
        // afterwards still gives 1000 and not 1500.
        client.Edit(player => player.MeatCap = 1500);
        Assert.Equal(1000, client.Amount(Resource.Meat));

        // The grant goes past the cap of 1500 to 1700, and a further day neither adds to it nor
        // trims it.
        client.Edit(player => player.Grant(Resource.Meat, 700));
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1700, client.Amount(Resource.Meat));
    }

    [Fact]
    public void Boosts_add_up_while_they_run_and_cool_downs_refuse_until_they_end()
    {
        var client = Host.NewPlayer();
        var hour = TimeSpan.FromHours(1);
        void CoolDown() => client.Edit(player => player.Timers.StartCoolDown(Boost.MineSpeed, hour));

        client.Edit(player => player.Timers.Extend(Boost.Dragon2, hour));
        // The second hour is added to the end of the first, so the boost runs for two hours.
        client.Edit(player => player.Timers.Extend(Boost.Dragon2, hour));
        Assert.Equal("|2027-03-02 11:30:00", client.Info.buffDates);

        CoolDown();
        Assert.Equal(ErrorCode.CoolingDown, Assert.Throws<Refusal>(CoolDown).Code);
        // After exactly one hour the cool-down counts as over and can start again.
        Clock.Advance(hour);
        CoolDown();
    }

    [Fact]
    public void An_item_comes_back_as_it_was_stored_and_only_to_its_owner()
    {
        var (owner, stranger) = (Host.NewPlayer(), Host.NewPlayer());
        // The apostrophe and double quotes in the name have to pass unchanged through both the
        // database and the JSON reply.
        var sword = new Item(Code: 7, "Knight's \"Edge\"", Slot: 1, Level: 4, Grade: 2, Options: "1_20|2_5");
        var stored = owner.Read(player => sword.AddTo(player));
        var request = new { charSeq = 0, itemSeq = stored.Id };

        Assert.Equal(sword with { Id = stored.Id }, stored);
        var item = owner.Send<HeroItemList>(Api.GetCharacterItem, request).itemInfoList.Single();
        Assert.Equal((sword.Name, "100", "0", ""), (item.itemName, item.itemType, item.charSeq, item.itemRole));
        Assert.Equal(ErrorCode.NotFound, stranger.Try(Api.GetCharacterItem, request));
    }
}
