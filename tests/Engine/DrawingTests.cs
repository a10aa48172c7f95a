/*
 * Checks that a Renderer which repaints only what changed leaves the picture that painting
 * everything would give. The usual course is to fill a kept surface with a first Draw, change the
 * world, step the stage, and Draw again onto the same surface. Draw returns the patches it
 * repainted, and several tests limit their number, place or size. The pixels are then compared
 * through DifferentBytes with a fresh Renderer.Snapshot, or with DrawnWithoutKeptPixels, which
 * avoids the blended and kept pixels altogether. The remaining tests cover the inspector's faults,
 * text halos, tiled pictures and the pause in sharing work.
 */
using System.Numerics;
using SkiaSharp;

namespace Fivefold.Tests.Engine;

public sealed class DrawingTests
{
    [Fact]
    public void Repainting_only_what_changed_gives_the_picture_that_repainting_everything_gives()
    {
        var stage = Driver.Bare();
        var page = stage.World.Instantiate("Prefabs/Samples/Widgets", stage.World.Root);
        var info = new SKImageInfo(World.CanvasWidth, World.CanvasHeight);
        using var kept = SKSurface.Create(info);
        // One renderer has to serve the same surface throughout, since what it leaves unpainted is
        // expected to be there from its earlier draws.
        var renderer = new Renderer(stage.World);
        // The first entry changes nothing, so the first round compares the opening full drawing.
        // The later ones touch text, visibility, scrolling, order among siblings and removal, and
        // each builds on the state the one before it left.
        Action[] changes =
        [
            () => { },
            () => page.Find<Text>("Typed").Literal = "new words",
            () => page.Find("Tabs/Tap2/OnImg").Show(),
            () => page.Find<ScrollView>("List").Offset = new Vector2(0, 77),
            () => page.Find("Slots/Slot2").BringToFront(),
            () => page.Find("Popup").Show(),
            () => page.Find("Popup").SetSiblingIndex(0),
            () => page.Find("Popup").Destroy(),
        ];

        foreach (var change in changes)
        {
            change();
            stage.Step(3);
            renderer.Draw(kept.Canvas, info.Rect);
            using var fresh = Renderer.Snapshot(stage.World);
            Assert.InRange(DifferentBytes(kept.PeekPixels().GetPixelSpan(), fresh.PeekPixels().GetPixelSpan()), 0, 40);
        }

        // With nothing changed since the last draw there must be no patch at all. A renderer that
        // repainted everything each time would pass the comparisons above but fail here.
        Assert.Empty(renderer.Draw(kept.Canvas, info.Rect));
    }

    [Fact]
    public void A_list_that_scrolls_to_and_fro_shows_what_a_fresh_drawing_shows_and_repaints_only_itself()
    {
        var stage = Driver.Bare();
        var page = stage.World.Instantiate("Prefabs/Samples/Widgets", stage.World.Root);
        var list = page.Find<ScrollView>("List");
        // World time stands still, so nothing that runs on it adds patches of its own to those of
        // the scrolling.
        stage.World.TimeScale = 0;
        var info = new SKImageInfo(World.CanvasWidth, World.CanvasHeight);
        using var kept = SKSurface.Create(info);
        var renderer = new Renderer(stage.World);
        renderer.Draw(kept.Canvas, info.Rect);

        // Fractional steps down and back up, past both ends, with a row changing and one hiding on the way.
        float[] offsets = [0.4f, 7.7f, 31.5f, 30.6f, 200, 1000, 123.25f, 122.75f, 3, 0];
        foreach (var (i, offset) in offsets.Index())
        {
            list.Offset = new Vector2(0, offset);
            if (i == 4) page.Find<Text>("List/Viewport/Content/Row2/Btn/Text").Value = "Taken";
            if (i == 7) page.Find("List/Viewport/Content/Row3").Hide();
            stage.Step();

            var patches = renderer.Draw(kept.Canvas, info.Rect);
            var near = SKRect.Inflate(list.Bounds.ToSkia(), 5, 5);
            // Held to the list's own bounds, with 5 units to spare, for the first four offsets
            // alone: from the fifth on, rows have changed as well as moved.
            if (i < 4) Assert.All(patches, patch => Assert.True(near.Contains(patch), $"{patch}"));

            // Moving, the rows may stand up to half a pixel off. Once still they stand where a fresh picture of the screen
            // puts them, and that is exactly where a drawing that keeps no pixels does. Kept pixels resting on a whole pixel
            // may differ from painted ones in a few bytes of an edge.
            stage.Step();
            renderer.Draw(kept.Canvas, info.Rect);
            using var fresh = Renderer.Snapshot(stage.World);
            using var exact = DrawnWithoutKeptPixels(stage.World, info);
            var isWhole = offset == MathF.Round(offset);
            // For example 200 and 3 are whole and may differ in up to 40 bytes, while 7.7 and
            // 122.75 must show no difference that DifferentBytes counts.
            Assert.InRange(DifferentBytes(kept.PeekPixels().GetPixelSpan(), fresh.PeekPixels().GetPixelSpan()), 0, isWhole ? 40 : 0);
            Assert.Equal(0, DifferentBytes(fresh.PeekPixels().GetPixelSpan(), exact.PeekPixels().GetPixelSpan()));
        }
    }

