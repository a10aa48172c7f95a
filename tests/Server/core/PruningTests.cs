/*
 * Checks which old rows the server drops when a player logs in and which it has to keep. Each test
 * fills tables through requests or direct SQL, logs in, and counts what is left. Count looks at
 * the whole realm, not at one player, so each test works with a single client.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

public class PruningTests : ServerTest
{
    [Fact]
    public void Old_rooms_and_tournaments_go_only_once_their_prizes_are_claimed()
    {
        var client = Host.RichPlayer(level: 20);
        var raidSeq = RoomPlan.Around(RoomKind.Marathon, Clock.Now, before: 0, after: 0).First().Id;
        client.Send<Reply>(Api.SetRaidAction, new { actionType = RaidAction.Join, raidSeq, value = "5_5" });
        Clock.OpenNextTournaments();
        var firstRow = new { tournamentSeq = 0, pageNum = 1, pageSize = 1 };
        var tournamentSeq = client.Send<TournamentList>(Api.GetTournamentList, firstRow).listInfo[0].seq;
        client.Send<Reply>(Api.SetTournamentActionController, new { actionType = TournamentAction.Join, tournamentSeq });

        // Forty days pass with both prizes unclaimed, so the rows must outlast the first login for
        // the two claims to find them.
        Clock.Advance(TimeSpan.FromDays(40));
        client.LogIn();
        client.Send<Reply>(Api.SetReward, new { actionType = RoomClaim.Marathon, value1 = raidSeq });
        client.Send<Reply>(Api.SetTournamentActionController, new { actionType = TournamentAction.Claim, tournamentSeq });

        client.LogIn();
        Assert.Equal(ErrorCode.NotFound, client.Try(Api.GetTournamentList, new { tournamentSeq, tournamentStatus = 3 }));
        Assert.Equal((0, 0), (Count($"raid_members"), Count($"tournament_entrants")));
    }

    [Fact]
    public void Mail_and_the_market_keep_what_is_owed_or_shown()
    {
        var client = Host.NewPlayer();
        client.Edit(player =>
        {
            for (var count = 0; count < 120; count++)
            {
                player.SendMail(new(Localized.Same("Hello"), Localized.Same("Hello")), []);
                // Rows 20 to 119 hold the hundred highest values of count. Rows 0 and 1 rank last
                // but carry one flag each and stay, while the 18 rows from 2 to 19 go: 120 - 18 =
                // 102.
                player.Db.Execute($"""
                    INSERT INTO market_offers VALUES (NULL, {player}, NULL, '', '', '', 1, 1, 4, 1, '', '',
                        {count}, {count == 0}, 1, 1, {count == 1}, 1, {DateTime.MaxValue})
                    """);
            }
        });
        client.LogIn();

        // Beyond the hundred: the welcome gift, the weak item that is popular, and the one that is still for sale.
        Assert.Equal((101, 102), (Count($"mail"), Count($"market_offers")));
    }

    /// <summary>
    /// The table comes as Sql because its name has to be part of the statement's text and cannot be
    /// a bound parameter.
    /// </summary>
    private int Count(Sql table) => Host.Server.Edit(realm => realm.Db.One<int>($"SELECT count(*) FROM {table}"));
}
