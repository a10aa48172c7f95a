/*
 * Each showing starts a coroutine that waits out a random silence, shows an entry's first line for
 * 5 seconds and its second, if it has one, for 3, then hides the bubble and begins again.
 */
namespace Fivefold.Game;

/// <summary>The miner's small talk: every so often a line, and sometimes a second one after it.</summary>
public sealed class SpeechBubble : GameComponent
{
    private const int ShortestSilence = 8, LongestSilence = 20;
    private const float FirstLineSeconds = 5, SecondLineSeconds = 3;

    protected override void OnShow() => StartRoutine(Chatter());

    private System.Collections.IEnumerator Chatter()
    {
        Find("Mal").Hide();
        while (gm.joke_202.Count > 0)
        {
            yield return Wait.Seconds(World.Random.Between(ShortestSilence, LongestSilence));
            var (first, second) = World.Random.Pick(gm.joke_202);
            yield return Say(first, FirstLineSeconds);
            if (second != "") yield return Say(second, SecondLineSeconds);
            Find("Mal").Hide();
        }
    }

    /// <summary>
    /// The text changes at the call itself; the returned wait holds the bubble open only if the
    /// coroutine yields it.
    /// </summary>
    private Wait Say(string line, float seconds)
    {
        SetText("Mal/TxtJoke", line);
        Find("Mal").Show();
        return Wait.Seconds(seconds);
    }
}