    [Fact]
    public void A_board_of_opaque_tiles_hides_what_changes_behind_it_except_through_a_gap()
    {
        var stage = Driver.Bare();
        var root = stage.World.Root;
        var teal = new Color(0, 128, 128);
        // Smaller than the board by 10 units on every side, so it cannot show round the edge and a
        // patch can only come from the opening.
        var behind = root.Add(new Node { Size = new(380, 280), Background = teal });
        // Added after the box and therefore painted over it. It has no background of its own; the
        // tiles alone do the hiding.
        var board = root.Add(new ScrollView { Size = new(400, 300) });
        var tiles = board.Add(new Column());
        foreach (var colour in new Color[] { new(128, 0, 0), new(128, 128, 0), new(0, 0, 128) })
            tiles.Add(new Node { Height = 250, Background = colour });

        // The board is open from 750 to 762 units down.
        tiles.Add(new Node { Height = 12 });
        tiles.Add(new Node { Height = 250, Background = new Color(128, 0, 128) });
        var info = new SKImageInfo(World.CanvasWidth, World.CanvasHeight);
        using var kept = SKSurface.Create(info);
        var renderer = new Renderer(stage.World);
        renderer.Draw(kept.Canvas, info.Rect);

        // Each step moves the board, then changes only what is behind it, which shows through the opening alone.
        (float Offset, bool IsOpen)[] steps = [(40, false), (100, false), (330, false), (600, true), (560, true), (3, false)];
        // The board shows 300 units, and the box lies behind those from 10 to 290. At offset 600
        // the opening stands at 150 to 162, over the box, so a change shows. At 330 it would stand
        // at 420, below the view, so nothing may be repainted.
        foreach (var (offset, isOpen) in steps)
        {
            board.Offset = new Vector2(0, offset);
            stage.Step();
            // Takes up the repainting that the scroll itself causes, so that the patches of the
            // next draw come from the change of colour alone.
            renderer.Draw(kept.Canvas, info.Rect);
            // Switches between teal and coral, so the background differs from the last one in
            // every round.
            behind.Background = behind.Background.Top == teal ? new Color(255, 127, 80) : teal;
            stage.Step();

            var patches = renderer.Draw(kept.Canvas, info.Rect);
            // The comparison with zero binds first: being open must agree with there being any
            // patch.
            Assert.True(isOpen == patches.Count > 0, $"At {offset}: {string.Join(", ", patches)}");
            using var fresh = Renderer.Snapshot(stage.World);
            Assert.InRange(DifferentBytes(kept.PeekPixels().GetPixelSpan(), fresh.PeekPixels().GetPixelSpan()), 0, 40);
        }
    }

