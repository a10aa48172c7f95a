/*
 * Raises rune 101 by one level and then by ten, which gives the closing reset something to undo.
 */
using Fivefold.Server;

namespace Fivefold.Tests;

internal sealed class RunesSamples : RequestSamples<RunesFeature>
{
    protected override void Send() => Each(Api.SetRuneAction, actionType => new { actionType, charType = 1, runeCode = 101 },
        RuneAction.RaiseOne, RuneAction.RaiseTen, RuneAction.Reset);
}
