/*
 * Plays a new priest's first visit from a fixed seed and expects the chronicle to find no fault in
 * the pace at minute 30.
 */
using Fivefold.Formulas;

namespace Fivefold.Tests;

public class CampaignTests
{
    [Fact]
    public void A_newcomers_first_half_hour_keeps_the_pace()
    {
        using var campaign = new Campaign(HeroClass.Priest, seed: 1);
        campaign.PlayVisit();
        Assert.Empty(campaign.Chronicle.Faults(Moment.Minute(30)));
    }
}
