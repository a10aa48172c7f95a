/*
 * Tests the tools of long automatic play: that a soak with one seed repeats its journal line by
 * line, that the watchdog reports a screen with nothing to tap only after a long enough spell, and
 * that a fault in each frame neither piles up alerts nor stops the game.
 */
using Fivefold.Game;

namespace Fivefold.Tests;

public class SoakTests
{
    [Fact]
    public void A_short_soak_is_clean_and_goes_the_same_way_again()
    {
        Assert.Equal(Play(), Play());

        static string[] Play()
        {
            using var soak = new Soak(seed: 1, new Coverage());
            soak.Run(TimeSpan.FromMinutes(2));
            return [.. soak.Journal.Lines];
        }
    }

    [Fact]
    public void Nothing_to_tap_is_a_fault_only_when_every_look_over_a_minute_found_nothing()
    {
        using var game = GameSession.NewPlayer();
        var watchdog = new Watchdog(game, new BadLine(new Random(1), new Journal(), new Coverage()));
        watchdog.Looked(false);
        game.Step(70 * World.StepsPerSecond);

        // A player who watched a fight to its end looks again, and finds the result's button.
        watchdog.Looked(true);
        watchdog.Looked(false);
        game.Step(40 * World.StepsPerSecond);
        watchdog.Looked(false);
        game.Step(30 * World.StepsPerSecond);
        // The look that found something starts the count anew: the spell has lasted 40 seconds at
        // the look before, which passes, and 70 here, which throws.
        Assert.Throws<HarnessException>(() => watchdog.Looked(false));
    }

    [Fact]
    public void A_fault_in_every_frame_is_announced_once_and_play_goes_on()
    {
        using var game = GameSession.NewPlayer();
        game.World.FaultHandler = _ => game.gm.AnnounceFault();
        // Throws at each step's interval, so three steps offer several chances for a repeated
        // alert.
        game.gm.EveryRealTime(World.StepSeconds, () => throw new InvalidOperationException());
        game.Step(3);
        Assert.Equal(game.gm.Text(FaultText.Notice), game.Alert);

        game.Tap("PopAlert/Bg/BtnClose");
        game.AwaitFight();
        Assert.Null(game.Alert);
    }
}
