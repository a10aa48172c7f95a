/*
 * Sends the single request that opens an item box.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class ItemBoxesSamples : RequestSamples<ItemBoxesFeature>
{
    protected override void Send() => Do(Api.SetOpenBox, new { box = ItemBoxes.OpeningCode(1) });
}
