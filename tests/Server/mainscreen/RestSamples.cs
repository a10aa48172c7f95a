/*
 * Lets eight hours pass, then previews and claims the doubled gains, and rests one more hour for
 * the plain claim.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class RestSamples : RequestSamples<RestFeature>
{
    protected override void Send()
    {
        Clock.Advance(TimeSpan.FromHours(8));
        Each(Api.SetServerUpdate, actionType => new { actionType },
            ServerUpdate.PreviewOfflineGains, ServerUpdate.ClaimOfflineGainsDoubled);
        Clock.Advance(TimeSpan.FromHours(1));
        // Previewed anew, because the doubled claim has used up the earlier gains.
        Me.Try(Api.SetServerUpdate, new { actionType = ServerUpdate.PreviewOfflineGains });
        Do(Api.SetServerUpdate, new { actionType = ServerUpdate.ClaimOfflineGains });
    }
}
