/*
 * Checks that a preview of time away pays nothing, that a claim pays the previewed amount once, or
 * twice that amount when doubled, and that moving the clock earns nothing.
 */
namespace Fivefold.Tests;

public class RestTests : ServerTest
{
    private const int Claim = 2013, Preview = 2014, ClaimDoubled = 2101;

    [Theory]
    [InlineData(Claim, 1)]
    [InlineData(ClaimDoubled, 2)]
    public void Time_away_pays_what_the_preview_showed_and_only_once(int claim, int times)
    {
        var client = Host.NewPlayer();
        SetServerUpdate Send(int actionType) => client.Send<SetServerUpdate>(Api.SetServerUpdate, new { actionType });

        Clock.Advance(TimeSpan.FromMinutes(90));
        var shown = Send(Preview);
        Assert.Equal((90, 0), (shown.restMinute, shown.userResource.userExp));

        // Ten more minutes pass, yet the claim still pays the figure shown at 90 minutes.
        Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(shown.getExp * times, Send(claim).userResource.userExp);
        Assert.Equal(0, Send(Claim).getExp);

        // Previewing while the clock is three hours back must not move the start of the rest
        // there, or its return would count as 180 minutes away.
        Clock.Advance(TimeSpan.FromHours(-3));
        Send(Preview);
        Clock.Advance(TimeSpan.FromHours(3));
        Assert.Equal(0, Send(Preview).restMinute);
    }
}
