/*
 * Checks pictures by the pixels they leave: tests write small SVG files, show them through a
 * layout, draw the world with Renderer.Snapshot and look at the result or at the fault it raises.
 * Those about work off the game's thread first move the world to a second scene. KeptPixelsTests
 * goes without a layout and asks a sprite for its pixels directly, to see which sizes are still
 * kept.
 */
using SkiaSharp;

namespace Fivefold.Tests.Engine;

public sealed class PictureTests : Stage
{
    /// <summary>
    /// Across and down are shares of the node's box. A tint multiplies, so under green the red
    /// turns black and the white green. A turn of 90 goes against the clock and brings the red left
    /// half to the bottom. Amount 0.5 from the right leaves the left half undrawn.
    /// </summary>
    [Theory]
    [InlineData("Plain", 0.25, 0.5, "#FF0000")]
    [InlineData("Plain", 0.75, 0.5, "#FFFFFF")]
    [InlineData("Mirrored", 0.25, 0.5, "#FFFFFF")]
    [InlineData("Tinted", 0.25, 0.5, "#000000")]
    [InlineData("Tinted", 0.75, 0.5, "#00FF00")]
    [InlineData("Half", 0.25, 0.5, "none")]
    [InlineData("Half", 0.75, 0.5, "#FFFFFF")]
    [InlineData("Turned", 0.3, 0.25, "#FFFFFF")]
    [InlineData("Turned", 0.3, 0.75, "#FF0000")]
    [InlineData("Framed", 0.04, 0.5, "#FF0000")]
    [InlineData("Framed", 0.125, 0.5, "#FFFFFF")]
    [InlineData("Framed", 0.96, 0.5, "#FF0000")]
    public void Pictures_are_mirrored_tinted_filled_turned_and_sliced(string name, double across, double down, string colour)
    {
        // Red on the left half, white on the right; the frame is a red border of 10 round a white middle.
        Write("Img/half.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20">
              <rect width="10" height="20" fill="#F00"/><rect x="10" width="10" height="20" fill="#FFF"/>
            </svg>
            """);
        // With data-slice the borders keep their 10 while the middle stretches. In a box 240 wide,
        // 0.04 is 9.6 and still red, and 0.125 is 30 and white; stretched as a whole, the border
        // would be 80 wide and 30 would be red.
        Write("Img/frame.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 30" data-slice="10">
              <rect width="30" height="30" fill="#F00"/><rect x="10" y="10" width="10" height="10" fill="#FFF"/>
            </svg>
            """);
        var page = Build("""
            <Node>
              <Image name="Plain" src="Img/half" left="0" top="0" size="40"/>
              <Image name="Mirrored" src="Img/half" mirror="true" left="0" top="50" size="40"/>
              <Image name="Tinted" src="Img/half" tint="#00FF00" left="0" top="100" size="40"/>
              <Image name="Half" src="Img/half" amount="0.5" fillFrom="right" left="0" top="150" size="40"/>
              <Image name="Turned" src="Img/half" rotation="90" left="0" top="200" size="40"/>
              <Image name="Framed" src="Img/frame" left="0" top="250" width="240" height="40"/>
            </Node>
            """);
        var box = page.Find(name).Bounds;

        using var picture = SKBitmap.FromImage(Renderer.Snapshot(World));
        var seen = picture.GetPixel((int)(box.Left + box.Width * across), (int)(box.Top + box.Height * down));

        // For "none" the measure is a spot that no picture covers, as they end at 240 across and
        // 290 down.
        var expected = colour == "none" ? picture.GetPixel(500, 1000) : Color.Parse(colour).ToSkia();
        Assert.True(
            Math.Abs(seen.Red - expected.Red) + Math.Abs(seen.Green - expected.Green) + Math.Abs(seen.Blue - expected.Blue)
            + Math.Abs(seen.Alpha - expected.Alpha) < 60, $"{name} shows {seen} where {expected} belongs");
    }

    /// <summary>
    /// The blue rim is 1 of 40 units, so 3 pixels at size 120 and about 2 at scale 0.7; a drawing
    /// that lost the outermost pixels would show it there. Up to 40 bytes of the whole canvas may
    /// differ between the two ways of drawing.
    /// </summary>
    [Theory]
    [InlineData(17, 1)]
    [InlineData(90, 2.5)]
    [InlineData(-135, 0.7)]
    [InlineData(3, 1.9)]
    public void A_turned_picture_keeps_its_outermost_pixels_as_the_general_drawing_makes_them(float degrees, float scale)
    {
        // Coloured up to its very edges, with a corner of another colour and a hole, so that it is blended, not copied.
        Write("Img/edged.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40">
              <path fill-rule="evenodd" fill="#2050F0" d="M0 0H40V40H0Z M1 1H39V39H1Z"/>
              <path fill-rule="evenodd" fill="#F03020" d="M1 1H39V39H1Z M18 18H22V22H18Z"/>
              <rect width="3" height="3" fill="#20F060"/>
            </svg>
            """);
        Build($"""<Node><Image src="Img/edged" size="120" rotation="{degrees.ToText()}" scale="{scale.ToText()}"/></Node>""");

        using var blended = Renderer.Snapshot(World);
        using var general = DrawingTests.DrawnWithoutKeptPixels(World, new SKImageInfo(World.CanvasWidth, World.CanvasHeight));

        var apart = DrawingTests.DifferentBytes(blended.PeekPixels().GetPixelSpan(), general.PeekPixels().GetPixelSpan());
        Assert.InRange(apart, 0, 40);
    }

    [Fact]
    public void A_figure_piece_that_cannot_be_drawn_fails_where_it_is_shown_whichever_thread_crops_it()
    {
        // A fault in a piece cropped aside must not be lost.
        GoToSecondScene();
        Write("Prefabs/Broken.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20">
              <g id="arm" data-pivot="10 10"><use href="#missing"/></g>
            </svg>
            """);
        Build("""<Node><Figure src="Prefabs/Broken" size="20"/></Node>""");

        // Building has passed, so the fault comes up in the drawing. Dispose frees the image
        // should none come up.
        var fault = Assert.Throws<ContentException>(() => Renderer.Snapshot(World).Dispose());
        Assert.Contains("#missing", fault.Message);
    }