    [Fact]
    public void What_moves_or_changes_behind_a_scrolling_list_shows_through_it_as_in_a_fresh_drawing()
    {
        var stage = Driver.Bare();
        var page = stage.World.Instantiate("Prefabs/Samples/Widgets", stage.World.Root);
        var list = page.Find<ScrollView>("List");
        var behind = new Node { Size = new(60, 180), Background = Color.Parse("#008080") };
        page.Add(behind);
        // Add puts the box last and so on top; index 0 sends it behind the list.
        behind.SetSiblingIndex(0);
        stage.World.TimeScale = 0;
        stage.Step();
        // The middle of the list measured from the middle of the canvas, since CanvasPosition
        // below is given from there, with y negated.
        var middle = list.Bounds.Middle() - new Vector2(World.CanvasWidth / 2f, World.CanvasHeight / 2f);
        var info = new SKImageInfo(World.CanvasWidth, World.CanvasHeight);
        using var kept = SKSurface.Create(info);
        var renderer = new Renderer(stage.World);

        // The list scrolls in every frame; behind it the box moves, turns another colour, or stays.
        for (var i = 0; i < 9; i++)
        {
            list.Offset = new Vector2(0, 11 * i);
            // Moves the box in frames 1, 4 and 7, to 120 left of the list's middle, onto it, and
            // 120 right of it. Frames 2, 5 and 8 recolour it instead, and in 0, 3 and 6 the list
            // scrolls alone.
            if (i % 3 == 1) behind.CanvasPosition = new Vector2(middle.X + 40 * i - 160, -middle.Y);
            if (i % 3 == 2) behind.Background = Color.Parse(i % 2 == 0 ? "#DC143C" : "#FFD700");
            stage.Step();
            renderer.Draw(kept.Canvas, info.Rect);
            using var fresh = Renderer.Snapshot(stage.World);
            Assert.InRange(DifferentBytes(kept.PeekPixels().GetPixelSpan(), fresh.PeekPixels().GetPixelSpan()), 0, 40);
        }
    }

    [Fact]
    public void What_moves_half_hidden_beside_or_below_a_window_repaints_nothing_that_the_window_covers()
    {
        var stage = Driver.Bare();
        // Centred, it covers 200 units to either side and 300 up and down. Each mover is centred
        // on one of its edges, so half of it is hidden: the first spans -250 to -150 across.
        var window = new Node { Size = new(400, 600), Background = Color.Parse("#483D8B") };
        Node[] movers =
        [
            new() { Size = new(100, 100), X = -200, Background = Color.Parse("#FFA500") },
            new() { Size = new(100, 100), X = 200, Y = -100, Background = Color.Parse("#FFA500") },
            new() { Size = new(100, 100), Y = -300, Background = Color.Parse("#FFA500") },
        ];
        foreach (var mover in movers) stage.World.Root.Add(mover);
        // Added last so that it is painted over the movers.
        stage.World.Root.Add(window);
        var info = new SKImageInfo(World.CanvasWidth, World.CanvasHeight);
        using var kept = SKSurface.Create(info);
        var renderer = new Renderer(stage.World);
        renderer.Draw(kept.Canvas, info.Rect);

        // Small enough a move that each box stays half hidden, and its old and new places overlap
        // into one patch.
        foreach (var mover in movers) mover.Position += new Vector2(3, 2);
        stage.Step();
        var patches = renderer.Draw(kept.Canvas, info.Rect);

        Assert.Equal(3, patches.Count);
        // Drawn in by one unit, because a patch may reach over the window's edge by part of a
        // pixel.
        var inside = SKRect.Inflate(window.Bounds.ToSkia(), -1, -1);
        Assert.All(patches, patch => Assert.False(inside.IntersectsWith(patch), $"{patch}"));
        using var fresh = Renderer.Snapshot(stage.World);
        Assert.Equal(0, DifferentBytes(kept.PeekPixels().GetPixelSpan(), fresh.PeekPixels().GetPixelSpan()));
    }

    [Fact]
    public void A_new_number_in_a_wide_bare_label_repaints_its_words_and_not_the_breadth_of_the_label()
    {
        var stage = Driver.Bare();
        stage.World.Root.Add(new Node { Size = new(576, 200), Background = Color.Parse("#483D8B") });
        // The label has no background, so the breadth beyond its words shows nothing that would
        // need painting again.
        var label = stage.World.Root.Add(new Text { Size = new(500, 40), Value = "1,204" });
        var info = new SKImageInfo(World.CanvasWidth, World.CanvasHeight);
        using var kept = SKSurface.Create(info);
        var renderer = new Renderer(stage.World);
        renderer.Draw(kept.Canvas, info.Rect);

        label.Value = "1,207";
        stage.Step();
        var patch = Assert.Single(renderer.Draw(kept.Canvas, info.Rect));

        // The label is 500 units wide; a patch of its whole box would fail the upper bound, and an
        // empty one the lower.
        Assert.InRange(patch.Width, 1, 100);
        using var fresh = Renderer.Snapshot(stage.World);
        Assert.Equal(0, DifferentBytes(kept.PeekPixels().GetPixelSpan(), fresh.PeekPixels().GetPixelSpan()));
    }

