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
    public void A_fault_in_every_frame_is_announced_once_and_play_goes_on()
    {
        using var game = GameSession.NewPlayer();
        game.World.FaultHandler = _ => game.gm.AnnounceFault();
        game.gm.EveryRealTime(World.StepSeconds, () => throw new InvalidOperationException());
        game.Step(3);
        Assert.Equal(game.gm.Text(FaultText.Notice), game.Alert);

        game.Tap("PopAlert/Bg/BtnClose");
        game.AwaitFight();
        Assert.Null(game.Alert);
    }
}