    [Fact]
    public async Task Pictures_read_ahead_show_without_their_files_and_a_fault_waits_for_the_frame_that_shows_them()
    {
        GoToSecondScene();
        Write("Img/red.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20"><rect width="20" height="20" fill="#F00"/></svg>
            """);
        Write("Prefabs/RedFigure.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20">
              <g id="arm" data-pivot="10 10"><rect width="20" height="20" fill="#F00"/></g>
            </svg>
            """);
        Write("Prefabs/Broken.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20">
              <g id="arm" data-pivot="10 10"><use href="#missing"/></g>
            </svg>
            """);
        // The last two cannot be shown, yet waiting for them must not throw: a fault met while
        // reading ahead does not reach the one who asked for it.
        await Task.WhenAll(
            World.Content.ReadPictureAhead("Img/red"),
            World.Content.ReadFigureAhead("Prefabs/RedFigure"),
            World.Content.ReadFigureAhead("Prefabs/Broken"),
            World.Content.ReadPictureAhead("Img/none"));

        // With these files gone, only what was read ahead can supply the red pixels below.
        File.Delete(Path.Combine(World.Content.Root, "Img/red.svg"));
        File.Delete(Path.Combine(World.Content.Root, "Prefabs/RedFigure.svg"));
        var page = Build("""
            <Node>
              <Image name="Picture" src="Img/red" left="0" top="0" size="40"/>
              <Figure name="Figure" src="Prefabs/RedFigure" left="0" top="50" size="40"/>
            </Node>
            """);
        using (var picture = SKBitmap.FromImage(Renderer.Snapshot(World)))
        {
            foreach (var middle in new[] { page.Find("Picture").Bounds.Middle(), page.Find("Figure").Bounds.Middle() })
                Assert.Equal(SKColors.Red, picture.GetPixel((int)middle.X, (int)middle.Y));
        }

        // A missing image fails at Build, a figure with a broken piece only when drawn. The figure
        // comes last because it stays in the world for later snapshots.
        Assert.Throws<ContentException>(() => Build("""<Node><Image src="Img/none"/></Node>"""));
        Build("""<Node><Figure src="Prefabs/Broken" size="20"/></Node>""");
        Assert.Contains("#missing", Assert.Throws<ContentException>(() => Renderer.Snapshot(World).Dispose()).Message);
    }

    /// <summary>A second scene lets pictures be cropped and read aside, off the game's thread.</summary>
    private void GoToSecondScene()
    {
        // A load takes effect only with a step, so each scene needs one. Call this before Build,
        // as nodes built earlier would go with the scene being left.
        Write("Scenes/First.xml", "<Node/>");
        Write("Scenes/Second.xml", "<Node/>");
        World.LoadScene("First");
        Driver.Step();
        World.LoadScene("Second");
        Driver.Step();
    }
}

/// <summary>The kept pixels are shared by every world, so these run while nothing else draws.</summary>
[CollectionDefinition(nameof(KeptPixelsTests), DisableParallelization = true)]
[Collection(nameof(KeptPixelsTests))]
public sealed class KeptPixelsTests : Stage
{
    [Fact]
    public void A_large_picture_out_of_sight_is_forgotten_long_before_small_ones()
    {
        Write("Img/square.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#F00"/></svg>
            """);
        var picture = World.Content.Sprite("Img/square");
        var (large, small, busy) = (new SKSizeI(1024, 1024), new SKSizeI(16, 16), new SKSizeI(8, 8));
        // Pixels are kept for each size apart, and the same size gives the same object for as long
        // as it is kept. The large size holds 1,048,576 pixels, the small one 256.
        var (backdrop, icon) = (picture.Rasterise(large), picture.Rasterise(small));

        // Some forty thousand drawings of another picture: a few seconds of battle.
        for (var drawing = 0; drawing < 40_000; drawing++) picture.Rasterise(busy);

        // The loop adds a single entry of 8 by 8, so the large pixels lose their place by going
        // unused and not by being crowded out. A new object shows that they were made afresh.
        Assert.NotSame(backdrop, picture.Rasterise(large));
        Assert.Same(icon, picture.Rasterise(small));
    }
}
