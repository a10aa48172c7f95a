/*
 * Tests raids and marathons, from the board and the rules of joining to the fight, the dice and
 * the prizes. A typical test picks a room with Rooms, acts in it with Act or Try, moves Clock and
 * then calls Claim. Where a state is slow or hard to reach by playing, EditRaider rewrites the
 * stored raider, and JoinAndWin uses it to fell the boss at once. The order of steps matters,
 * because rooms open, end and pay by the clock.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

public class RaidRulesTests : ServerTest
{
    [Fact]
    public void Every_marathon_cell_has_a_way_on_and_back_also_across_pages()
    {
        foreach (var course in BoardsFeature.Patterns.Marathon.Values.Select(pattern => new Course(pattern, 2)))
        {
            // Rows 2 to Length - 1 are checked, because the first row has no way back and the last
            // no way on. With a course of 20 rows, Range(2, 18) gives rows 2 to 19. The course has
            // two pages, so the step from one to the next is checked too.
            var cells = Enumerable.Range(2, course.Length - 2).SelectMany(course.CellsOf);
            Assert.DoesNotContain(cells, cell => course.Neighbours(cell, 1).Count == 0 || course.Neighbours(cell, -1).Count == 0);
        }
    }

    [Theory]
    [InlineData("0_0", 2, 1, "1_2 2_3")]
    [InlineData("3_4", -9, 2, "2_3")] // no further back than the page's first row
    [InlineData("2_3", -2, 2, "")]
    [InlineData("2_3", 4, 1, "3_4")] // the fourth row has no neighbour
    public void A_runners_walk_ends_where_there_is_no_way_on(string from, int rows, int lowestRow, string walk)
    {
        // A cell is written row_column, counted from 1, and a 1 in the drawing is a cell that can
        // be entered. From 2_3 the way leads to 3_4, one column aside, but the only cell of row 4
        // is 4_1, three columns away, so the walk stops there. The fixed seed keeps the walk the
        // same on each run.
        var course = new Course(["01010", "00100", "00010", "10000"], 1);
        Assert.Equal(walk, string.Join(' ', course.Wander(Cell.Parse(from), rows, lowestRow, new(1))));
    }

    [Fact]
    public void Joining_checks_level_keys_and_hours_and_charges_once()
    {
        var client = Host.RichPlayer(45);
        // At level 45 the first open room fits, the second is for lower levels and the third for
        // higher ones.
        var open = Rooms(client, RoomType.Raid, RoomStatus.Open);
        Assert.Equal(ErrorCode.LevelTooHigh, Try(client, open[1], RaidAction.Join, "5_5"));
        Assert.Equal(ErrorCode.LevelTooLow, Try(client, open[2], RaidAction.Join, "5_5"));
        Assert.Equal(ErrorCode.NotOpen, Try(client, Rooms(client, RoomType.Raid, RoomStatus.Coming)[0], RaidAction.Join, "5_5"));
        Assert.Equal(ErrorCode.RaidEnded, Try(client, Rooms(client, RoomType.Raid, RoomStatus.Ended)[0], RaidAction.Join, "5_5"));
        Assert.Equal(ErrorCode.NotFound, Try(client, new() { raidSeq = "2147483611" }, RaidAction.Join, "5_5"));
        Assert.Equal(ErrorCode.NotJoined, Try(client, open[0], RaidAction.Continue));
        client.Edit(player => player.SetAmount(Resource.DungeonKey, 0));
        Assert.Equal(ErrorCode.NotEnoughKeys, Try(client, open[0], RaidAction.Join, "5_5"));

        client.Edit(player => player.SetAmount(Resource.DungeonKey, 5));
        Act(client, open[0], RaidAction.Join, "0_0");
        // The second join gives back the state without taking another key, so 4 of 5 are left. The
        // strengths sent as 0_0 are raised to 1 each.
        var me = Act(client, open[0], RaidAction.Join, "0_0").myRaidInfo;
        Assert.Equal((4, 1, 1, "0_0"), (client.Amount(Resource.DungeonKey), me.attackPoint, me.lifePoint, me.currentPosition));

        // The raider still stands at the start, 0_0, so the boss and its room are out of reach.
        Assert.Equal(ErrorCode.Locked, Try(client, open[0], RaidAction.Attack, "1"));
        Assert.Equal(ErrorCode.Locked, Try(client, open[0], RaidAction.EnterBossRoom, "80"));
        Assert.Equal(ErrorCode.InvalidRequest, Try(client, open[0], RaidAction.Move, "1_1"));
    }

    [Fact]
    public void An_active_player_fells_the_boss_in_minutes_and_claims_once_with_the_runes_bonus()
    {
        Clock.Advance(TimeSpan.FromMinutes(122));
        var client = Host.RichPlayer(20);
        client.Edit(player => RunesFeature.SetLevel(player, Rune.Collector, 50));
        var room = Rooms(client, RoomType.Raid, RoomStatus.Open).First(row => row.raidAttackType == "2");
        Assert.EndsWith($"|2027-03-02 11:30:00|{room.raidSeq}", client.Info.etcInfo);
        // Both numbers are far beyond the range of an int. The join must not fail on them, and the
        // attack has to end up at no more than 10,000.
        Act(client, room, RaidAction.Join, "99999999999_99999999999");
        var state = Act(client, room, RaidAction.EnterBossRoom, "30");
        Assert.InRange(state.myRaidInfo.attackPoint, 100, 10_000);

        var start = Clock.Now;
        while (state.raidStatus != (int)RoomStatus.Ended)
        {
            var isDown = state.myRaidInfo.currentLifePoint == 0;
            // Rising at once after a fall leaves life at 0. The raider has to wait, here 20
            // seconds, before Rise is tried again; while standing, he strikes every 4 seconds.
            if (isDown) Assert.Equal(0, Act(client, room, RaidAction.Rise).myRaidInfo.currentLifePoint);
            Clock.Advance(TimeSpan.FromSeconds(isDown ? 20 : 4));
            state = Act(client, room, isDown ? RaidAction.Rise : RaidAction.Attack, "1");
        }
        Assert.InRange((Clock.Now - start).TotalMinutes, 1.5, 6);
        Assert.Equal(0, state.bossLifeCurrent);
        Assert.Equal("", client.Info.etcInfo.Split('|')[3]);

        // The standings stay as they were when the boss fell.
        Clock.Advance(TimeSpan.FromDays(30));
        Assert.Equal(Damages(state), Damages(Act(client, room, RaidAction.Continue)));
        Assert.Equal(room.raidSeq, Rooms(client, RoomType.Raid, RoomStatus.Ended)[0].raidSeq);

        // The table shows the prizes without the player's bonus. The first band whose To reaches
        // the rank applies: with bands to 1 and to 3, rank 2 takes the second. The claimed amount
        // must be larger, owing to the rune.
        var table = PrizeBand.ParseAll(
            client.Send<CommonData>(Api.GetCommonData, new { actionType = 3, value1 = room.raidSeq }).data);
        var experience = client.Read(player => player.Experience);
        var prize = Reward.Parse(Claim(client, room).rewardItem).Single();
        Assert.True(prize.Amount > table.First(band => state.myRaidInfo.raidRank <= band.To).Prize.Amount);
        Assert.True(client.Read(player => player.Experience) > experience);
        Assert.Equal(ErrorCode.PrizeAlreadyClaimed, Claim(client, room).Error);

        static IEnumerable<long> Damages(RaidBattleInfo info) => info.raidInfo.Select(raider => raider.accumulateDamage);
    }

    [Fact]
    public void Rivals_alone_fail_and_the_raider_is_consoled()
    {
        var client = Host.RichPlayer(20);
        var room = Rooms(client, RoomType.Raid, RoomStatus.Open)[0];
        Act(client, room, RaidAction.Join, "900_900");
        Assert.Equal(ErrorCode.NothingToClaim, Claim(client, room).Error);
        Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(ErrorCode.RaidFailed, Try(client, room, RaidAction.Move, "1_3"));

        var medals = client.Amount(Resource.GloryMedal);
        // This error code announces a prize and not a refusal, so the reply must carry resources
        // beside it.
        Assert.True(Claim(client, room) is { Error: ErrorCode.ConsolationPrize, HasResources: true });
        Assert.Equal(ErrorCode.PrizeAlreadyClaimed, Claim(client, room).Error);
        Assert.Equal(medals + 1, client.Amount(Resource.GloryMedal));
    }

    [Fact]
    public void A_marathon_move_needs_a_die_and_dice_grow_back_every_ten_minutes()
    {
        var client = Host.RichPlayer(20);
        var room = Rooms(client, RoomType.Marathon, RoomStatus.Open)[0];
        Assert.Equal(1, Act(client, room, RaidAction.Join, "5_5").userResource.diceCountFull);
        Assert.Equal(ErrorCode.NoDiceLeft, Try(client, room, RaidAction.Move, "1_3"));
        // Each round asks for a die twice but uses up one, since a die already in hand is not
        // taken again. The refused move to 81_3 leaves the die for the move after it, and ten
        // rounds empty the stock of ten.
        for (var die = 0; die < 10; die++)
        {
            Act(client, room, RaidAction.TakeDie);
            Act(client, room, RaidAction.TakeDie);
            Assert.Equal(ErrorCode.InvalidRequest, Try(client, room, RaidAction.Move, "81_3"));
            Act(client, room, RaidAction.Move, "1_3");
        }
        Assert.Equal(ErrorCode.NoDiceLeft, Try(client, room, RaidAction.TakeDie));

        Clock.Advance(TimeSpan.FromMinutes(29));
        var state = Act(client, room, RaidAction.Continue);
        // In 29 minutes two dice have grown back, and the third is due at 09:50.
        Assert.Equal((2, "2027-03-02 09:50:00"), (state.myRaidInfo.diceCount, state.myRaidInfo.diceChargeDate));
        Assert.Equal(0, state.userResource.diceCountFull);

        Clock.Advance(TimeSpan.FromDays(3));
        Assert.NotEqual("", Rooms(client, RoomType.Marathon, RoomStatus.Ended)[0].wonUser);
        var lastPrize = RoomPlan.FromId(room.raidSeq.ToInt()).Prizes.Last().Prize;
        Assert.Equal(lastPrize.ToString(), Claim(client, room, RoomClaim.Marathon).rewardItem);
    }

    [Fact]
    public void The_boosts_raise_attack_life_and_experience_but_not_the_boss()
    {
        var (plain, boosted) = (Win(), Win(Boost.RaidAttack, Boost.RaidLife, Boost.RaidExperience));
        var factor = 1 + RaidTuning.Current.Fight.Boost;
        Assert.Equal((100, 100), (plain.Me.attackPoint, plain.Me.lifePoint));
        Assert.Equal(((int)(100 * factor), (int)(100 * factor)), (boosted.Me.attackPoint, boosted.Me.lifePoint));
        Assert.Equal(plain.BossLife, boosted.BossLife);
        Assert.Equal(factor, (double)boosted.Experience / plain.Experience, tolerance: 0.01);

        // Each win runs on a server of its own, so the first cannot affect the second. The boosts
        // have to start before JoinAndWin, whose join reply supplies the strengths compared above.
        static (RaidUserInfo Me, long BossLife, int Experience) Win(params Boost[] boosts)
        {
            using var host = new TestServer();
            var client = host.RichPlayer(20);
            foreach (var boost in boosts) client.Edit(player => player.Timers.Extend(boost, TimeSpan.FromHours(1)));
            var (room, state) = JoinAndWin(client);
            return (state.myRaidInfo, state.bossLifeMax, ExperienceOfClaim(client, room));
        }
    }

    [Fact]
    public void A_prize_kept_for_a_higher_level_pays_the_experience_of_its_own_tier()
    {
        var client = Host.RichPlayer(20);
        var (room, _) = JoinAndWin(client);
        // Gaining just the difference puts the player at the start of level 90.
        client.Edit(player => player.GainExperience((int)Levels.Start(90, Player.LevelFactor) - player.Experience));
        // The bound comes from the top level of the room's tier, not from the player's level 90,
        // and is doubled to leave some room.
        var topOfTier = Levels.Progress(room.limitlevelMax.ToInt(), 0, Player.LevelFactor).Span;
        Assert.InRange(ExperienceOfClaim(client, room), 1, 2 * topOfTier * RaidTuning.Current.Kinds[RoomKind.Raid].LevelShare);
    }

    [Fact]
    public void The_fallen_rise_although_the_clock_stepped_back()
    {
        var client = Host.RichPlayer(20);
        var room = Rooms(client, RoomType.Raid, RoomStatus.Open)[0];
        Act(client, room, RaidAction.Join, "100_100");
        // With StruckAt an hour ahead, the time since the blow is negative, and a plain wait would
        // keep the raider down for more than an hour.
        EditRaider(client, room, me => me with { Life = 0, StruckAt = Clock.Now.AddHours(1) });
        Assert.Equal(100, Act(client, room, RaidAction.Rise).myRaidInfo.currentLifePoint);
    }

    [Fact]
    public void One_roll_in_a_marathons_last_seconds_does_not_win_it()
    {
        var client = Host.RichPlayer(20);
        var room = Rooms(client, RoomType.Marathon, RoomStatus.Open)[0];
        // Five seconds remain to join, take a die and move to row 6, and the minute after that
        // leads past the end. One roll must leave the raider at rank 10 or worse.
        Clock.Advance(Dates.Read(room.endDate)!.Value.AddSeconds(-5) - Clock.Now);
        Act(client, room, RaidAction.Join, "5_5");
        Act(client, room, RaidAction.TakeDie);
        Act(client, room, RaidAction.Move, RoomPlan.FromId(room.raidSeq.ToInt()).Course.CellsOf(6)[0].ToString());
        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.InRange(Act(client, room, RaidAction.Continue).myRaidInfo.raidRank, 10, 20);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(132)]
    public void A_room_from_before_the_world_began_can_be_asked_about(int raidSeq) => Assert.Equal(
        ErrorCode.None, Host.NewPlayer().Try(Api.GetRaidRankingList, new { actionType = 1, raidSeq, pageNum = 1, pageSize = 9 }));

    /// <summary>
    /// The damage is written straight to the stored raider and equals the whole life of the boss.
    /// The returned state is the join's reply, from before this edit, so it shows the boss's full
    /// life and the raider's strengths but not the win.
    /// </summary>
    private static (RaidInfo Room, RaidBattleInfo State) JoinAndWin(ApiClient client)
    {
        var room = Rooms(client, RoomType.Raid, RoomStatus.Open)[0];
        var state = Act(client, room, RaidAction.Join, "100_100");
        EditRaider(client, room, me => me with { Damage = state.bossLifeMax, ArrivedAt = me.DiceCountedAt });
        return (room, state);
    }

    private static int ExperienceOfClaim(ApiClient client, RaidInfo room)
    {
        var before = client.Read(player => player.Experience);
        Claim(client, room);
        return client.Read(player => player.Experience) - before;
    }

    /// <summary>
    /// The change yields a new Raider and leaves the old one as it was, so nothing is kept until
    /// Save writes it.
    /// </summary>
    private static void EditRaider(ApiClient client, RaidInfo room, Func<Raider, Raider> change) =>
        client.Edit(player => change(Room.Of(player, room.raidSeq.ToInt()).MemberFor(player)).Save(player.Db));

    /// <summary>
    /// Tests pick rooms by index, so they depend on the order of this list.
    /// </summary>
    private static List<RaidInfo> Rooms(ApiClient client, RoomType raidType, RoomStatus raidStatus) =>
        client.Send<RaidInfoRe>(Api.GetRaidList, new { raidType, raidStatus, pageNum = 1, pageSize = 100 }).raidListInfo;

    private static RaidBattleInfo Act(ApiClient client, RaidInfo room, RaidAction actionType, string value = "") =>
        client.Send<RaidBattleInfo>(Api.SetRaidAction, new { actionType, room.raidSeq, value });

    private static ErrorCode Try(ApiClient client, RaidInfo room, RaidAction actionType, string value = "") =>
        client.Try(Api.SetRaidAction, new { actionType, room.raidSeq, value });

    /// <summary>
    /// Post gives back the reply even when it holds an error code, which the prize tests read
    /// together with the reward.
    /// </summary>
    private static SetReward Claim(ApiClient client, RaidInfo room, RoomClaim actionType = RoomClaim.Raid) =>
        client.Post<SetReward>(Api.SetReward, new { actionType, value1 = room.raidSeq });
}
