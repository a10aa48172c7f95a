/*
 * Checks what a Mixer puts out by listening to it: scores are written as small XML files, played
 * through the mixer, and recorded as samples whose peak, pitch and jumps are measured. The
 * constructor sets up one soft sine instrument, an effect and a one-bar tune, and each test adds
 * scores of its own where it needs them. Hear draws sound from the shared mixer and moves it on,
 * so the order of playing and hearing decides what a recording holds.
 */
namespace Fivefold.Tests.Engine;

public sealed class MixerTests : Stage
{
    /// <summary>
    /// Serves both as the peak under which a recording counts as silent and as the least movement
    /// that shows a fade is still sounding.
    /// </summary>
    private const float Silent = 0.0001f;

    // A 110 Hz sine moves by at most a sixty-fourth of its peak from one sample to the next.
    private const float SmoothAt110Hertz = 0.02f;

    private readonly Content content;
    private readonly Mixer mixer;

    public MixerTests()
    {
        // Reverb is zero, so after the release of 0.1 nothing is left ringing that a test for
        // silence would hear.
        Write("Sound/Instruments.xml", """
            <Instruments>
              <Instrument name="sine" reverb="0"><Tone attack="0.05" release="0.1" /></Instrument>
            </Instruments>
            """);
        Write("hum.xml", """<Effect><Line play="sine" step="1" notes="A2" /></Effect>""");
        // Degree 1 of the chord Am from A2 is A2 itself, so the tune has the same 110 Hz pitch as
        // the effect and their peaks can be compared.
        Write("tune.xml", Tune("""<Line play="sine" step="4" from="A2" notes="1" />"""));
        content = World.Content;
        mixer = new Mixer(content);
    }

