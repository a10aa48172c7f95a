/*
 * Tests the arena rules: the ladder, the prison, tower rooms and tournaments. Each test has a
 * fresh level 40 player from the constructor, as xUnit creates the class anew for each one, and
 * drives the server through the request wrappers at the end. Lists of calls are compared with
 * lists of error codes; the calls run from left to right, and that order is part of the test. Time
 * is moved by hand, and a few tests write the state they need through Edit.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

public class ArenaRulesTests : ServerTest
{
    private readonly ApiClient client;

    public ArenaRulesTests() => client = Host.RichPlayer(level: 40);

    [Fact]
    public void The_ladder_goes_from_the_bottom_up_and_pays_each_rung_once()
    {
        // The rows run from the top down: index 9 is the lowest rung and must be won before index
        // 8.
        var rows = client.Send<CombatInfoReturn>(Api.GetCombatList, new { listType = 1 }).combatInfo;
        var (meat, medals) = (client.Amount(Resource.Meat), client.Amount(Resource.HonorMedal));
        ErrorCode Win(int row) => Fight(201, rows[row].targetUserSeq);
        ErrorCode Claim(int row) => client.Try(Api.SetReward, new { actionType = 201, value1 = rows[row].targetUserSeq });

        Assert.Equal([ErrorCode.OutOfOrder, ErrorCode.NothingToClaim], [Win(8), Claim(9)]);
        // Rung 9 is won twice and claimed; rung 8 is won but stays unclaimed until the refresh.
        Assert.All([Win(9), Win(9), Claim(9), Win(8)], result => Assert.Equal(ErrorCode.None, result));
        Assert.Equal([ErrorCode.AlreadyClaimed, ErrorCode.CoolingDown], [Claim(9), Update(1013)]);
        Assert.Equal([ErrorCode.None, ErrorCode.AdCoolingDown], [Update(1011), Update(1011)]);

        // The refresh has paid the rung that was never claimed.
        Assert.Equal(medals + 2, client.Amount(Resource.HonorMedal));
        // Three wins were reported but two fights were paid for: repeating rung 9 costs no meat.
        Assert.Equal(meat - 2 * PriceTable.Int(1801, 1), client.Amount(Resource.Meat));
    }

    [Fact]
    public void Three_prisoners_fill_the_prison_and_outlast_a_refresh()
    {
        var ids = Prison().combatInfo.ConvertAll(row => row.targetUserSeq);
        Assert.Equal(ErrorCode.OpponentBusy, Fight(202, ids[0], PrisonFight.Revenge));
        Assert.Equal(ErrorCode.OpponentBusy, Fight(202, ids[0], PrisonFight.Escape));
        // A lost capture takes no prisoner but gives a right to revenge, which was refused above
        // and is granted below even after a refresh. Winning that fight brings in the third
        // prisoner.
        Fight(202, ids[0], winLose: 2);
        Fight(202, ids[1]);
        Fight(202, ids[2]);
        Update(1022);
        Assert.Equal(ErrorCode.None, Fight(202, ids[0], PrisonFight.Revenge));
        Update(1022);

        var rows = Prison().combatInfo;
        Assert.Equal(8, rows.Count);
        Assert.Equal(ids[..3].Order(), rows.Where(row => row.slaveReleaseDate != "").Select(row => row.targetUserSeq).Order());
        Assert.Equal(ErrorCode.PrisonFull, Fight(202, rows[0].targetUserSeq));
    }

    [Fact]
    public void A_cell_pays_by_whole_minutes_and_only_once()
    {
        var prisoner = Prison().combatInfo[0].targetUserSeq;
        var level = client.Read(player => player.Realm.Population[prisoner.ToInt()].Level);
        var collect = new { actionType = 1025, value1 = prisoner };
        Fight(202, prisoner);
        // 310 seconds are 5 whole minutes. At 3 × (level + 10) a minute, a level 40 prisoner
        // brings 5 × 150 = 750, which is 15 × 50; the odd 10 seconds pay nothing.
        Clock.Advance(TimeSpan.FromSeconds(310));

        Assert.Equal(15 * (level + 10), client.Send<SetServerUpdate>(Api.SetServerUpdate, collect).getGold);
        Assert.Equal(ErrorCode.NothingToClaim, client.Try(Api.SetServerUpdate, collect));
    }

    [Theory]
    [InlineData("release")]
    [InlineData("escape")]
    [InlineData("recapture")]
    public void Gold_left_in_a_cell_is_mailed_once(string ending)
    {
        var captor = Host.NewPlayer();
        var (captorId, prisoner) = (captor.Id, Prison().combatInfo[0].targetUserSeq);
        // Only the escape is fought by the prisoner, so in that case the client itself is put in
        // the cell.
        var prisonerId = ending == "escape" ? client.Id : prisoner.ToInt();
        var level = client.Read(player => player.Realm.Population[prisonerId].Level);
        // The escape comes 2 minutes into the hour, worth 6 × (level + 10). In the other cases the
        // hour ended 10 minutes ago; it would be worth 180 × (level + 10), more than 1000 at any
        // level, so the expected 1000 is a cap.
        client.Edit(player => Capture.Begin(player.Realm.Population[prisonerId], player.Realm.Population[captorId],
            player.Now.AddMinutes(ending == "escape" ? -2 : -70), hours: 1));
        if (ending == "escape") Assert.Equal(ErrorCode.None, Fight(202, captorId.ToText(), PrisonFight.Escape));
        if (ending == "recapture") Assert.Equal(ErrorCode.None, Fight(202, prisoner));

        // The captor looks twice: a letter sent again on the second visit would make Assert.Single
        // fail.
        for (var visit = 0; visit < 2; visit++) captor.Send<SlaveListInfo>(Api.GetSlaveList, new { listType = 2 });

        var mail = captor.Send<MailList>(Api.GetBoardList, new { boardType = 1 }).listInfo;
        var gold = Reward.Parse(Assert.Single(mail, letter => letter.content.Contains("prison")).rewardItem);
        Assert.Equal([new(Resource.Gold, ending == "escape" ? 6 * (level + 10) : 1000)], gold);
    }

    [Fact]
    public void Rivals_capture_the_player_now_and_then_and_can_be_avenged()
    {
        // The moment of a capture is not known beforehand, so time goes on in steps of two hours
        // until the status changes. The limit of 400 visits keeps the loop from running forever.
        for (var visit = 0; visit < 400 && Prison().slaveStatus == "1"; visit++) Clock.Advance(TimeSpan.FromHours(2));

        var captor = Assert.Single(Prison().combatInfo);
        var last = PrisonRecord.Parse(client.Send<CommonListData>(Api.GetCommonList, new { actionType = 201 }).commonList[0]);
        Assert.Equal((captor.targetUserSeq, Outcome.Lost, PrisonFight.Defence), (last.UserSeq.ToText(), last.Outcome, last.Kind));
        Assert.Equal([ErrorCode.Imprisoned, ErrorCode.Imprisoned], [Update(1022), Fight(202, captor.targetUserSeq)]);

        Clock.Now = Dates.Read(captor.slaveReleaseDate)!.Value;
        Assert.Equal(ErrorCode.None, Fight(202, captor.targetUserSeq, PrisonFight.Revenge));
    }

    [Fact]
    public void A_captor_in_prison_is_out_of_reach_for_all_but_the_prisoner()
    {
        var (captor, outsider) = (Host.NewPlayer(), Host.NewPlayer());
        var captorId = captor.Id;
        client.Edit(player =>
        {
            var everybody = player.Realm.Population;
            // Two captures in a chain: the client sits in the captor's cell and the captor in a
            // rival's. The client sees status 0, an outsider 1.
            Capture.Begin(player.AsContender(), everybody[captorId], player.Now, hours: 1);
            Capture.Begin(everybody[captorId], everybody.RivalAt(1), player.Now, hours: 1);
        });

        Assert.Equal(["0", "1"], new[] { client, outsider }.Select(viewer =>
            viewer.Send<UserInfoTarget>(Api.GetUserInfoTarget, new { targetUserSeq = captorId }).slaveStatus));
    }

    [Fact]
    public void A_tower_fight_takes_the_ticket_and_locks_its_rooms_for_a_while()
    {
        var other = Host.NewPlayer();
        TowerRoom[] Page(int first) =>
        [
            .. client.Send<CommonListData>(Api.GetCommonList, new { actionType = 1102, pageNum = first })
                .commonList.Select(TowerRoom.Parse),
        ];
        var top = Page(1)[0].UserSeq;
        // Moment 1 starts a fight for the top room and uses the ticket; moment 2 reports its
        // result.
        ErrorCode Report(ApiClient who, int moment) =>
            who.Try(Api.SetServerUpdate, new { actionType = 9101, value1 = moment, value2 = top });

        Assert.Equal(Enumerable.Range(9901, 100), Page(9901).Select(room => room.Rank));
        Assert.Equal(
            [ErrorCode.NotJoined, ErrorCode.None, ErrorCode.NoTicketsLeft, ErrorCode.OpponentBusy],
            [Report(client, 2), Report(client, 1), Report(client, 1), Report(other, 1)]);
        Assert.True(Page(1)[0].IsLocked);

        // The lock ends after 10 minutes, but the fight that set it can still be reported, once,
        // and gives the player the room.
        Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.False(Page(1)[0].IsLocked);
        Assert.Equal([ErrorCode.None, ErrorCode.NotJoined], [Report(client, 2), Report(client, 2)]);
        Assert.Equal(client.Id, Page(1)[0].UserSeq);
    }

    [Fact]
    public void A_tournament_finishes_unattended_and_keeps_its_prize()
    {
        var start = Clock.OpenNextTournaments();
        var listed = Tournaments();
        var own = listed[0].seq;
        // The second tournament in the list is for lower levels, so the level 40 player is turned
        // away from it.
        Assert.Equal(
            [ErrorCode.LevelTooHigh, ErrorCode.None, ErrorCode.AlreadyJoined, ErrorCode.NothingToClaim],
            [Act(1, listed[1].seq), Act(1, own), Act(1, own), Act(3, own)]);

        Clock.Now = start.AddMinutes(5);
        Bracket(own);
        Assert.Equal([ErrorCode.MatchOver, ErrorCode.MatchOver, ErrorCode.NotOpen], [Act(2, own), Act(7, own), Act(1, own)]);

        // The server is down while the rounds fall due, so after the restart it has to catch up
        // before it can show the result.
        Host.Stop();
        Clock.Advance(TimeSpan.FromDays(30));
        Host.Restart();
        var finished = Tournaments().Single(tournament => tournament.seq == own);
        Assert.Equal(("3", "1"), (finished.tournamentStatus, finished.rewardYN));
        Assert.Equal([ErrorCode.None, ErrorCode.AlreadyClaimed], [Act(3, own), Act(3, own)]);
    }

    [Fact]
    public void A_result_that_comes_a_round_late_does_not_decide_the_next_match()
    {
        var start = Clock.OpenNextTournaments();
        var own = Tournaments()[0].seq;
        Act(1, own);
        // Multiplies the power of the entrants present now, before the start. The player's result
        // for the first round will come too late to count, so the player has to reach the second
        // one by power.
        client.Edit(player => player.Db.Execute($"UPDATE tournament_entrants SET power = power * 1000"));
        Clock.Now = start;
        // roundTime holds parts in minutes, so 3_2 would make a round of 5. The clock is then set
        // 1.5 minutes past that, into the second round.
        var roundMinutes = Bracket(own).roundTime.Split('_').Sum(part => part.ToInt());

        Clock.Now = start.AddMinutes(roundMinutes + 1.5);
        Assert.Equal([ErrorCode.MatchOver, ErrorCode.MatchOver], [Act(2, own), Act(7, own)]);

        // The two sides of a match report with different actions, chosen by the slot: slot 4 sends
        // 2, slot 5 sends 7.
        var slot = Bracket(own).userListInfo.FindIndex(each => each.userSeq == client.Id.ToText());
        Assert.Equal(ErrorCode.None, Act(slot % 2 == 0 ? 2 : 7, own));
    }

    private TournamentList Bracket(string tournamentSeq) =>
        client.Send<TournamentList>(Api.GetTournamentList, new { tournamentSeq, tournamentStatus = 0 });

    private SlaveListInfo Prison() => client.Send<SlaveListInfo>(Api.GetSlaveList, new { listType = 2 });

    private List<TournamentListInfo> Tournaments() =>
        client.Send<TournamentList>(Api.GetTournamentList, new { tournamentSeq = 0, pageNum = 1, pageSize = 20 }).listInfo;

    private ErrorCode Act(int actionType, string tournamentSeq) =>
        client.Try(Api.SetTournamentActionController, new { actionType, tournamentSeq, value = 1 });

    private ErrorCode Update(int actionType) => client.Try(Api.SetServerUpdate, new { actionType });

    private ErrorCode Fight(int actionType, string targetUserSeq, PrisonFight kind = PrisonFight.Capture, int winLose = 1) =>
        client.Try(Api.SetGameCombatResult, new { actionType, targetUserSeq, winLose, slavetype = (int)kind });
}