    [Fact]
    public void Many_small_changes_far_apart_are_repainted_apart()
    {
        var stage = Driver.Bare();
        // A grid of five columns 120 apart and four rows 200 apart. Cell 7 is in column 2 and row
        // 1, at X = -250 + 240 = -10 and Y = -450 + 200 = -250. Between neighbours there are at
        // least 110 empty units.
        var cells = Enumerable.Range(0, 20)
            .Select(i => stage.World.Root.Add(new Node
            {
                Size = new(10, 10),
                X = -250 + i % 5 * 120,
                Y = -450 + i / 5 * 200,
                Background = Color.Parse("#483D8B"),
            }))
            .ToList();
        var info = new SKImageInfo(World.CanvasWidth, World.CanvasHeight);
        using var kept = SKSurface.Create(info);
        var renderer = new Renderer(stage.World);
        renderer.Draw(kept.Canvas, info.Rect);

        foreach (var cell in cells) cell.Background = Color.Parse("#FFA500");
        stage.Step();
        var patches = renderer.Draw(kept.Canvas, info.Rect);

        // One patch for each cell: joining even two neighbours would repaint the empty space
        // between them and lower the count.
        Assert.Equal(cells.Count, patches.Count);
        using var fresh = Renderer.Snapshot(stage.World);
        Assert.Equal(0, DifferentBytes(kept.PeekPixels().GetPixelSpan(), fresh.PeekPixels().GetPixelSpan()));
    }

    [Fact]
    public void Turned_pictures_blended_into_the_pixels_look_as_the_general_drawing_makes_them()
    {
        var stage = Driver.Bare();
        stage.World.Instantiate("Prefabs/Samples/Widgets", stage.World.Root);
        AssertLooksAsTheGeneralDrawing(stage.World);
    }

    /// <summary>
    /// Covers a figure that is upright, slightly turned, at a right angle and turned past it, both
    /// shrunk and enlarged. The height takes nine tenths of the scale, so 1.3 becomes 1.3 by 1.17
    /// and the figure is stretched as well as turned.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(17, 1.3)]
    [InlineData(90, 0.6)]
    [InlineData(-135, 2.2)]
    public void A_turned_figure_with_transparent_margins_loses_no_pixel_at_any_angle(float degrees, float scale)
    {
        var stage = Driver.Bare();
        var figure = stage.World.Instantiate<Figure>("Prefabs/Boss/Boss_1", stage.World.Root);
        (figure.Rotation, figure.Scale) = (degrees, new Vector2(scale, scale * 0.9f));
        stage.Step(20);
        AssertLooksAsTheGeneralDrawing(stage.World);
    }

    [Fact]
    public void Large_overlapping_figures_and_what_is_painted_over_them_look_as_the_general_drawing_makes_them()
    {
        // Two large figures, each blended in bands on several cores, one over the other, then a box and words over both.
        var stage = Driver.Bare();
        var root = stage.World.Root;
        var behind = stage.World.Instantiate<Figure>("Prefabs/Boss/Boss_1", root);
        var before = stage.World.Instantiate<Figure>("Prefabs/Boss/Boss_1", root);
        (behind.Scale, behind.Position) = (new Vector2(1.6f), new Vector2(-60, 40));
        (before.Rotation, before.Scale, before.Position) = (-25, new Vector2(1.4f), new Vector2(70, -30));
        // Comes after both figures, so it has to be painted onto pixels that were blended rather
        // than drawn, and must not end up beneath them.
        root.Add(new Node { Size = new(120, 90), Position = new(10, 0), Background = Color.Parse("#FFD700") });
        root.Add(new Text { Size = new(300, 60), Position = new(0, 60), FontSize = 40, Value = "over both" });
        stage.Step(20);
        AssertLooksAsTheGeneralDrawing(stage.World);
    }

