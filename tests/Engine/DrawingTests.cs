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
        var renderer = new Renderer(stage.World);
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

        Assert.Empty(renderer.Draw(kept.Canvas, info.Rect));
    }

    [Fact]
    public void A_list_that_scrolls_to_and_fro_shows_what_a_fresh_drawing_shows_and_repaints_only_itself()
    {
        var stage = Driver.Bare();
        var page = stage.World.Instantiate("Prefabs/Samples/Widgets", stage.World.Root);
        var list = page.Find<ScrollView>("List");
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
            if (i < 4) Assert.All(patches, patch => Assert.True(near.Contains(patch), $"{patch}"));

            // Moving, the rows may stand up to half a pixel off. Once still they stand where a fresh picture of the screen
            // puts them, and that is exactly where a drawing that keeps no pixels does. Kept pixels resting on a whole pixel
            // may differ from painted ones in a few bytes of an edge.
            stage.Step();
            renderer.Draw(kept.Canvas, info.Rect);
            using var fresh = Renderer.Snapshot(stage.World);
            using var exact = DrawnWithoutKeptPixels(stage.World, info);
            var isWhole = offset == MathF.Round(offset);
            Assert.InRange(DifferentBytes(kept.PeekPixels().GetPixelSpan(), fresh.PeekPixels().GetPixelSpan()), 0, isWhole ? 40 : 0);
            Assert.Equal(0, DifferentBytes(fresh.PeekPixels().GetPixelSpan(), exact.PeekPixels().GetPixelSpan()));
        }
    }

    [Fact]
    public void Turned_pictures_blended_into_the_pixels_look_as_the_general_drawing_makes_them()
    {
        var stage = Driver.Bare();
        stage.World.Instantiate("Prefabs/Samples/Widgets", stage.World.Root);
        var info = new SKImageInfo(World.CanvasWidth, World.CanvasHeight);
        using var blended = Renderer.Snapshot(stage.World);
        using var general = DrawnWithoutKeptPixels(stage.World, info);

        Assert.InRange(DifferentBytes(blended.PeekPixels().GetPixelSpan(), general.PeekPixels().GetPixelSpan()), 0, 40);
    }

    [Fact]
    public void The_inspector_names_what_a_player_would_trip_over()
    {
        var stage = Driver.Bare();
        var root = stage.World.Root;
        root.Add(new Text { Name = "Long", Size = new(40, 20), Value = "far too many words" });
        root.Add(new Text { Name = "Glyph", Size = new(40, 20), Y = 100, Value = "\U0010FFFD" });
        root.Add(new Image { Name = "Blank", Size = new(40) });
        root.Add(new Button { Name = "Off", Size = new(60), X = 280 });
        root.Add(new Button { Name = "Under", Size = new(60), Y = 200 });
        root.Add(new Button { Name = "Over", Size = new(80), Y = 200 });
        stage.World.Platform.Audio.PlayEffect("Sound/none");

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

        Assert.Contains(drawn, pixel => Near(pixel, ink));
        Assert.Equal(hasHalo, drawn.Any(pixel => pixel.Red > 230 && pixel.Green > 225 && pixel.Blue > 210));

        static bool Near(SKColor a, SKColor b) =>
            Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 12;
    }

    /// <summary>
    /// Drawn as on a graphics card: a recording has no pixels to write into or keep, so everything goes the general way
    /// and every node is painted in its exact place.
    /// </summary>
    private static SKImage DrawnWithoutKeptPixels(World world, SKImageInfo info)
    {
        using var recorder = new SKPictureRecorder();
        new Renderer(world).Draw(recorder.BeginRecording(info.Rect), info.Rect);
        using var picture = recorder.EndRecording();
        using var surface = SKSurface.Create(info);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    // Soft edges may come out a shade apart where a patch cuts them.
    private static int DifferentBytes(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        var count = 0;
        for (var i = 0; i < a.Length; i++) count += Math.Abs(a[i] - b[i]) > 24 ? 1 : 0;
        return count;
    }
}
