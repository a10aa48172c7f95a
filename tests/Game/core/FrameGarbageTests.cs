using System.Numerics;
using SkiaSharp;

namespace Fivefold.Tests;

/// <summary>
/// Each young collection stops a frame for milliseconds. Over a battle in full swing, with a list or board swinging to and
/// fro, a frame that shows nothing new must make no garbage: in the step, nor in the drawing.
/// </summary>
public sealed class FrameGarbageTests
{
    private static readonly SKImageInfo Screen = new(World.CanvasWidth, World.CanvasHeight);

    public static TheoryData<string> Screens => RepaintTests.Screens;

    [Theory]
    [MemberData(nameof(Screens))]
    public void Most_frames_of_a_busy_screen_allocate_nothing(string screen)
    {
        using var game = GameSession.AtLevel(80);
        game.GoToStage(2101);
        var view = RepaintTests.Open(game, screen);
        using var surface = SKSurface.Create(Screen);
        var renderer = new Renderer(game.World);
        var frames = new List<long>();

        // The first frames put the lists' pixels aside and meet the pictures for the first time.
        for (var frame = 0; frame < 300; frame++)
        {
            if (view is not null) view.Offset += new Vector2(MathF.Cos(frame / 70f), MathF.Sin(frame / 50f)) * 6;
            var (before, sent) = (GC.GetAllocatedBytesForCurrentThread(), game.Http.Sent.Count);
            game.Step();
            renderer.Draw(surface.Canvas, Screen.Rect);

            // The harness answers a request inside the step, which the game never does.
            if (frame >= 60 && game.Http.Sent.Count == sent) frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Blows, damage numbers and new lines of chat come now and then, and may allocate.
        frames.Sort();
        var median = frames[frames.Count / 2];
        Assert.True(median == 0, $"Half the frames allocate {median} bytes or more; the busiest {frames[^1]}.");
    }
}
