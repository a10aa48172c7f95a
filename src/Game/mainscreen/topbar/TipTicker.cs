using System.Collections;

namespace Fivefold.Game;

/// <summary>Slides the tips through the chat strip: each flies in, rests, and crawls out to the left.</summary>
public sealed class TipTicker : GameComponent
{
    private static readonly Ticker Pace = new(FlySpeed: 1000, SecondsBefore: 1, SecondsAtRest: 6, SecondsAfter: 3);

    protected override void OnFirstFrame() => StartRoutine(ShowTipText());

    private IEnumerator ShowTipText()
    {
        var (tChat, rest) = (Node.Get<Text>(), Node.Position);
        for (var iNowTipIdx = 0; gm.tipList.Count > 0; iNowTipIdx++)
            yield return Pace.Pass(tChat, rest, gm.tipList[iNowTipIdx % gm.tipList.Count]);
    }
}
