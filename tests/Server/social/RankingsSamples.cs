/*
 * Requests GetCommonList for each Ranking value, passing that value as the action type.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class RankingsSamples : RequestSamples<RankingsFeature>
{
    protected override void Send() =>
        Each(Api.GetCommonList, actionType => new { actionType, pageNum, pageSize }, Enum.GetValues<Ranking>());
}
