/*
 * Reports a stage won and then lost, both without an opened box, and then sends the switch for the
 * stage jump.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class StagesSamples : RequestSamples<StagesFeature>
{
    protected override void Send()
    {
        Each(Api.SetServerUpdate, actionType => new { actionType, value5 = "0", value6 = Me.SecureCode },
            StageAction.Won, StageAction.Lost);
        Update(StageAction.SwitchJump, 2);
    }
}
