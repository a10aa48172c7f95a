/*
 * Checks what happens as time passes: timed calls, repeats, routines, the animator and the
 * timeline. The constructor builds one spy, steps once and empties the diary, so that the spy's
 * first notes do not mix with those of a test. Driver.Run takes seconds and Driver.Step counts
 * steps, at 60 steps to the second. Tests let time pass by these two and compare the diary's text,
 * which holds the notes in the order they came.
 */
using System.Collections;

namespace Fivefold.Tests.Engine;

public sealed class TimeTests : Stage
{
    private readonly Spy spy;

    public TimeTests()
    {
        spy = Build("""<Node name="A" component="Spy"/>""").Get<Spy>();
        Driver.Step();
        Diary.Read();
    }

    [Fact]
    public void Timed_calls_stack_fire_in_order_survive_hiding_and_can_be_cancelled_singly()
    {
        spy.After(0.1f, One);
        spy.After(0.1f, Two);
        spy.After(0.1f, One);
        spy.After(0.2f, Three);
        spy.After(0, () => Diary.Note("now"));
        // A method handed over again makes an equal delegate, so Three is found by it while the
        // other calls stay.
        spy.Cancel(Three);
        spy.Hide();
        Assert.Equal("A hidden", Diary.Read());

        // 0.1 seconds are six steps, so after five only the call with no delay has run.
        Driver.Step(5);
        Assert.Equal("now", Diary.Read());
        Driver.Step();
        Assert.Equal("1, 2, 1", Diary.Read());
        Driver.Run(1);
        Assert.Equal("", Diary.Read());

        spy.After(0.1f, One);
        spy.Every(0.1f, Two);
        spy.CancelAll();
        Driver.Run(1);
        Assert.Equal("", Diary.Read());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 200)]
    [InlineData(4, 800)]
    public void The_time_scale_governs_repeats_which_catch_up_but_not_frames_or_real_time(int scale, int expected)
    {
        var (repeats, real, frames) = (0, 0, spy.Frames);
        World.TimeScale = scale;
        // A step lasts 16.7 milliseconds at scale 1 and so has to make three or four of these
        // calls to reach 200 in a second. At scale 0 no game time passes, yet the two real-time
        // calls and the 60 frames still come.
        spy.Every(0.005f, () => repeats++, first: 0.005f);
        spy.EveryRealTime(0.5f, () => real++, first: 0.5f);
        Driver.Run(1);
        Assert.Equal((expected, 2, 60), (repeats, real, spy.Frames - frames));
    }

    [Fact]
    public void A_routine_starts_at_once_waits_and_ends_for_good_when_its_node_is_hidden()
    {
        var reply = new TaskCompletionSource();
        spy.StartRoutine(Steps());
        Assert.Equal("1", Diary.Read());
        Driver.Run(1);
        Assert.Equal("2", Diary.Read());

        reply.SetResult();
        Driver.Step();
        Assert.Equal("A hidden, A shown, 3, cleaned up", Diary.Read());
        Driver.Run(1);
        Assert.Equal("", Diary.Read());

        IEnumerator Steps()
        {
            try
            {
                One();
                yield return Wait.Seconds(0.5f);
                Two();
                yield return reply.Task;
                // Hiding the node ends the routine, though the piece now running goes on to its
                // next yield. Showing the node again does not revive it, and the finally block
                // still runs.
                spy.Hide();
                spy.Show();
                Three();
                yield return null;
                Diary.Note("too late");
            }
            finally
            {
                Diary.Note("cleaned up");
            }
        }
    }

    [Fact]
    public void Between_steps_only_a_routine_whose_task_has_finished_goes_on_and_a_chain_of_them_needs_no_step()
    {
        var (first, second) = (new TaskCompletionSource(), new TaskCompletionSource());
        spy.StartRoutine(Chain());
        spy.StartRoutine(NextStep());
        var steps = World.StepCount;

        World.ResumeAnswered();
        Assert.Equal("", Diary.Read());
        first.SetResult();
        World.ResumeAnswered();
        Assert.Equal("first", Diary.Read());
        second.SetResult();
        World.ResumeAnswered();
        // The second call finds Chain waiting for a step and must leave it alone.
        World.ResumeAnswered();
        Assert.Equal(("second", steps), (Diary.Read(), World.StepCount));

        Driver.Step();
        Assert.Equal("stepped, a step later", Diary.Read());

        IEnumerator Chain()
        {
            yield return first.Task;
            Diary.Note("first");
            yield return second.Task;
            Diary.Note("second");
            yield return null;
            Diary.Note("stepped");
        }

        IEnumerator NextStep()
        {
            yield return null;
            Diary.Note("a step later");
        }
    }

    [Fact]
    public void An_animator_follows_triggers_flags_and_speed_and_fires_its_events_undrawn()
    {
        var actor = Build("""
            <Node name="Actor">
              <Node name="arm"/>
              <Animator speed="fSpeed">
                <State name="idle" length="1" loop="true"/>
                <State name="attack" length="1" next="idle">
                  <Track node="arm" x="0:0 1:100" ease="linear"/><Event at="0.5" name="Att"/>
                </State>
                <State name="down" length="0.1"/>
                <Go to="down" flag="bDead"/><Go to="attack" trigger="tAtt" unless="bDead"/>
              </Animator>
            </Node>
            """);
        var animator = actor.Get<Animator>();
        animator.Event += Diary.Note;
        animator.SetNumber("fSpeed", 2);
        animator.SetTrigger("tAtt");

        // At speed 2 a quarter of a second is half the state's length: the event at 0.5 fires, and
        // the arm is halfway from 0 to 100. After 0.3 more, 1.1 have passed and the state has
        // given way to idle.
        Driver.Run(0.25);
        Assert.Equal("Att", Diary.Read());
        Assert.Equal(50, actor.Find("arm").Pose.Offset.X, 0.01);
        Driver.Run(0.3);
        Assert.Equal(("idle", Pose.Rest), (animator.State, actor.Find("arm").Pose));

        animator.SetFlag("bDead", true);
        // The flag bars the trigger's way to attack and opens the one to down, which neither loops
        // nor names a next state and so stays.
        animator.SetTrigger("tAtt");
        Driver.Run(1);
        Assert.Equal(("down", ""), (animator.State, Diary.Read()));
    }

    [Fact]
    public void A_timeline_waits_for_game_time_and_says_once_that_it_has_stopped()
    {
        var timeline = Build("""<Node><Timeline length="0.5"><Track alpha="0:1 0.5:0"/></Timeline></Node>""").Get<Timeline>();
        timeline.Stopped += _ => Diary.Note("stopped");
        timeline.Play();
        World.TimeScale = 0;
        Driver.Run(1);
        Assert.True(timeline.IsPlaying);

        World.TimeScale = 1;
        // The end comes after half a second, and the rest of the run must not report it again.
        Driver.Run(2);
        Assert.Equal("stopped", Diary.Read());
    }

    private void One() => Diary.Note("1");

    private void Two() => Diary.Note("2");

    private void Three() => Diary.Note("3");
}
