/*
 * Runs all request samples, then the routes still untried, through one abuser on one test server.
 * Findings are collected and asserted only at the end, so one run can report many, whereas a valid
 * request that is refused fails at once.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

/// <summary>One walk through the whole game, on which the <see cref="Abuser"/> twists every request.</summary>
public sealed class AbuseTests : IDisposable
{
    private readonly TestServer host = new(options => options with { IsTestServer = true });
    private readonly ApiClient me, stranger, newcomer, heroless;
    private readonly Abuser abuser;

    public AbuseTests()
    {
        (me, stranger, newcomer, heroless) = (host.RichPlayer(40), host.RichPlayer(40), host.NewPlayer(), new(host));
        // The abuser reads the Id of each client when it is built, so this login comes first.
        heroless.LogIn();
        abuser = new(host, me, stranger, newcomer, heroless);
    }

    public void Dispose()
    {
        // The abuser's saved world was built on the host, so it is released before the host.
        abuser.Dispose();
        host.Dispose();
    }

    [Fact]
    public void No_request_however_wrong_breaks_the_server_robs_another_or_pays_twice()
    {
        var walk = new Walk(host, abuser, me, stranger, newcomer);
        var samples = RequestSamples.All(abuser.Routes);
        foreach (var each in samples.Where(each => !each.ComesLast)) Send(each);
        RoutesWithoutFields();
        foreach (var each in samples.Where(each => each.ComesLast)) Send(each);

        Assert.True(abuser.Findings.Count == 0, string.Join('\n', abuser.Findings));
        Assert.True(abuser.Untried.Count == 0, string.Join('\n', abuser.Untried.Select(route => $"{route}: no sample sends it")));

        void Send(RequestSamples each)
        {
            me.Edit(new PlayersFeature().Outfit);
            each.Send(walk);
        }
    }

    /// <summary>A new route is tried here by itself. If it needs fields or a history, give its feature a sample.</summary>
    private void RoutesWithoutFields()
    {
        host.Clock.Advance(TimeSpan.FromDays(1));
        // FindAll returns a new list, so the loop survives Do removing each route from Untried.
        foreach (var route in abuser.Untried.FindAll(route => route.Action is not (Api.LoginPlayer or Api.SetAccountAction)))
        {
            me.Edit(player => player.Grant(Resource.Gems, 5000));
            abuser.Do<Reply>(me, route.Action, route.Selectors);
        }
    }
}
