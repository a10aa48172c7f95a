using System.Collections;
using System.Numerics;

namespace Fivefold.Game;

/// <summary>Slides the tips through the chat strip: each flies in, rests, and crawls out to the left.</summary>
public sealed class TipTicker : GameComponent
{
    private const float FlySpeed = 1000, CrawlSpeed = 50, Clearance = 50;
    private const float SecondsBefore = 1, SecondsAtRest = 6, SecondsAfter = 3;

    protected override void OnFirstFrame() => StartRoutine(ShowTipText());

    private IEnumerator ShowTipText()
    {
        var (tChat, rest) = (Node.Get<Text>(), Node.Position);
        for (var iNowTipIdx = 0; gm.tipList.Count > 0; iNowTipIdx++)
        {
            tChat.Literal = gm.tipList[iNowTipIdx % gm.tipList.Count];
            Node.Position = rest + new Vector2(Node.Holder!.Size.X, 0);
            yield return Wait.Seconds(SecondsBefore);
            yield return SlideTo(rest.X, FlySpeed);
            yield return Wait.Seconds(SecondsAtRest);
            yield return SlideTo(rest.X - tChat.PreferredWidth - Clearance, CrawlSpeed);
            yield return Wait.Seconds(SecondsAfter);
        }
    }

    private IEnumerator SlideTo(float x, float speed)
    {
        while (Node.Position.X > x)
        {
            Node.Position = Node.Position with { X = Math.Max(x, Node.Position.X - speed * World.DeltaTime) };
            yield return null;
        }
    }
}
