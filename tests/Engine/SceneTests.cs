/*
 * Checks the life of nodes in a world: when their callbacks run, how scenes are prepared, loaded
 * and left, how nodes are found and placed, and how worlds and faults are kept apart. Spies in the
 * layouts write their callbacks into the diary, and tests compare its text, so the order of events
 * counts too. Diary.Read also empties it, which tests use to drop notes they do not look at. A
 * scene asked for by LoadScene comes in only with a step.
 */
using System.Numerics;

namespace Fivefold.Tests.Engine;

public sealed class SceneTests : Stage
{
    [Fact]
    public void Callbacks_run_inside_the_activating_call_parent_first_and_only_on_a_change()
    {
        var a = Build("""<Node name="A" component="Spy" active="false"><Node name="B" component="Spy"/></Node>""");
        // An inactive node is built and can be found, but its components are not created until it
        // first becomes active.
        Assert.False(a.Find<Spy>("B").IsCreated);

        a.Show();
        a.Show();
        Assert.Equal("A created, A shown, B created, B shown", Diary.Read());
        Driver.Step(2);
        Assert.Equal("A first, B first", Diary.Read());

        a.Hide();
        // B is already out of sight with A, so this notes nothing, but B is now hidden in its own
        // right: it stays so when A comes back, and hears neither pause nor quit.
        a.Find("B").Hide();
        a.Show();
        Driver.Step();
        World.Pause();
        World.Resume();
        World.Quit();
        Assert.Equal("A hidden, B hidden, A shown, A paused, A resumed, A quit", Diary.Read());
    }

    [Fact]
    public void A_scene_changes_after_the_step_and_marked_nodes_and_the_time_scale_outlive_it()
    {
        Write("Scenes/One.xml", """<Scene><Node name="Kept" keep="true" layer="1"/><Node name="Old" component="Spy"/></Scene>""");
        Write("Scenes/Two.xml", """<Scene><Node name="A" component="Spy"/><Node name="B" component="Spy"/></Scene>""");
        World.LoadScene("One");
        Driver.Step();
        var old = World.Get<Spy>();
        // The call belongs to Old, which leaves with its scene. At time scale 2 the run below
        // covers 4 seconds of game time, so a call that outlived its node would show.
        old.After(1, () => old.Note("late"));
        World.TimeScale = 2;
        Diary.Read();

        World.LoadScene("Two");
        Assert.Equal("One", World.SceneName);
        Driver.Run(2);

        Assert.Equal("Old hidden, A created, A shown, B created, B shown, A first, B first", Diary.Read());
        // Kept is the oldest of the three, yet stands last, because its layer is above theirs.
        Assert.Equal(["A", "B", "Kept"], World.Root.Children.Select(node => node.Name));
        Assert.Equal(2, World.TimeScale);
    }

    [Fact]
    public void A_prepared_scene_is_created_and_found_only_once_it_is_loaded_and_another_scene_drops_it()
    {
        Write("Scenes/One.xml", """<Scene><Node name="Old" component="Spy"/></Scene>""");
        Write("Scenes/Two.xml", """<Scene><Node name="A" component="Spy Tidy"><Node name="B" component="Spy"/></Node></Scene>""");
        World.LoadScene("One");
        Driver.Step();
        Diary.Read();

        World.ScenePrepared += name => Diary.Note($"{name} prepared");
        World.PrepareScene("Two");
        Driver.Step();
        // A prepared scene has not been created: no spy has noted anything, and no Tidy can be
        // found.
        Assert.Equal(("Two prepared", null), (Diary.Read(), World.TryGet<Tidy>()));
        World.LoadScene("Two");
        Driver.Step();
        Assert.Equal("Old hidden, A created, A shown, B created, B shown, A first, B first", Diary.Read());
        Assert.Equal(["A"], World.Root.Children.Select(node => node.Name));
        Assert.Equal("A", World.Get<Tidy>().Node.Name);

        World.PrepareScene("Two");
        World.LoadScene("One");
        Driver.Step();
        Diary.Read();
        Assert.Equal(["Old"], World.Root.Children.Select(node => node.Name));
        Assert.Null(World.TryGet<Tidy>());
    }

