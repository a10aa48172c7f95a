/*
 * Sends a single promotion entry through SetSNSAction, with a link and a comment.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class PromotionSamples : RequestSamples<PromotionFeature>
{
    protected override void Send() =>
        Do(Api.SetSNSAction, new { actionType = Promotion.Enter, url = "https://example.org", comment = "Fun" });
}