    // On a plain row, and on a row with a gradient, whose middle a narrow patch fills as a whole repaint fills it.
    [Theory]
    [InlineData("#30406A", "#30406A")]
    [InlineData("#30406A", "#141B33")]
    public void A_sliding_gauge_repaints_only_around_its_ends_and_shows_what_a_fresh_drawing_shows(string top, string bottom)
    {
        var stage = Driver.Bare();
        var root = stage.World.Root;
        root.Add(new Node { Size = new(420, 80), Background = new Shade(Color.Parse(top), Color.Parse(bottom)) });
        // A radius of 7 is half the height of 14, so both ends are half circles. An end drawn at a
        // slightly wrong place shows up in its curved edge.
        var bar = root.Add(new Bar
        {
            Size = new(356, 14),
            Radius = 7,
            Slides = 0.12f,
            Background = Color.Parse("#000000"),
            Color = new Shade(Color.Parse("#7CD35A"), Color.Parse("#2F7A22")),
        });
        var info = new SKImageInfo(World.CanvasWidth, World.CanvasHeight);
        using var kept = SKSurface.Create(info);
        var renderer = new Renderer(stage.World);
        stage.Step();
        renderer.Draw(kept.Canvas, info.Rect);

        // Down, nearly empty, up to full and down a hair, so that the left end comes into the track and leaves it again. Nearly
        // full, both ends change, and all between them is repainted.
        foreach (var amount in (float[])[0.4f, 0.02f, 1, 0.97f, 0, 0.6f])
        {
            bar.Amount = amount;
            // Every step is compared, not just the last, because a trace left behind by the
            // sliding end could be painted over before the bar comes to rest.
            for (var step = 0; step < 40; step++)
            {
                stage.Step();
                var patches = renderer.Draw(kept.Canvas, info.Rect);
                // The first two steps after a new amount are left out, and so are the amounts 1
                // and 0.97, where both ends change. Otherwise a patch must stay under 60 of the
                // bar's 356 units.
                if (amount < 0.9f && step > 1)
                    Assert.All(patches, patch => Assert.True(patch.Width < 60, $"{amount}, step {step}: {patch}"));
                using var fresh = Renderer.Snapshot(stage.World);
                // Compares byte for byte, without the allowance that DifferentBytes makes for soft
                // edges.
                var isSame = kept.PeekPixels().GetPixelSpan().SequenceEqual(fresh.PeekPixels().GetPixelSpan());
                Assert.True(isSame, $"{amount}, step {step}");
            }
        }
    }

    [Fact]
    public void A_figure_turned_and_then_laid_over_again_from_its_kept_colours_shows_no_trace_of_its_last_angle()
    {
        var stage = Driver.Bare();
        var figure = stage.World.Instantiate<Figure>("Prefabs/Boss/Boss_1", stage.World.Root);
        var over = new Node { Size = new(40, 40), Background = Color.Parse("#FFD700") };
        stage.World.Root.Add(over);
        // With world time standing still, the turn and the moving box are the only changes the
        // test makes between draws.
        stage.World.TimeScale = 0;
        var info = new SKImageInfo(World.CanvasWidth, World.CanvasHeight);
        using var kept = SKSurface.Create(info);
        var renderer = new Renderer(stage.World);

        // Each turn blends the figure anew into the colours kept at the last angle; the box moving over it then has it
        // painted again from them.
        foreach (var degrees in (float[])[0, 35, -20, 160])
        {
            figure.Rotation = degrees;
            stage.Step();
            renderer.Draw(kept.Canvas, info.Rect);
            // The figure itself is unchanged for the second draw of each round. The box starts at
            // the centre and travels 36 by 28 units in all four rounds, so it stays near the
            // figure's middle.
            over.Position += new Vector2(9, 7);
            stage.Step();
            renderer.Draw(kept.Canvas, info.Rect);
            using var fresh = Renderer.Snapshot(stage.World);
            Assert.InRange(DifferentBytes(kept.PeekPixels().GetPixelSpan(), fresh.PeekPixels().GetPixelSpan()), 0, 40);
        }
    }

