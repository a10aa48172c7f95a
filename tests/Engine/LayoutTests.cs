/*
 * Checks what a layout becomes once it is built: the places of its nodes, includes, styles, text
 * and the faults that mistakes raise, and besides these the text markup and the content cache.
 * Most tests hand a piece of XML to Build, which Stage provides, and read sizes or values from the
 * nodes that come back. A theme or an include of a test's own is written before the layout that
 * needs it. Text sources are set after building, as a label asks for its words when its value is
 * read.
 */
using SkiaSharp;

namespace Fivefold.Tests.Engine;

public sealed class LayoutTests : Stage
{
    [Fact]
    public void Rows_and_grids_share_out_room_and_close_the_gap_of_a_hidden_child()
    {
        var column = Build("""
            <Column name="C" top="0" padding="10" gap="10">
              <Row gap="6" height="40"><Node name="A" width="100"/><Node name="B" grow="1"/><Node name="D" grow="2"/></Row>
              <Grid columns="2" gap="4" cellHeight="30"><Repeat count="3"><Node name="Cell{i}"/></Repeat></Grid>
            </Column>
            """);
        // The column is 576 wide, 556 inside its padding. Less 100 for A and 12 for two gaps, 444
        // are shared 1 to 2, so B gets 148 and starts at 10 + 100 + 6 = 116.
        Assert.Equal(Rect.Create(116, 10, 148, 40), column.Find("B").Bounds);
        // A cell is (556 - 4) / 2 = 276 wide. Cells count from 1, so the third opens the grid's
        // second line, at 10 + 40 + 10 + 30 + 4 = 94.
        Assert.Equal(Rect.Create(10, 94, 276, 30), column.Find("Cell3").Bounds);
        Assert.Equal(134, column.Size.Y);

        column.Find("A").Hide();
        column.Find("Cell1").Hide();
        Assert.Equal(10, column.Find("B").Bounds.Left, 0.01);
        // The third cell moves up to second place, at 10 + 276 + 4 = 290, and the grid loses a
        // line and a gap, 34 in all.
        Assert.Equal(Rect.Create(290, 60, 276, 30), column.Find("Cell3").Bounds);
        Assert.Equal(100, column.Size.Y);
    }

    /// <summary>
    /// The card takes two parameters, word with a default and extra without one. One sets only
    /// word, so its Extra node is left out; Two sets only extra and shows the default word.
    /// </summary>
    [Fact]
    public void Includes_take_parameters_and_children_and_layouts_reach_code()
    {
        Write("Card.xml",
            """<Node params="word=none extra"><Text name="T" text="{word}"/><Node if="{extra}" name="Extra"/></Node>""");
        var page = Build("""
            <Node name="Page" component="Spy" ref.labels="One/T Two/T" set.number="7">
              <Include src="Card" name="One" word="@Some.Key"/>
              <Include src="Card" name="Two" extra="true"><Button name="Btn" style="wide" onClick="Note(tapped)"/></Include>
            </Node>
            """);
        World.TextSource = key => $"<{key}>";
        Diary.Read();
        Driver.Tap("Page/Two/Btn");

        Assert.StartsWith("Page tapped", Diary.Read());
        Assert.Equal(["<Some.Key>", "none"], page.Get<Spy>().labels.Select(label => label.Value));
        Assert.Equal((7, null), (page.Get<Spy>().number, page.TryFind("One/Extra")));
    }

    [Fact]
    public void A_style_that_extends_another_ends_as_its_own_and_applied_again_repaints_nothing()
    {
        Write("theme.xml", """
            <Theme>
              <Style name="row" background="#303050" border="#505080" radius="8"/>
              <Style name="lit" extends="row" border="#FFC648"/>
            </Theme>
            """);
        var row = Build("""<Node width="200" height="40"><Text text="words"/></Node>""");
        row.SetStyle("lit");
        var info = new SKImageInfo(World.CanvasWidth, World.CanvasHeight);
        using var surface = SKSurface.Create(info);
        var renderer = new Renderer(World);
        renderer.Draw(surface.Canvas, info.Rect);

        // The drawing above has to come first, or there would be unpainted canvas left here. The
        // same style again then leaves nothing to repaint, while a change of border does.
        row.SetStyle("lit");
        Assert.Equal(Color.Parse("#FFC648"), row.Border);
        Assert.Empty(renderer.Draw(surface.Canvas, info.Rect));
        row.SetStyle("row");
        Assert.NotEmpty(renderer.Draw(surface.Canvas, info.Rect));
    }

    /// <summary>
    /// Each case puts its mistake on the second line, as the outer Node takes the first. A case
    /// runs on a fresh instance, so its file is layout1.xml, and the message has to open with that
    /// name and line.
    /// </summary>
    [Theory]
    [InlineData("<Nod/>", "Nod")]
    [InlineData("""<Node widht="3"/>""", "widht")]
    [InlineData("""<Node width="wide"/>""", "wide")]
    [InlineData("""<Node style="narrow"/>""", "narrow")]
    [InlineData("""<Node background="golden"/>""", "golden")]
    [InlineData("""<Image src="Img/none"/>""", "Img/none")]
    [InlineData("""<Node component="Nobody"/>""", "Nobody")]
    [InlineData("""<Button onClick="Nothing"/>""", "Nothing")]
    public void A_mistake_in_a_layout_names_its_file_and_line(string mistake, string named)
    {
        var message = Assert.Throws<ContentException>(() => Build($"<Node>\n{mistake}\n</Node>")).Message;
        Assert.StartsWith("layout1.xml:2", message);
        Assert.Contains(named, message);
    }

