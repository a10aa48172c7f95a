using Fivefold.Game;
using SkiaSharp;

namespace Fivefold.Harness;

/// <summary>
/// Lets a <see cref="Monkey"/> play over a <see cref="BadLine"/>, one account after another, in sittings that each end with a
/// fresh log-in. Everything follows from the seed, so a fault comes again when the seed is run again.
/// </summary>
public sealed class Soak : IDisposable
{
    private const int SittingsPerAccount = 2, ShortStay = 10, LongestWayHomeSeconds = 1200;

    /// <summary>Long enough for a resend, and for whatever sends at the end of an animation.</summary>
    private const int QuietSteps = 10 * World.StepsPerSecond;

    /// <summary>Enough for the game to read a reply that came at once.</summary>
    private const int ReadingSteps = 3;

    private static readonly int[] Stays = [0, 5, 60, 180];

    private readonly Random random;
    private readonly Coverage coverage;
    private readonly BadLine line;
    private readonly Monkey monkey;
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(World.CanvasWidth / 2, World.CanvasHeight / 2));
    private TestServer? server;
    private GameSession game = null!;
    private Watchdog watchdog = null!;
    private Renderer renderer = null!;
    private int nextOpening;
    private double stayUntil;

    public Soak(int seed, Coverage coverage)
    {
        (random, this.coverage) = (new Random(seed), coverage);
        nextOpening = random.Next(Opening.All.Count);
        line = new BadLine(random, Journal, coverage);
        monkey = new Monkey(random, Journal, coverage, Wait);
    }

    public Journal Journal { get; } = new();

    private bool IsHome => game.World.SceneName == Scene.MainGame;

    private bool IsWaiting => line.IsBusy || game.gm.callApi.IsWaiting;

    /// <summary>Plays for at least so long. It throws whatever the game throws, and what the checks find.</summary>
    public void Run(TimeSpan span)
    {
        for (var sitting = 0; Journal.Seconds < span.TotalSeconds; sitting++)
        {
            if (sitting % SittingsPerAccount == 0) TakeNewDevice();
            Sit(until: Math.Min(Journal.Seconds + random.Next(60, 300), span.TotalSeconds));
            ComeHome();
            LogInAfresh();
        }
    }

    /// <summary>Whether there was a game to take a picture of: a fault may come before the first start.</summary>
    public bool SavePicture(string file)
    {
        if (game is null) return false;
        game.SavePicture(file);
        return true;
    }

    public void Dispose()
    {
        surface.Dispose();
        server?.Dispose();
    }

    private void TakeNewDevice()
    {
        var opening = Opening.All[nextOpening++ % Opening.All.Count];
        Note("accounts", $"begin with {opening.Name}");
        line.HangUp();
        server?.Dispose();
        server = opening.StartServer(random.Next());
        game = opening.SetUp(server, random.Pick(Gallery.Languages));
        game.Boot(random.Next());
        opening.Moves?.Invoke(game.EnterMain());
        game.Http.Line = line.Send;
        stayUntil = Journal.Seconds + (opening.Moves is null ? 0 : random.Next(ShortStay, Stays[^1]));
        Watch();
    }

    private void Start()
    {
        Note("starts", "start the game");
        line.HangUp();
        game.Boot(random.Next());
        Watch();
    }

    private void Watch()
    {
        line.Reconnect();
        game.World.SceneLoaded += PlanStay;
        game.Http.Sent.Clear();
        (watchdog, renderer) = (new Watchdog(game, line), new Renderer(game.World));
    }

    private void Sit(double until)
    {
        line.Weather = random.Pick(Weather.All);
        Note("sittings", $"the weather is {line.Weather.Name}");
        while (Journal.Seconds < until)
        {
            if (random.Next(line.Weather.Calm) == 0) Disturb();
            Play();
        }

        (line.Weather, line.DownUntil) = (Weather.Fair, 0);
    }

    private void Play()
    {
        monkey.Stays = Journal.Seconds < stayUntil;
        watchdog.Looked(monkey.Act(game.World));

        // Mostly quick, but now and then long enough to see a fight or an ad to its end.
        var isWatching = random.Next(IsHome ? 150 : 50) == 0;
        Wait(isWatching ? random.Next(5, 40) * World.StepsPerSecond : random.Next(line.Weather.LongestThought));
        if (random.Next(40) == 0) Draw();
        if (!game.Device.HasQuit) return;

        game.World.Quit();
        Start();
    }

    private void PlanStay(string scene)
    {
        if (scene is not (Scene.MainGame or Scene.Loading)) stayUntil = Journal.Seconds + random.Pick(Stays);
        else stayUntil = Math.Min(stayUntil, Journal.Seconds + ShortStay);
    }

    private void Disturb()
    {
        switch (random.Next(28))
        {
            case < 12: BeAway(AnySpan()); break;
            case < 18: MoveClock(AnySpan()); break;
            case < 22: MoveClock(-AnySpan()); break;
            case < 25: BeAway(-AnySpan()); break;
            case < 27:
                line.DownUntil = Journal.Seconds + random.Next(2, 30);
                Note("outages", "the line goes down");
                break;
            default:
                Note("kills", "kill the game");
                Start();
                break;
        }
    }

    /// <summary>From a second to six days, as often minutes as hours.</summary>
    private TimeSpan AnySpan() => TimeSpan.FromSeconds(Math.Round(Math.Pow(2, 19 * random.NextDouble())));

    private void BeAway(TimeSpan span)
    {
        Note("pauses", "pause");
        game.World.Pause();
        MoveClock(span);
        game.World.Resume();
    }

    private void MoveClock(TimeSpan span)
    {
        game.Host.Clock.Advance(span);
        Note("clock jumps", FormattableString.Invariant($"the clock moves by {span} to {game.Host.Clock.Now:s}"));
    }

    /// <summary>On a sound line, even a monkey finds the way back to the main screen.</summary>
    private void ComeHome()
    {
        var limit = Journal.Seconds + LongestWayHomeSeconds;
        do
        {
            if (Journal.Seconds > limit) throw new HarnessException($"There is no way out of the scene {game.World.SceneName}.");
            if (!IsHome || game.Device.HasQuit) Play();
            if (IsHome) Wait(QuietSteps);
        }
        while (!IsHome || IsWaiting);

        // An idle fight's report, which shows no spinner, may have been answered in the last step but not yet read.
        while (Journal.Steps - line.LastSentStep < ReadingSteps) Wait(1);
    }

    private void LogInAfresh()
    {
        var (player, isInDoubt, floor) = (game.gm.userInfo.userSeq, line.IsInDoubt, game.gm.iMineFloor);
        var before = Holdings.Of(game.gm, line.LastResources);
        Start();
        for (var steps = 0; !IsHome && steps < QuietSteps; steps++) Wait(1);
        if (isInDoubt || !IsHome || game.gm.userInfo.userSeq != player) return;

        // A mine page left during a floor's save drops the answer, and the game learns of that floor and its ore only now.
        if (game.gm.iMineFloor != floor) return;

        coverage.Count("log-ins compared");
        Holdings.Compare(before, Holdings.Of(game.gm));
    }

    private void Wait(int steps)
    {
        for (var step = 0; step < steps && !game.Device.HasQuit; step++)
        {
            Journal.Steps++;
            line.Deliver(Journal.Seconds);
            game.Step();
            if (game.Host.Faults.Count > 0) throw new HarnessException(game.Host.Faults.First());
            if (Journal.Steps % 10 == 0) watchdog.Check();
        }
    }

    private void Draw()
    {
        coverage.Count("pictures");
        renderer.Draw(surface.Canvas, surface.Canvas.DeviceClipBounds);
        if (game.Audio.Missing.FirstOrDefault() is { } clip) throw new HarnessException($"There is no sound {clip}.");
    }

    private void Note(string deed, string entry)
    {
        coverage.Count(deed);
        Journal.Note(entry);
    }
}
