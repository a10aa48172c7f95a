/*
 * Drives taps, drags, the wheel and typing through World.Input or the Driver, and checks who
 * responds. Pages are built from markup; their handlers and Spy components write to the Diary,
 * which is read back as one line. Reading empties it, so a test reads once after the first step to
 * discard what was noted on starting up.
 */
using System.Numerics;

namespace Fivefold.Tests.Engine;

public sealed class InputTests : Stage
{
    /// <summary>
    /// Twenty buttons of 50 make 1000 units in a view of 200, so the furthest offset is 800.
    /// </summary>
    private const string List = """
        <ScrollView name="List" size="200" component="Spy">
          <Column name="Content"><Repeat count="20"><Button name="B{i}" height="50" onClick="Note({i})"/></Repeat></Column>
        </ScrollView>
        """;

    private static readonly Vector2 Centre = new(288, 512);

    [Fact]
    public void The_topmost_taker_gets_the_tap_and_covers_and_dead_buttons_swallow_it()
    {
        var page = Build("""
            <Node name="P" component="Spy"><Button name="Btn" size="80" onClick="Note(hit)"/><Node name="Over"/></Node>
            """);
        var button = page.Find<Button>("Btn");
        button.Clicked += () => Diary.Note("again");
        Driver.Step();
        Diary.Read();

        Driver.Tap(button);
        Assert.Equal("P hit, again", Diary.Read());

        button.Pressable = false;
        Driver.Tap(button);
        button.Pressable = true;
        // Over comes after the button and so lies on top; once it blocks, it takes the tap
        // although it has no handler.
        page.Find("Over").Blocks = true;
        Driver.TapAt(Centre);
        Assert.Equal("", Diary.Read());
        // The driver refuses to tap what a player could not reach, whereas TapAt above just
        // presses the spot.
        Assert.Throws<HarnessException>(() => Driver.Tap(button));
    }

    [Fact]
    public void Any_node_hears_where_it_was_pressed_and_released_even_off_itself()
    {
        var pad = Build("""<Node name="Pad" size="100"/>""");
        pad.Pressed += at => Diary.Note($"down {at}");
        pad.Released += at => Diary.Note($"up {at}");

        World.Input.Press(Centre + new Vector2(10, 20));
        World.Input.Move(new Vector2(5, 5));
        World.Input.Release(new Vector2(5, 5));
        // This press starts off the pad, so neither it nor its release is heard. The earlier
        // release was, because the press before it began on the pad.
        World.Input.Press(new Vector2(5, 5));
        World.Input.Release(new Vector2(5, 5));

        Assert.Equal("down <298, 532>, up <5, 5>", Diary.Read());
    }

    [Fact]
    public void A_drag_scrolls_flies_on_stops_at_the_end_and_never_taps()
    {
        var list = Build(List).Get<ScrollView>();
        Driver.Step();
        Diary.Read();

        Driver.Drag(Centre, Centre - new Vector2(0, 80), steps: 4);
        Driver.Run(3);
        // The finger moved only 80 units, so an offset of 200 or more shows that the list flew on
        // after it was let go.
        Assert.InRange(list.Offset.Y, 200, 800);

        World.Input.TurnWheel(Centre, -30);
        Driver.Run(1);
        Assert.Equal((800, 0), (list.Offset.Y, list.NormalizedPosition.Y));
        Assert.Equal("", Diary.Read());

        // At the end only the last four buttons are in view; B15 is cut off by the viewport and
        // must not be hit.
        Assert.Null(World.Input.HitTest(list.Find("Viewport/Content/B15").Bounds.Middle()));
        Driver.Tap("B3");
        Assert.Equal("List 3", Diary.Read());
    }

    [Fact]
    public void The_wheel_zooms_a_board_about_the_pointer_within_its_limits()
    {
        var board = Build("""
            <ScrollView size="400" axes="both" minZoom="0.5" maxZoom="4">
              <Node size="1000"><Node name="Dot" x="-400" y="350" size="10"/></Node>
            </ScrollView>
            """).Get<ScrollView>();
        var pointer = World.Find("Dot").Bounds.Middle();

        // Fifty turns would go far past the limit. The dot must stay under the pointer even though
        // the zoom stops at 4.
        World.Input.TurnWheel(pointer, 50);
        Assert.Equal(4, board.Zoom);
        Assert.True(Vector2.Distance(pointer, World.Find("Dot").Bounds.Middle()) < 0.1f);
    }

    [Fact]
    public void A_field_edits_selects_pastes_composes_and_keeps_to_its_limit()
    {
        var field = Build("""<InputField name="F" size="300 50" limit="6"/>""").Get<InputField>();
        field.Submitted += Diary.Note;
        Driver.Type("F", "abc");
        // Selects the "c", which the composed text then replaces on screen while the value already
        // holds just "ab".
        World.Input.PressKey(Key.Left, shift: true);
        World.Input.Compose("ㅎ");
        World.Input.Compose("한");
        Assert.Equal("ab", field.Value);
        Assert.Contains("ab한", Driver.ShownTexts);

        World.Input.Type("한");
        World.Platform.Device.Clipboard = "1\n2345";
        // From "ab한", Delete at the start leaves "b한". Four of six places are free, so the paste
        // gives "1 23", its line break turned into a space. Backspace at the end removes "한", and
        // Enter submits "1 23b".
        Key[] keys = [Key.Home, Key.Delete, Key.Paste, Key.End, Key.Backspace, Key.Enter];
        foreach (var key in keys) World.Input.PressKey(key);
        Assert.Equal("1 23b", Diary.Read());

        field.DigitsOnly = true;
        // The "x" is dropped, and typing through the driver replaces what the field held before.
        Driver.Type("F", "4x2");
        Assert.Equal("42", field.Value);
    }
}