    [Fact]
    public void The_inspector_names_what_a_player_would_trip_over()
    {
        var stage = Driver.Bare();
        var root = stage.World.Root;
        root.Add(new Text { Name = "Long", Size = new(40, 20), Value = "far too many words" });
        // The last private use character of Unicode, for which ordinary fonts have no glyph.
        root.Add(new Text { Name = "Glyph", Size = new(40, 20), Y = 100, Value = "\U0010FFFD" });
        root.Add(new Image { Name = "Blank", Size = new(40) });
        // Spans 250 to 310 from the centre, while the canvas ends at 288, so part of the button is
        // off the screen.
        root.Add(new Button { Name = "Off", Size = new(60), X = 280 });
        root.Add(new Button { Name = "Under", Size = new(60), Y = 200 });
        // Larger than Under, at the same place and added later, so it covers it entirely. It has
        // no fault itself and is missing from the expected list.
        root.Add(new Button { Name = "Over", Size = new(80), Y = 200 });
        stage.World.Platform.Audio.PlayEffect("Sound/none");

        // Only the first word of each fault is compared: the node's name with a colon, or "the"
        // for the sound that does not exist. The order counts too, with the nodes as they were
        // added and the sound last.
        Assert.Equal(["Long:", "Glyph:", "Blank:", "Off:", "Under:", "the"],
            Inspector.Faults(stage.World).Select(fault => fault.Split(' ')[0]));
    }

    [Theory]
    [InlineData("#8000FF", true)]
    [InlineData("#0000FF", true)]
    [InlineData("#FF09FF", false)]
    [InlineData("#FFD400", false)]
    public void Words_keep_the_colour_of_their_tag_and_only_dark_ones_get_a_light_halo(string color, bool hasHalo)
    {
        var stage = Driver.Bare();
        stage.World.Root.Add(new Text { Size = new(200, 60), FontSize = 40, Value = $"<color={color}>WM</color>" });
        stage.Step();
        using var picture = Renderer.Snapshot(stage.World);
        using var pixels = SKBitmap.FromImage(picture);
        var ink = Color.Parse(color).ToSkia();
        var drawn = pixels.Pixels;

        // Some pixel inside the strokes must have the tag's own colour, so a halo or shading that
        // tinted the whole letter would fail.
        Assert.Contains(drawn, pixel => Near(pixel, ink));
        // Looks for a pixel that is nearly white. None of the four inks can pass for one, as each
        // has a channel far below its limit: #FF09FF has a green of 9 and #FFD400 a blue of 0.
        Assert.Equal(hasHalo, drawn.Any(pixel => pixel.Red > 230 && pixel.Green > 225 && pixel.Blue > 210));

        static bool Near(SKColor a, SKColor b) =>
            Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 12;
    }

    [Fact]
    public void A_tiled_picture_paints_each_tile_once_in_its_place_until_forgotten_or_zoomed()
    {
        var stage = Driver.Bare();
        var board = stage.World.Root.Add(new TiledBoard());
        stage.Step();

        // The board's centre is the canvas's, (288, 512): six columns of 128 pixels from -384 and nine rows from -512.
        using (var picture = SKBitmap.FromImage(Renderer.Snapshot(stage.World)))
        {
            Assert.Equal(6 * 9, board.TakePainted());
            // The square reaches 50 units from the centre. Column 288 + 49 is its last red one and
            // row 512 - 50 its first, so a tile misplaced by a single pixel is noticed.
            Assert.Equal(SKColors.Red, picture.GetPixel(288 + 49, 512 - 50));
            Assert.Equal(SKColors.Blue, picture.GetPixel(288 + 50, 512));
        }

        // A second picture at the same density has to come wholly from the tiles already painted.
        using (Renderer.Snapshot(stage.World)) Assert.Equal(0, board.TakePainted());

        // The rectangle lies across x = 0 and y = 128, both of which are borders between tiles, so
        // it touches two columns and two rows.
        board.Tiles.Forget(new Rect(-10, 120, 10, 130));
        using (Renderer.Snapshot(stage.World)) Assert.Equal(2 * 2, board.TakePainted());

        using (var picture = SKBitmap.FromImage(Renderer.Snapshot(stage.World, density: 2)))
        {
            // At density 2 a tile of 128 pixels covers 64 units, so none of the earlier ones fit
            // and more are needed: ten columns and seventeen rows.
            Assert.Equal(10 * 17, board.TakePainted());
            // The square's edge is now 100 pixels from the centre, so 99 to the right is its last
            // red pixel and 101 to the left lies just outside.
            Assert.Equal(SKColors.Red, picture.GetPixel(576 + 99, 1024 + 99));
            Assert.Equal(SKColors.Blue, picture.GetPixel(576 - 101, 1024));
        }
    }

