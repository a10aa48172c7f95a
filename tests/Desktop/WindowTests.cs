/*
 * Tests the window's timing and geometry without opening a window. Machine stands in for the
 * system clock: Work advances date and timestamp together, while setting Date alone imitates
 * sleep, and FrameClock must tell the two apart.
 */
using System.Numerics;
using Fivefold.Desktop;
using SkiaSharp;

namespace Fivefold.Tests;

public class WindowTests
{
    private readonly Machine machine = new();

    [Theory]
    [InlineData(7)]
    [InlineData(100)]
    public void Sixty_steps_run_in_a_second_however_often_the_window_draws(int millisecondsPerFrame)
    {
        var clock = new FrameClock(machine);
        var steps = 0;
        // Both cases cover exactly 7000 ms, in 1000 frames or in 70, so 7 seconds at 60 steps each
        // give 420. Time left over from a 7 ms frame must carry into the next.
        for (var elapsed = 0; elapsed < 7000; elapsed += millisecondsPerFrame)
        {
            machine.Work(TimeSpan.FromMilliseconds(millisecondsPerFrame));
            steps += clock.Tick(() => Assert.Fail("The machine did not sleep."));
        }

        Assert.Equal(420, steps);
    }

    [Fact]
    public void A_sleep_is_reported_at_the_date_when_it_began_and_is_not_caught_up()
    {
        var clock = new FrameClock(machine);
        var evening = machine.Date;
        DateTimeOffset? pausedAt = null;

        machine.Date += TimeSpan.FromHours(8);

        // The callback runs while the clock still shows the evening; the clock moves to the
        // morning by the time Tick returns, with no steps owed.
        Assert.Equal(0, clock.Tick(() => pausedAt = clock.GetUtcNow()));
        Assert.Equal((evening, evening.AddHours(8)), (pausedAt, clock.GetUtcNow()));
    }

    [Fact]
    public void The_mouse_finds_the_canvas_in_a_wide_high_density_window()
    {
        // The canvas takes the full height and 1152 pixels of width, leaving (2000 - 1152) / 2 =
        // 424 on each side. The mouse is in window units of two pixels, so x = 312 becomes 312 -
        // 212 = 100.
        var fit = new CanvasFit(new SKSizeI(2000, 2048), PixelDensity: 2);

        Assert.Equal(new SKRectI(424, 0, 1576, 2048), fit.Area);
        Assert.Equal(new Vector2(100, 300), fit.ToCanvas(new Vector2(312, 300)));
        Assert.Equal(new Vector2(312, 300), fit.ToWindow(new Vector2(100, 300)));
    }

    /// <summary>A machine whose date can move on without its timestamp, as in sleep.</summary>
    private sealed class Machine : TimeProvider
    {
        private TimeSpan awake;

        public DateTimeOffset Date { get; set; } = new(2030, 1, 1, 22, 0, 0, TimeSpan.Zero);

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override DateTimeOffset GetUtcNow() => Date;

        public override long GetTimestamp() => awake.Ticks;

        public void Work(TimeSpan time) => (Date, awake) = (Date + time, awake + time);
    }
}
