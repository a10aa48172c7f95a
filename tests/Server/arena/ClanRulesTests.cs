using Fivefold.Server;

namespace Fivefold.Tests;

public class ClanRulesTests : ServerTest
{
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
        var applicant = ClanMemberRow.Parse(Own(leader).myMemberRequestList[0]).UserSeq;
        foreach (var action in new[] { 3, 4, 5, 6, 7, 8, 13 })
        {
            foreach (var userSeq in new[] { leader.Id, applicant })
                Assert.Equal(ErrorCode.NotClanLeader, Act(member, (ClanAction)action, userSeq, ClanId(leader)));
        }
        Assert.Equal(ErrorCode.NotYourself, Act(leader, ClanAction.Kick, leader.Id));
        Assert.Equal(ErrorCode.NotFound, Act(leader, ClanAction.Accept, Host.NewPlayer().Id));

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
        var waiting = Own(leader).myMemberRequestList.Count;
        Act(hopeful, ClanAction.Apply, clan: ClanId(leader));
        Act(hopeful, ClanAction.Apply, clan: ClanId(leader));
        Assert.Equal(waiting + 1, Own(leader).myMemberRequestList.Count);

        leader.Edit(player =>
        {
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
        Assert.Equal(ErrorCode.AlreadyJoined, Join(leader, war));
        Clock.Now = ClanMoves.WarStart.AddMinutes(2);
        var (match, open) = Targets(leader, war);

        Assert.Equal(ErrorCode.MatchOver, Fight(leader, 12, match, open[0]));
        Assert.Equal([0, 0, 0], new[] { open[0], open[0], open[1] }.Select(target => (int)Fight(leader, 11, match, target)));
        Assert.Equal(ErrorCode.NoTicketsLeft, Fight(leader, 11, match, open[2]));
        Assert.Equal(ErrorCode.OpponentBusy, Fight(member, 11, match, open[0]));
        Assert.Equal(ErrorCode.MatchOver, Fight(member, 12, match, open[0]));
        Assert.Equal(ErrorCode.NotInClan, Fight(Host.NewPlayer(), 11, match, open[2]));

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
        Assert.Equal(ErrorCode.None, Act(client, ClanAction.Apply, clan: 25));
        var war = Enter(client);
        Clock.Now = ClanMoves.WarStart.AddMinutes(7);
        Assert.True(Targets(client, war).Open.Count >= 2);
        var mails = Mails();

        Clock.Advance(TimeSpan.FromDays(400));
        client.LogIn();
        Assert.Equal(mails + 1, Mails());
        Assert.Equal(Enumerable.Range(1, 8), List(client, ClanWarQuery.Ranking, war).Select(row => WarPlacing.Parse(row).Rank));
        Clock.Now = ClanMoves.WarStart.AddMinutes(-5);
        Assert.Equal(ErrorCode.NotOpen, Join(client, war));
        Clock.Advance(TimeSpan.FromHours(1));
        client.LogIn();
        Assert.Equal(mails + 1, Mails());

        int Mails() => client.Read(player =>
            player.Db.One<int>($"SELECT count(*) FROM mail WHERE player_id = {player} AND title LIKE '%Clan war%'"));
    }

    private static ErrorCode Act(ApiClient client, ClanAction action, int userSeq = 0, int clan = 0) =>
        client.Try(Api.SetClanAction, new
        {
            actionType = (int)action,
            userSeq,
            clantSeq = clan,
            name = "Bramblers",
            description = "Hello",
            todayMessage = "Hello",
            badge = 1,
            limitLevel = 1,
        });

    private static ClanInfo Own(ApiClient client) =>
        client.Send<ClanInfo>(Api.GetClan, new { actionType = 1, pageNum = 1, pageSize = 20 });

    private static int ClanId(ApiClient client) => client.Info.clanSeq.ToInt();

    private static List<ClanWarData> List(ApiClient client, ClanWarQuery actionType, int clanWarMainSeq = 0) =>
        client.Send<ClanWarList>(Api.GetClanWarList,
            new { actionType, pageNum = 1, pageSize = 20, status = 0, clanWarMainSeq, clanWarMainRound = 1 }).commonList;

    private static ErrorCode Join(ApiClient client, int war) =>
        client.Try(Api.SetClanWarTournamentAction, new { actionType = 1, clanWarMainSeq = war });

    private static int Enter(ApiClient client)
    {
        var war = List(client, ClanWarQuery.Wars).Select(WarListing.Parse).Single(one => one.State == WarState.Waiting).Id;
        Assert.Equal(ErrorCode.None, Join(client, war));
        return war;
    }

    private static (int Match, List<string> Open) Targets(ApiClient client, int war)
    {
        var name = client.Info.clanName;
        var match = List(client, ClanWarQuery.Matches, war).Select(WarSide.Parse).Single(side => side.Name == name).MatchId;
        var targets = client.Send<TournamentList>(Api.GetClanWarTournamentList, new { tournamentSeq = match }).userListInfo;
        return (match, [.. targets.Where(target => target.combatStatus == "0").Select(target => target.userSeq)]);
    }

    private static ErrorCode Fight(ApiClient client, int actionType, int match, string target) =>
        client.Try(Api.SetClanWarTournamentAction, new { actionType, tournamentSeq = match, value = target, clanWarMainSeq = 0 });

    private ApiClient Founder()
    {
        var leader = Host.RichPlayer(20);
        Assert.Equal(ErrorCode.None, Act(leader, ClanAction.Found));
        return leader;
    }

    private (ApiClient Leader, ApiClient Member) ClanOfTwo()
    {
        var (leader, member) = (Founder(), Host.RichPlayer(20));
        Act(member, ClanAction.Apply, clan: ClanId(leader));
        Assert.Equal(ErrorCode.None, Act(leader, ClanAction.Accept, member.Id));
        return (leader, member);
    }
}
