/*
 * Renders clips through the mixer and measures the resulting sound instead of inspecting the
 * files. Effects are judged one by one on length, peak and fading; each tune is recorded across
 * its loop point so that the seam can be compared with the rest.
 */
namespace Fivefold.Tests.Engine;

/// <summary>The game's own effects and tunes, as they come out of the mixer.</summary>
public sealed class ClipTests
{
    private static readonly Content Content = Content.Packaged;

    public static TheoryData<string> Tunes => [.. Content.List("Sound/Music", ".xml")];

    [Fact]
    public void Every_effect_is_short_level_with_the_others_and_dies_away()
    {
        var effects = Recording.Clips(Content).Except(Content.List("Sound/Music", ".xml")).ToList();

        Assert.NotEmpty(effects);
        Assert.All(effects, clip =>
        {
            var recording = Recording.Of(clip, Content);
            var loudness = recording.Loudness(0.2f);
            Assert.InRange(new Mixer(Content).LengthOf(clip), 0.05f, 3);
            Assert.InRange(recording.Peak, 0.05f, 0.6f);
            Assert.InRange(loudness.Max(), -34, -18);
            // The last 0.2-second window must have sunk to -50 or lower, so an effect cut off
            // while loud fails.
            Assert.InRange(loudness[^1], float.MinValue, -50);
        });
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void A_tune_lasts_a_minute_without_gaps_and_joins_its_own_start_smoothly(string clip)
    {
        var mixer = new Mixer(Content);
        var length = mixer.LengthOf(clip);
        mixer.PlayMusic(clip, loop: true);

        var body = new Recording(mixer, length - 1);
        // Both recordings draw on the same mixer in turn, so the order matters: the body stops one
        // second before the end, and this one takes that second and the first two of the repeat.
        var join = new Recording(mixer, 3);

        Assert.InRange(length, 60, 180);
        Assert.InRange(body.Peak, 0.1f, 0.5f);
        Assert.All(body.Loudness(2).SkipLast(1), level => Assert.InRange(level, -46, -24));
        Assert.InRange(join.Loudness(1)[^1], -46, -24);
        // The seam may be at most a fifth sharper than the sharpest edge within the tune itself,
        // so the bound adapts to each tune.
        Assert.InRange(join.SharpestEdge, 0, body.SharpestEdge * 1.2f);
    }
}
