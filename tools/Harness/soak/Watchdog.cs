using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>Watches one start of the game for states that a player could not get out of.</summary>
public sealed class Watchdog(GameSession game, BadLine line)
{
    private const int LongestWithNothingToTap = 60;

    /// <summary>The popups behind which the game waits for the player.</summary>
    private static readonly Type[] Stoppers =
    [
        typeof(RestPanel), typeof(EndlessPopup), typeof(PopPause), typeof(PopOptionLoad), typeof(PopDownLoad), typeof(PopServer),
        typeof(PopError),
    ];

    private readonly Dictionary<string, double> since = [];

    /// <summary>When the player began to find no control within reach, with no request on its way since.</summary>
    private double? nothingToTapSince;

    /// <summary>
    /// Whether the player found any control within reach. Only a look tells: a screen may change while the player watches a
    /// fight, and one look that finds a control ends the search.
    /// </summary>
    /// <exception cref="HarnessException">Looks over a minute have found nothing.</exception>
    public void Looked(bool hasControls)
    {
        var now = game.World.RealTime;
        nothingToTapSince = hasControls ? null : nothingToTapSince ?? now;
        if (now - nothingToTapSince > LongestWithNothingToTap)
            throw new HarnessException($"There is nothing to tap ({LongestWithNothingToTap} s).");
    }

    /// <exception cref="HarnessException">Something has lasted too long.</exception>
    public void Check()
    {
        var (world, gm) = (game.World, game.gm);
        var isSpinning = gm.Screen<PopLoading>() is { IsShown: true };
        var isWaiting = gm.callApi.IsWaiting || line.IsBusy;
        var isOnMainScreen = world.SceneName == Scene.MainGame;
        var isRunning = world.TimeScale > 0 && gm.Screen<PopError>() is not { IsShown: true };
        var isFighting = gm.Screen<TopGame>()?.IsFighting;

        if (isWaiting) nothingToTapSince = null;
        if (gm.Screen<PopError>() is { IsShown: true } && !line.MayHaveEndedTheGame)
            throw new HarnessException($"The game ends with the error {gm.sErrorMsg}, and not through the line's fault.");

        Limit(180, "The spinner does not end", isSpinning);
        Limit(5, "The spinner turns with no request on its way", isSpinning && !isWaiting && !IsStoppedOnPurpose());
        Limit(10, "Time stands still for no reason", world.TimeScale == 0 && !isWaiting && !IsStoppedOnPurpose());
        Limit(600, "Time stands still for good", world.TimeScale == 0);
        Limit(5, "The main screen runs at a fight's speed", isOnMainScreen && world.TimeScale > 1);
        Limit(90, "The idle battle has stopped", isFighting == false && isRunning && !MayRestInTower(gm));
        Limit(300, "An idle fight does not end", isFighting == true && isRunning);
    }

    /// <summary>The climb waits for the choice of a tower or a reward, and ends at a refusal.</summary>
    private bool MayRestInTower(GameManager gm) =>
        gm.IsInEndlessTower && (gm.EndlessFloor == 0 || gm.IsAtEndlessSummit || line.MayHaveEndedTheGame);

    private bool IsStoppedOnPurpose() => game.World.Root.Descendants.SelectMany(node => node.Components)
        .Any(screen => screen.IsShown && Stoppers.Any(type => type.IsInstanceOfType(screen)));

    private void Limit(int seconds, string fault, bool holds)
    {
        var now = game.World.RealTime;
        if (!holds) since.Remove(fault);
        else if (!since.TryAdd(fault, now) && now - since[fault] > seconds) throw new HarnessException($"{fault} ({seconds} s).");
    }
}
