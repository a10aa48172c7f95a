/*
 * Tests the clan rules: founding, the leader's rights, membership and clan wars. Founder and
 * ClanOfTwo build clans by requests. A war test enters a waiting war, moves the clock relative to
 * ClanMoves.WarStart, finds its match and the free targets through Targets, and fights by starting
 * an attack with action 11 and finishing it with 12. Packed rows of text are parsed into records
 * such as WarListing and WarSide before they are checked.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

public class ClanRulesTests : ServerTest
{
    /// <summary>
    /// Each row breaks a single rule: level 20, the name Bramblers, this description and badge 1
    /// are enough for Founder to succeed.
    /// </summary>
    [Theory]
    [InlineData(19, "Bramblers", "Hello", 1, ErrorCode.LevelTooLow)]
    [InlineData(20, "dragoncrown", "Hello", 1, ErrorCode.ClanNameTaken)]
    [InlineData(20, "A|B", "Hello", 1, ErrorCode.InvalidText)]
    [InlineData(20, "Bramblers", "Hel|lo", 1, ErrorCode.InvalidText)]
    [InlineData(20, "Bramblers", "Hello", 61, ErrorCode.InvalidRequest)]
    public void A_refused_founding_costs_nothing(int level, string name, string description, int badge, ErrorCode expected)
    {
        var client = Host.RichPlayer(level);
        var gems = client.Amount(Resource.Gems);
        Assert.Equal(expected, client.Try(Api.SetClanAction, new { actionType = 1, name, description, badge, limitLevel = 1 }));
        Assert.Equal((gems, ""), (client.Amount(Resource.Gems), client.Info.clanName));
    }

    [Fact]
    public void A_member_can_do_nothing_of_the_leaders_until_the_leader_leaves()
    {
        var (leader, member) = ClanOfTwo();
        // ClanOfTwo has its one application accepted, so whoever still waits here was put on the
        // list by the server.
        var applicant = ClanMemberRow.Parse(Own(leader).myMemberRequestList[0]).UserSeq;
        foreach (var action in new[] { 3, 4, 5, 6, 7, 8, 13 })
        {
            // Tried on the leader and on an applicant, so that the refusal cannot come from the
            // choice of target.
            foreach (var userSeq in new[] { leader.Id, applicant })
                Assert.Equal(ErrorCode.NotClanLeader, Act(member, (ClanAction)action, userSeq, ClanId(leader)));
        }
        Assert.Equal(ErrorCode.NotYourself, Act(leader, ClanAction.Kick, leader.Id));
        Assert.Equal(ErrorCode.NotFound, Act(leader, ClanAction.Accept, Host.NewPlayer().Id));

        // With the applicant let in, two members stay behind when the leader goes; the one who
        // came first must be able to act as leader.
        Act(leader, ClanAction.Accept, applicant);
        Act(leader, ClanAction.LeaveAsLeader);
        Assert.Equal(ErrorCode.None, Act(member, ClanAction.ChangeNotice));
        Act(member, ClanAction.Leave);
        Assert.Equal(40, Own(member).rowCount);
    }

    [Fact]
    public void A_clan_stops_at_thirty_and_an_application_counts_once()
    {
        var (leader, hopeful) = (Founder(), Host.RichPlayer(20));
        // A new clan may already have applications waiting, so the test counts from there.
        var waiting = Own(leader).myMemberRequestList.Count;
        Act(hopeful, ClanAction.Apply, clan: ClanId(leader));
        Act(hopeful, ClanAction.Apply, clan: ClanId(leader));
        Assert.Equal(waiting + 1, Own(leader).myMemberRequestList.Count);

        leader.Edit(player =>
        {
            // 29 more, with ids 19900 to 19928, make 30 together with the leader. Admit is called
            // directly, without applications.
            foreach (var place in Enumerable.Range(9_900, 29)) Clan.Of(player).Admit(player.Realm, 10_000 + place);
        });
        Assert.Equal(ErrorCode.ClanFull, Act(leader, ClanAction.Accept, hopeful.Id));
        Assert.Equal(ErrorCode.ClanFull, Act(Host.RichPlayer(20), ClanAction.Apply, clan: ClanId(leader)));
    }

    [Fact]
    public void Attacks_need_a_ticket_a_free_target_and_time_on_the_clock()
    {
        var (leader, member) = ClanOfTwo();
        var war = Enter(member);
        // The member has entered the whole clan, so the leader cannot enter it again.
        Assert.Equal(ErrorCode.AlreadyJoined, Join(leader, war));
        Clock.Now = ClanMoves.WarStart.AddMinutes(2);
        var (match, open) = Targets(leader, war);

        Assert.Equal(ErrorCode.MatchOver, Fight(leader, 12, match, open[0]));
        // Starting again on the same target costs no further ticket: open[0] twice and open[1] use
        // up the leader's two, and open[2] is refused.
        Assert.Equal([0, 0, 0], new[] { open[0], open[0], open[1] }.Select(target => (int)Fight(leader, 11, match, target)));
        Assert.Equal(ErrorCode.NoTicketsLeft, Fight(leader, 11, match, open[2]));
        Assert.Equal(ErrorCode.OpponentBusy, Fight(member, 11, match, open[0]));
        // The member cannot finish a fight that the leader started.
        Assert.Equal(ErrorCode.MatchOver, Fight(member, 12, match, open[0]));
        Assert.Equal(ErrorCode.NotInClan, Fight(Host.NewPlayer(), 11, match, open[2]));

        // At minute 9 no new attack may start, but one under way can still be finished, once. At
        // minute 10 that is over too: the unfinished fight on open[1] becomes the loss in the
        // leader's record, beside the win on open[0].
        Clock.Now = ClanMoves.WarStart.AddMinutes(9);
        Assert.Equal(ErrorCode.NotOpen, Fight(member, 11, match, open[2]));
        Assert.Equal(ErrorCode.None, Fight(leader, 12, match, open[0]));
        Assert.Equal(ErrorCode.MatchOver, Fight(leader, 12, match, open[0]));
        Clock.Now = ClanMoves.WarStart.AddMinutes(10);
        Assert.Equal(ErrorCode.MatchOver, Fight(leader, 12, match, open[1]));
        Assert.True(ClanMemberRow.Parse(Own(leader).myMemberList[0]) is { Wins: 1, Losses: 1 });
    }

    [Fact]
    public void Rivals_leave_targets_to_a_person_and_the_war_ends_while_the_game_is_closed()
    {
        var client = Host.RichPlayer(40);
        // Clan 25 takes the applicant in at once: Enter succeeds without anybody having sent an
        // acceptance.
        Assert.Equal(ErrorCode.None, Act(client, ClanAction.Apply, clan: 25));
        var war = Enter(client);
        Clock.Now = ClanMoves.WarStart.AddMinutes(7);
        Assert.True(Targets(client, war).Open.Count >= 2);

        // The war's end passes with no request from the client; the next log-in must find it
        // settled, with one prize letter and all eight places given.
        Clock.Advance(TimeSpan.FromDays(400));
        client.LogIn();
        Assert.Equal(1, PrizeLetters(client));
        Assert.Equal(Enumerable.Range(1, 8), List(client, ClanWarQuery.Ranking, war).Select(row => WarPlacing.Parse(row).Rank));
        Clock.Now = ClanMoves.WarStart.AddMinutes(-5);
        Assert.Equal(ErrorCode.NotOpen, Join(client, war));
        Clock.Advance(TimeSpan.FromHours(1));
        client.LogIn();
        Assert.Equal(1, PrizeLetters(client));
    }

    [Theory]
    [InlineData(Outcome.Won)]
    [InlineData(Outcome.Lost)]
    public void A_clan_of_one_that_wins_both_fights_goes_on_only_if_it_holds_out_too(Outcome defence)
    {
        var client = Founder();
        var war = Enter(client);
        Clock.Now = ClanMoves.WarStart.AddMinutes(2);
        var (match, open) = Targets(client, war);
        // Starts and finishes an attack on two targets, so the lone member wins both fights and
        // only the defence is left to decide the match.
        foreach (var target in open.Take(2))
            Assert.All([11, 12], action => Assert.Equal(ErrorCode.None, Fight(client, action, match, target)));
        // Writes the outcome of the defence straight into the player's own target row. With
        // Outcome.Lost there, the side loses the match despite its two wins.
        client.Edit(player =>
            player.Db.Execute($"UPDATE clan_war_targets SET outcome = {defence} WHERE contender_id = {player}"));

        Clock.Now = ClanMoves.WarStart + ClanMoves.Round;

        Assert.Equal(defence, Sides(client, war).Single(side => side.Name == "Bramblers").Outcome);
    }

    [Fact]
    public void A_ninth_clan_fights_in_a_second_war_at_the_same_time()
    {
        var leaders = "ABCDEFGHI".Select(letter => Founder($"Bramble{letter}")).ToList();
        var listed = Wars(leaders[^1]).Single(war => war.State == WarState.Waiting).Id;
        // All nine use the id of the one waiting war, which holds eight; the ninth is accepted and
        // placed in another. For that clan the listed id still answers AlreadyJoined.
        Assert.All(leaders, leader => Assert.Equal(ErrorCode.None, Join(leader, listed)));
        Assert.Equal(ErrorCode.AlreadyJoined, Join(leaders[^1], listed));
        Assert.Equal("1 / 8", Wars(Host.NewPlayer()).Single(war => war.State == WarState.Waiting).Entrants);

        Clock.Now = ClanMoves.WarStart;
        var wars = new[] { leaders[0], leaders[^1] }
            .Select(leader => Wars(leader).Single(war => war is { State: WarState.Running, HasEntered: true }).Id).ToList();
        // Two wars of eight clans with no name in both give 16; one and the same war would give 8.
        Assert.Equal(16, wars.SelectMany(war => Sides(leaders[0], war)).DistinctBy(side => side.Name).Count());
        var (match, open) = Targets(leaders[^1], wars[1]);
        Assert.Equal(ErrorCode.None, Fight(leaders[^1], 11, match, open[0]));

        Clock.Advance(TimeSpan.FromHours(1));
        leaders[0].LogIn();
        Assert.All(leaders, leader => Assert.Equal(1, PrizeLetters(leader)));
    }

    [Fact]
    public void Whoever_fights_for_a_clan_that_was_only_drawn_into_the_war_is_paid()
    {
        var client = Host.RichPlayer(200);
        Wars(client);
        Clock.Now = ClanMoves.WarStart;
        var war = Wars(client).Single(one => one.State == WarState.Running).Id;
        // Nobody has sent a request to join this war, so whichever clan has the lowest id among
        // its entries was drawn in by the server.
        var clan = client.Read(player => player.Db.One<int>($"SELECT min(clan_id) FROM clan_war_entries WHERE war_id = {war}"));
        Assert.Equal(ErrorCode.None, Act(client, ClanAction.Apply, clan: clan));
        var (match, open) = Targets(client, war);
        Assert.Equal(ErrorCode.None, Fight(client, 11, match, open[0]));

        Clock.Advance(TimeSpan.FromHours(1));
        client.LogIn();

        Assert.Equal(1, PrizeLetters(client));
    }

    /// <summary>
    /// Counts letters in the mail table by their title, which leaves other mail out, so 1 means
    /// that the prize came exactly once.
    /// </summary>
    private static int PrizeLetters(ApiClient client) => client.Read(player =>
        player.Db.One<int>($"SELECT count(*) FROM mail WHERE player_id = {player} AND title LIKE '%Clan war%'"));

    private static ErrorCode Act(ApiClient client, ClanAction action, int userSeq = 0, int clan = 0, string name = "Bramblers") =>
        client.Try(Api.SetClanAction, new
        {
            actionType = (int)action,
            userSeq,
            clantSeq = clan,
            name,
            description = "Hello",
            todayMessage = "Hello",
            badge = 1,
            limitLevel = 1,
        });

    private static ClanInfo Own(ApiClient client) =>
        client.Send<ClanInfo>(Api.GetClan, new { actionType = 1, pageNum = 1, pageSize = 20 });

    private static int ClanId(ApiClient client) => client.Info.clanSeq.ToInt();

    /// <summary>
    /// Asks for the first page of 20 rows and for round one; rows beyond that are not seen by the
    /// tests.
    /// </summary>
    private static List<ClanWarData> List(ApiClient client, ClanWarQuery actionType, int clanWarMainSeq = 0) =>
        client.Send<ClanWarList>(Api.GetClanWarList,
            new { actionType, pageNum = 1, pageSize = 20, status = 0, clanWarMainSeq, clanWarMainRound = 1 }).commonList;

    private static IEnumerable<WarListing> Wars(ApiClient client) => List(client, ClanWarQuery.Wars).Select(WarListing.Parse);

    private static IEnumerable<WarSide> Sides(ApiClient client, int war) =>
        List(client, ClanWarQuery.Matches, war).Select(WarSide.Parse);

    private static ErrorCode Join(ApiClient client, int war) =>
        client.Try(Api.SetClanWarTournamentAction, new { actionType = 1, clanWarMainSeq = war });

    private static int Enter(ApiClient client)
    {
        var war = Wars(client).Single(one => one.State == WarState.Waiting).Id;
        Assert.Equal(ErrorCode.None, Join(client, war));
        return war;
    }

    private static (int Match, List<string> Open) Targets(ApiClient client, int war)
    {
        // Sides are told apart by clan name, so the player's own clan name leads to the match.
        // Only targets with status 0 are handed back as open.
        var name = client.Info.clanName;
        var match = Sides(client, war).Single(side => side.Name == name).MatchId;
        var targets = client.Send<TournamentList>(Api.GetClanWarTournamentList, new { tournamentSeq = match }).userListInfo;
        return (match, [.. targets.Where(target => target.combatStatus == "0").Select(target => target.userSeq)]);
    }

    private static ErrorCode Fight(ApiClient client, int actionType, int match, string target) =>
        client.Try(Api.SetClanWarTournamentAction, new { actionType, tournamentSeq = match, value = target, clanWarMainSeq = 0 });

    /// <summary>
    /// Level 20 is the lowest that may found a clan. A name can be taken only once, so a test with
    /// several founders passes its own.
    /// </summary>
    private ApiClient Founder(string name = "Bramblers")
    {
        var leader = Host.RichPlayer(20);
        Assert.Equal(ErrorCode.None, Act(leader, ClanAction.Found, name: name));
        return leader;
    }

    private (ApiClient Leader, ApiClient Member) ClanOfTwo()
    {
        var (leader, member) = (Founder(), Host.RichPlayer(20));
        // The result is not checked here, but accepting somebody who has not applied gives
        // NotFound, so a failed application would show in the next step.
        Act(member, ClanAction.Apply, clan: ClanId(leader));
        Assert.Equal(ErrorCode.None, Act(leader, ClanAction.Accept, member.Id));
        return (leader, member);
    }
}
