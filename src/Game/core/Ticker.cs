using System.Collections;
using System.Numerics;

namespace Fivefold.Game;

/// <summary>The pace of a line of words that flies into a strip, rests, and crawls out to the left.</summary>
/// <param name="SecondsBefore">The wait of every pass before the words fly in.</param>
/// <param name="StartGap">How far beyond the strip's right edge the words set out.</param>
public sealed record Ticker(float FlySpeed, float SecondsBefore, float SecondsAtRest, float SecondsAfter, float StartGap = 0)
{
    private const float CrawlSpeed = 50, Clearance = 50;

    /// <param name="words">Markup: what a player typed goes through <see cref="Markup.Literal"/> first.</param>
    public IEnumerator Pass(Text line, Vector2 rest, string words)
    {
        line.Value = words;
        line.Position = rest + new Vector2(line.Holder!.Size.X + StartGap, 0);
        if (SecondsBefore > 0) yield return Wait.Seconds(SecondsBefore);
        yield return SlideTo(line, rest.X, FlySpeed);
        yield return Wait.Seconds(SecondsAtRest);
        yield return SlideTo(line, rest.X - line.PreferredWidth - Clearance, CrawlSpeed);
        yield return Wait.Seconds(SecondsAfter);
    }

    private static IEnumerator SlideTo(Node line, float x, float speed)
    {
        while (line.Position.X > x)
        {
            line.Position = line.Position with { X = Math.Max(x, line.Position.X - speed * line.World.DeltaTime) };
            yield return null;
        }
    }
}
