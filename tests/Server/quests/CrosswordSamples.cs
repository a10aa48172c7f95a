/*
 * Samples the crossword feature with a single request for a puzzle.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class CrosswordSamples : RequestSamples<CrosswordFeature>
{
    protected override void Send() => Do(Api.GetCommonData, new { actionType = Crossword.PuzzleAction, value1 = 1 });
}