    [Fact]
    public void A_missing_text_names_the_label_that_needs_it()
    {
        // Building passes, since the key is looked up only when Value is read. The unnamed row
        // leaves no trace in the path.
        var page = Build("""<Node name="Page"><Row><Text name="Title" text="@No.Such"/></Row></Node>""");
        World.TextSource = key => throw new ContentException($"There is no text named {key}");

        var message = Assert.Throws<ContentException>(() => page.Find<Text>("Title").Value).Message;
        Assert.Equal("Page/Title: There is no text named No.Such", message);
    }

    [Fact]
    public void Text_wraps_then_shrinks_and_says_when_neither_is_enough()
    {
        var text = Build("""<Text width="200" height="30" fontSize="22"/>""").Get<Text>();
        text.Value = "short";
        var oneLine = text.PreferredHeight;

        text.Value = "a little too long for this box";
        Assert.Equal(2 * oneLine, text.PreferredHeight, 0.01);
        Assert.False(text.Overflows);

        text.Value = string.Concat(Enumerable.Repeat("far too long ", 10));
        Assert.True(text.Overflows);
    }

    [Fact]
    public void The_lines_after_the_first_hang_in_and_wrap_in_the_room_that_leaves()
    {
        var text = Build("""<Text width="400" height="200" fontSize="20" align="left"/>""").Get<Text>();
        text.Value = "wide";
        var (word, oneLine) = (text.PreferredWidth, text.PreferredHeight);
        text.Value = "  wide";
        Assert.Equal(word + 2 * text.BlankWidth, text.PreferredWidth, 0.01);

        text.Value = "wide wide";
        text.Width = word + 3;
        Assert.Equal(word, text.WordBounds.Width, 0.5);
        // The second line now starts 2 in and has word + 1 left, which is enough, so both lines
        // together reach word + 2.
        text.Hang = 2;
        Assert.Equal(word + 2, text.WordBounds.Width, 0.5);
        Assert.Equal(2 * oneLine, text.PreferredHeight, 0.01);
        // Later lines keep only word - 3, too little for the second word, which is broken in two
        // and makes a third line.
        text.Hang = 6;
        Assert.Equal(3 * oneLine, text.PreferredHeight, 0.01);
    }

    [Fact]
    public void A_label_that_shrinks_its_words_shrinks_their_hang_alike()
    {
        // A word too long for any line shrinks the label to its smallest size, which is half its own.
        const string word = "mmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmm";
        var shrunk = Build("""<Text width="100" height="400" fontSize="20" minFontSize="10" align="left"/>""").Get<Text>();
        (shrunk.Value, shrunk.Hang) = (word, 60);
        var small = Build("""<Text width="100" height="400" fontSize="10" minFontSize="10" align="left"/>""").Get<Text>();
        (small.Value, small.Hang) = (word, 30);

        Assert.Equal(small.WordBounds.Size, shrunk.WordBounds.Size);
    }

    [Fact]
    public void A_text_is_laid_out_again_only_once_its_words_font_size_or_wrapping_change()
    {
        var text = Build("""<Text width="120" height="80" fontSize="20"/>""").Get<Text>();
        text.Value = "words that wrap";
        World.TextSource = key => $"{key}, which is longer";
        var (wide, high) = (text.PreferredWidth, text.PreferredHeight);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = (text.PreferredWidth, text.PreferredHeight);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((0L, wide, high), (made, again.PreferredWidth, again.PreferredHeight));

        // The changes add up, and each is compared with the size the one before it left. Hang has
        // to come before Wrap is turned off, as it acts only on lines after the first.
        Action[] changes =
        [
            () => text.Value = "words that wrap a lot",
            () => text.FontSize = 14,
            () => text.Weight = FontWeight.Regular,
            () => text.Hang = 110,
            () => text.Wrap = false,
            () => text.SetKey("Some.Key"),
        ];
        foreach (var change in changes)
        {
            change();
            Assert.NotEqual((wide, high), (text.PreferredWidth, text.PreferredHeight));
            (wide, high) = (text.PreferredWidth, text.PreferredHeight);
        }
    }

    [Theory]
    [InlineData("<COLOR=#FF0000>a</Color> <size=30>b</size>", "a b")]
    [InlineData("1 < 2 <b>x</b> <color=nonsense>", "1 < 2 <b>x</b> <color=nonsense>")]
    public void Only_colour_and_size_are_tags_and_never_in_what_a_player_typed(string written, string seen)
    {
        Assert.Equal(seen, Markup.Plain(written));
        // Literal shields typed words, so even valid tags in them come through Plain whole, while
        // the tag that Color adds is dropped.
        Assert.Equal(written, Markup.Plain(Markup.Color(Markup.Literal(written), "#00FF00")));
    }

    [Fact]
    public async Task What_two_threads_ask_for_at_once_is_loaded_once_and_what_failed_is_tried_again()
    {
        var loads = 0;
        using var loading = new ManualResetEventSlim();
        using var finish = new ManualResetEventSlim();
        object Load()
        {
            Interlocked.Increment(ref loads);
            loading.Set();
            finish.Wait();
            return new object();
        }

        var first = Task.Run(() => World.Content.Cached("thing", Load));
        loading.Wait();
        var second = Task.Run(() => World.Content.Cached("thing", Load));
        // Gives the second task time to ask while the load is still held open. Asked later, it
        // would just get the finished object.
        await Task.Delay(50);
        finish.Set();

        Assert.Same(await first, await second);
        Assert.Equal(1, loads);
        Assert.Throws<ContentException>(() => World.Content.Cached<object>("broken", () => throw new ContentException("no")));
        Assert.Equal("mended", World.Content.Cached<object>("broken", () => "mended"));
    }
}
