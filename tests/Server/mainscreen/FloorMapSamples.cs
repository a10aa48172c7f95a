/*
 * Claims the milestone reached at StagesPerMilestone stages, then asks for page 0 of the floor map
 * list.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class FloorMapSamples : RequestSamples<FloorMapFeature>
{
    protected override void Send()
    {
        Update(QuestUpdate.ClaimMilestone, FloorMap.StagesPerMilestone);
        Do(Api.GetCommonList, new { actionType = FloorMap.ListAction, pageNum = 0 });
    }
}