    /// <summary>
    /// In the last two cases the notes are degrees of Am counted from its first root at or above
    /// "from". From C4 the root is A4, and degree 3 is C5 at 523 Hz. From A2, degree 8 is A3 and
    /// degree 12 is E4 at 330 Hz.
    /// </summary>
    [Theory]
    [InlineData("""notes="A4:8" """, 440)]
    [InlineData("""notes="Bb3:8" transpose="-1" """, 220)]
    [InlineData("""notes="3:8" from="C4" """, 523)]
    [InlineData("""notes="12:8" from="A2" """, 330)]
    public void Notes_sound_at_their_pitch(string attributes, int hertz)
    {
        Write("note.xml", Tune($"""<Line play="sine" {attributes}/>"""));
        mixer.PlayMusic("note", loop: false);

        // Samples alternate between left and right, so the even ones are the left channel.
        var left = Hear(1).Samples.Where((_, i) => i % 2 == 0).ToArray();

        // A sine falls through zero once in each cycle, so the falls counted in one second are its
        // frequency. The margin covers cycles cut at either end.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair is ( > 0, <= 0)), hertz - 2, hertz + 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Music_goes_on_past_its_length_only_when_looping(bool loop)
    {
        mixer.PlayMusic("tune", loop);
        // Listens past the two seconds of the tune and its release, so that whatever is heard next
        // can only come from a repeat.
        Hear(2.2f);

        Assert.Equal(2, mixer.LengthOf("tune"));
        Assert.Equal(loop, Hear(0.5f).Peak > Silent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Muted_or_stopped_music_fades_without_a_click_and_leaves_effects_alone(bool mute)
    {
        mixer.PlayMusic("tune", loop: true);
        // Half a second would be 55 whole cycles of 110 Hz; 0.502 s is 55.22, so a hard cut here
        // would leave a jump.
        var peak = Hear(0.502f).Peak;

        if (mute) mixer.MusicMuted = true;
        else mixer.StopMusic();

        // The lower bound fails if the music is already silent, the upper one if it moves faster
        // than the sine does by itself.
        Assert.InRange(Hear(0.2f).SharpestEdge, Silent, peak * SmoothAt110Hertz);
        Assert.InRange(Hear(0.2f).Peak, 0, Silent);
        mixer.PlayEffect("hum");
        Assert.Equal(peak, Hear(0.2f).Peak, 0.001f);
    }

    [Fact]
    public void What_was_asked_for_many_times_at_once_sounds_once()
    {
        var calm = new Mixer(content);
        calm.PlayEffect("hum");
        calm.PlayMusic("tune", loop: true);

        for (var i = 0; i < 50; i++) mixer.PlayMusic("tune", loop: true);
        for (var i = 0; i < 50; i++) mixer.PlayEffect("hum");

        // The calm mixer got each request once and in the other order, so equality also shows that
        // the order does not matter.
        Assert.Equal(new Recording(calm, 0.3f).Samples, Hear(0.3f).Samples);
    }

    [Fact]
    public void A_rapid_repeat_keeps_no_more_than_three_copies()
    {
        var single = Recording.Of("hum", content).Peak;

        // Two tenths of a second hold whole cycles, so the copies add up.
        for (var i = 0; i < 5; i++)
        {
            mixer.PlayEffect("hum");
            Hear(0.2f);
        }

        // Copies start 0.2 s apart, which is 22 cycles, so they peak together. A fourth full copy
        // would bring the ratio near 4.
        Assert.InRange(Hear(0.05f).Peak / single, 2.5f, 3.01f);
    }

    [Fact]
    public void A_pile_of_loud_effects_is_turned_down_instead_of_clipping()
    {
        // Eight different names are needed, because repeats of one name are held to fewer copies.
        for (var i = 0; i < 8; i++)
        {
            Write($"loud{i}.xml", """<Effect gain="12"><Line play="sine" step="1" notes="A2" /></Effect>""");
            mixer.PlayEffect($"loud{i}");
        }

        var heard = Hear(1);

        // A sine with a peak of 0.9 moves by about 0.014 a sample, so 0.04 leaves room for the
        // gain to change but not for a sudden step.
        Assert.InRange(heard.Peak, 0.8f, 0.901f);
        Assert.InRange(heard.SharpestEdge, 0, 0.04f);
    }

    [Fact]
    public void The_size_of_the_devices_buffer_does_not_change_the_sound()
    {
        var whole = Recording.Of("tune", content).Samples;
        // Filled with ones, so the comparison fails if Mix adds to the buffer or leaves part of it
        // unwritten. Each piece of 202 floats is 101 stereo frames.
        var pieces = Enumerable.Repeat(1f, 202 * 50).ToArray();

        mixer.PlayMusic("tune", loop: false);
        for (var at = 0; at < pieces.Length; at += 202) mixer.Mix(pieces.AsSpan(at, 202));

        Assert.Equal(whole[..pieces.Length], pieces);
    }

    [Theory]
    [InlineData("""<Line play="tuba" notes="A2" />""", "no instrument \"tuba\"")]
    [InlineData("""<Line play="sine" notes="H2" />""", "\"H2\"")]
    [InlineData("""<Line play="sine" notes="A2:7 | A2" />""", "bar 1")]
    [InlineData("""<Line play="sine" notes="A2:3" />""", "does not fill")]
    [InlineData("""<Line play="sine" notes="A2:0" />""", "above zero")]
    [InlineData("""<Line play="sine" notes="x" />""", "its own pitch")]
    public void A_mistake_in_a_score_names_its_file_and_line(string line, string complaint)
    {
        Write("wrong.xml", Tune(line));

        var fault = Assert.Throws<ContentException>(() => mixer.LengthOf("wrong"));

        Assert.StartsWith("wrong.xml:3: ", fault.Message);
        Assert.Contains(complaint, fault.Message);
    }

    /// <summary>
    /// Puts the given line third in the file, which is the line number that the test of mistakes
    /// expects.
    /// </summary>
    private static string Tune(string line) => $"""
        <Tune tempo="120" order="only">
          <Section name="only" chords="Am">
            {line}
          </Section>
        </Tune>
        """;

    /// <summary>
    /// Goes on from where the last call ended; nothing is rewound.
    /// </summary>
    private Recording Hear(float seconds) => new(mixer, seconds);
}