    [Fact]
    public void A_scene_that_is_being_left_hears_no_more_taps_or_keys()
    {
        var page = Build("""
            <Node name="P" component="Spy">
              <Button name="Go" size="80" x="-100" onClick="Note(go)"/>
              <Button name="Stay" size="80" x="100" onClick="Note(stay)"/>
            </Node>
            """);
        Write("Scenes/Next.xml", """<Scene><Node name="N"/></Scene>""");
        page.Find<Button>("Go").Clicked += () => World.LoadScene("Next");
        Driver.Step();
        Diary.Read();

        // Two clicks and a key that a slow frame brings at once.
        foreach (var button in new[] { "Go", "Stay" })
        {
            World.Input.Press(page.Find(button).Bounds.Middle());
            World.Input.Release(page.Find(button).Bounds.Middle());
        }
        World.Input.PressKey(Key.Back);

        // The click on Go asks for the next scene. The old nodes stay until the step, but the
        // second click and the key are already ignored.
        Assert.Equal("P go", Diary.Read());
        Assert.False(World.Input.WasPressed(Key.Back));
        Driver.Step();
        Assert.Equal("Next", World.SceneName);
    }

    [Fact]
    public void Paths_find_hidden_nodes_through_unnamed_ones_and_names_find_the_shallowest_active_node()
    {
        var top = Build("""
            <Node name="Top">
              <Node name="Deep"><Node name="X"/></Node>
              <Row><Column><Node name="X" tag="Mark"/><Node name="Off" active="false"/></Column></Row>
            </Node>
            """);

        // Row and Column have no names and do not count, so this X is one level below Top and
        // comes before Top/Deep/X at two.
        Assert.Equal("Top/X", World.Find("X").Path);
        Assert.Same(World.Find("X"), World.FindByTag("Mark"));
        Assert.Same(top, top.Find("Off").Parent);
        // A bare name is looked for among active nodes only, a path among hidden ones too.
        Assert.Null(World.TryFind("Off"));
        Assert.NotNull(World.TryFind("Top/Off"));
        Assert.Contains("Top/Deep/Y", Assert.Throws<MissingNodeException>(() => top.Find("Deep/Y")).Message);
    }

    [Fact]
    public void Positions_are_y_up_from_the_parents_pivot_and_reparenting_keeps_the_place()
    {
        var top = Build("""
            <Node name="Top">
              <Node name="Bar" top="0" height="100" pivot="top"><Node name="Dot" x="10" y="-30" size="20"/></Node>
              <Node name="Other" x="100" y="0" scale="2" size="0"/>
            </Node>
            """);
        var dot = top.Find("Bar/Dot");
        // Bar's pivot is the middle of its top edge, at (288, 0) on a canvas of 576 by 1024. Ten
        // to the right and thirty down give (298, 30).
        Assert.Equal(new Vector2(298, 30), dot.Bounds.Middle());

        dot.SetParent(top.Find("Other"));
        // Other stands at (388, 512) with scale 2, so the distances of -90 and 482 halve to -45
        // and 241.
        Assert.Equal(new Vector2(-45, 241), dot.Position);

        // Scene positions count from the middle of the canvas, and 5 up reaches its top edge.
        dot.ScenePosition = new Vector2(0, 5);
        Assert.Equal(new Vector2(288, 0), dot.Bounds.Middle());
    }

    [Fact]
    public void Two_worlds_on_one_thread_each_reach_their_own_nodes_while_they_run()
    {
        var mine = Build("""<Node name="Mine" component="Spy"/>""");
        var other = Driver.Bare(null, typeof(Stage).Assembly);
        var theirs = other.World.Root.Add(new Node { Name = "Theirs" });
        var seen = new List<string>();
        // World.Current has to be the world whose step is running, although both worlds share this
        // thread.
        mine.Get<Spy>().After(0, () => seen.Add(World.Current.Find("Mine").Path));
        theirs.AddComponent(new Diary()).After(0, () => seen.Add(World.Current.Find("Theirs").Path));

        Driver.Step();
        other.Step();
        Driver.Step();

        Assert.Equal(["Mine", "Theirs"], seen);
        Assert.Null(World.TryFind("Theirs"));
    }

    [Fact]
    public void A_fault_handler_lets_the_rest_of_the_step_run()
    {
        World.FaultHandler = fault => Diary.Note(fault.Message);
        Diary.After(0, () => throw new InvalidOperationException("broken"));
        Diary.After(0, () => Diary.Note("next"));
        Driver.Step();
        Assert.Equal("broken, next", Diary.Read());
    }

    [Fact]
    public void A_child_that_its_parent_hides_while_closing_is_hidden_too_and_can_be_shown_again()
    {
        var a = Build("""<Node name="A" component="Tidy"><Node name="B" component="Spy"/></Node>""");
        Diary.Read();

        // Tidy hides B while A is itself being hidden. B must hear of it once, and must not be
        // left in a state where Show does nothing.
        a.Hide();
        a.Show();
        a.Find("B").Show();

        Assert.Equal("B hidden, B shown", Diary.Read());
    }

    public sealed class Tidy : Component
    {
        protected override void OnHide() => Find("B").Hide();
    }
}