    /// <summary>A red square of 100 units on blue, painted into tiles.</summary>
    private sealed class TiledBoard : Node
    {
        private int painted;

        /// <summary>
        /// Runs once for each tile that needs painting. It draws the whole picture in the board's
        /// units, and the tile keeps its own part of it.
        /// </summary>
        public TiledBoard() => Tiles = new Tiles(painter =>
        {
            painted++;
            painter.Clear(Color.Parse("#0000FF"));
            painter.Rectangle(new Rect(-50, -50, 50, 50), Color.Parse("#FF0000"));
        });

        public Tiles Tiles { get; }

        protected override bool Paints => true;

        /// <summary>
        /// Sets the count back to zero as it reads it, so each assertion sees the tiles painted
        /// since the one before.
        /// </summary>
        public int TakePainted() => Interlocked.Exchange(ref painted, 0);

        protected override void Paint(Painter painter) => Tiles.Draw(painter);
    }

    /// <summary>
    /// Drawn as on a graphics card: a recording has no pixels to write into or keep, so everything goes the general way
    /// and every node is painted in its exact place.
    /// </summary>
    /// <summary>Blended and kept pixels may differ from the general drawing only by rounding, in a few channels.</summary>
    // On a machine without spare cores a helper holds up the first frame that shares after each pause, so the pauses grow
    // to some four minutes and stay there; a hold-up that comes a minute or more after sharing again begins with a second.
    [Fact]
    public void Hold_ups_that_keep_coming_lengthen_the_blending_alone_and_one_after_a_quiet_minute_shortens_it_again()
    {
        var pause = new SharingPause();
        var (step, lengths) = (0L, new List<long>());
        for (var i = 0; i < 11; i++)
        {
            pause.HeldUp(step);
            var resumes = step;
            while (!pause.Allows(resumes)) resumes++;
            lengths.Add(resumes - step);
            step = resumes;
        }

        // Doubles from 60 up to 15360, which is 256 seconds at 60 steps a second, and then stays
        // there.
        Assert.Equal([60, 120, 240, 480, 960, 1920, 3840, 7680, 15360, 15360, 15360], lengths);
        Assert.False(pause.Allows(step - 1));

        // A minute of sharing without a hold-up, and then one a step short of a minute.
        pause.HeldUp(step += 3600);
        Assert.True(pause.Allows(step + 60) && !pause.Allows(step + 59));
        // The pause of 60 ends first and 3599 steps of sharing follow, one too few, so the length
        // doubles to 120 instead of starting over.
        pause.HeldUp(step += 60 + 3599);
        Assert.True(pause.Allows(step + 120) && !pause.Allows(step + 119));
    }

    private static void AssertLooksAsTheGeneralDrawing(World world)
    {
        using var blended = Renderer.Snapshot(world);
        using var general = DrawnWithoutKeptPixels(world, new SKImageInfo(World.CanvasWidth, World.CanvasHeight));
        Assert.InRange(DifferentBytes(blended.PeekPixels().GetPixelSpan(), general.PeekPixels().GetPixelSpan()), 0, 40);
    }

    /// <summary>
    /// The recorder only notes down the drawing commands. They are played onto a real surface once
    /// the recording has ended, which gives pixels to compare. The caller owns the returned image
    /// and has to dispose of it.
    /// </summary>
    internal static SKImage DrawnWithoutKeptPixels(World world, SKImageInfo info)
    {
        using var recorder = new SKPictureRecorder();
        new Renderer(world).Draw(recorder.BeginRecording(info.Rect), info.Rect);
        using var picture = recorder.EndRecording();
        using var surface = SKSurface.Create(info);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    // Soft edges may come out a shade apart where a patch cuts them.
    internal static int DifferentBytes(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        var count = 0;
        // Counts colour channels, not pixels: a difference of 24 passes and 25 counts, and one
        // pixel can add up to four. The length of a rules, so both pictures must have the same
        // size.
        for (var i = 0; i < a.Length; i++) count += Math.Abs(a[i] - b[i]) > 24 ? 1 : 0;
        return count;
    }
}
