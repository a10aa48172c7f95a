/*
 * Buys a point first, since learning needs one, then sends LearnStart, Unlearn and Learn for the
 * same start node.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class PassiveTreeSamples : RequestSamples<PassiveTreeFeature>
{
    protected override void Send()
    {
        // A start node is written as row@column.
        var node = PassiveBoard.StartNodes.First().Split('@');
        Do(Api.SetPSTAction, new { actionType = PassiveAction.BuyPoint });
        Each(Api.SetPSTAction, actionType => new { actionType, row = node[0], column = node[1] },
            PassiveAction.LearnStart, PassiveAction.Unlearn, PassiveAction.Learn);
    }
}
