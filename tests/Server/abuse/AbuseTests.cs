using Fivefold.Server;

namespace Fivefold.Tests;

/// <summary>One walk through the whole game, on which the <see cref="Abuser"/> twists every request.</summary>
public sealed partial class AbuseTests : IDisposable
{
    private const int pageNum = 1, pageSize = 5;

    private readonly TestServer host = new(options => options with { IsTestServer = true });
    private readonly ApiClient me, stranger, newcomer, heroless;
    private readonly Abuser abuser;

    public AbuseTests()
    {
        (me, stranger, newcomer, heroless) = (host.RichPlayer(40), host.RichPlayer(40), host.NewPlayer(), new(host));
        heroless.LogIn();
        abuser = new(host, me, stranger, newcomer, heroless);
    }

    private VirtualClock Clock => host.Clock;

    public void Dispose()
    {
        abuser.Dispose();
        host.Dispose();
    }

    [Fact]
    public void No_request_however_wrong_breaks_the_server_robs_another_or_pays_twice()
    {
        Action[] walk =
        [
            Heroes, Items, Progression, Stages, EndlessClimbs, Mining, Crafts, Quests, Mailbox, Profiles,
            Ladder, Prison, RankingTower, Tournaments, Clans, ClanWars, Raids, RoutesWithoutFields, Account,
        ];
        foreach (var part in walk)
        {
            me.Edit(new PlayersFeature().Outfit);
            part();
        }

        Assert.True(abuser.Findings.Count == 0, string.Join('\n', abuser.Findings));
        Assert.Empty(abuser.Untried);
    }

    /// <summary>A new route is tried here by itself. If it needs fields or a history, give it a place in the walk.</summary>
    private void RoutesWithoutFields()
    {
        Clock.Advance(TimeSpan.FromDays(1));
        foreach (var route in abuser.Untried.FindAll(route => route.Action is not (Api.LoginPlayer or Api.SetAccountAction)))
        {
            me.Edit(player => player.Grant(Resource.Gems, 5000));
            Do(route.Action, route.Selectors);
        }
    }

    private void Account()
    {
        var issue = new { actionType = AccountAction.IssueCode };
        Do(Api.SetAccountAction, issue);
        var tempPassword = me.Send<SetAccountSave>(Api.SetAccountAction, issue).tempPassword;
        var redeem = new { actionType = AccountAction.RedeemCode, tempPassword };
        abuser.Do<Reply>(newcomer, Api.SetAccountAction, redeem, "accounts", "logins", "transfer_codes");

        // Whoever sends the key is that player, and any log-in clears old rooms away.
        abuser.Do<Reply>(stranger, Api.LoginPlayer, new { uuid = stranger.UserId },
            "logins", "secure_codes", "visits", "raid_members");
    }

    private T Do<T>(string action, object body) where T : Reply => abuser.Do<T>(me, action, body);

    private void Do(string action, object body) => Do<Reply>(action, body);

    /// <summary>The same fields under several kinds of one action, in order.</summary>
    private void Each<T>(string action, Func<T, object> body, params T[] kinds) =>
        Array.ForEach(kinds, kind => Do(action, body(kind)));

    private void Update(object actionType, object value1) => Do(Api.SetServerUpdate, new { actionType, value1 });

    private void Write(object actionType, string value5) => Do(Api.SetServerUpdate, new { actionType, value5 });

    private void Share(ChatShare actionType, object id)
    {
        Clock.Advance(TimeSpan.FromSeconds(10));
        Do(Api.SetBoardAction, new { boardType = BoardType.Chat, actionType, title = $"Thing|{id}" });
    }

    private void Store(Sql change) => me.Edit(player => player.Db.Execute(change));
}
