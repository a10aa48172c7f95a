/*
 * Wears a relic, takes it off and then breaks it, in that order because a worn relic cannot be
 * broken.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class RelicsSamples : RequestSamples<RelicsFeature>
{
    protected override void Send()
    {
        var itemSeq = Me.Read(Relic.AllOf)[0].Id;
        Each(Api.SetRelicItemAction, actionType => new { actionType, itemSeq },
            RelicAction.Wear, RelicAction.TakeOff, RelicAction.Break);
    }
}
