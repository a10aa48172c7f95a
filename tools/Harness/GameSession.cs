using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>One device that runs the real game against the real server. Taps wait for the replies that they cause.</summary>
public sealed class GameSession : Driver, IDisposable
{
    private const int LongestChain = 200;

    private readonly Platform platform;
    private readonly bool ownsServer;

    /// <summary>A device on which the game has never run. Change what you need, then <see cref="Start"/>.</summary>
    /// <param name="server">Without one, the session starts its own and stops it at the end.</param>
    public GameSession(TestServer? server = null, string language = "en")
        : this(server ?? new TestServer(), language, ownsServer: server is null) { }

    private GameSession(TestServer server, string language, bool ownsServer)
        : base(NewWorld(NewPlatform(server, language)), server.Clock)
    {
        (Host, this.ownsServer, platform) = (server, ownsServer, World.Platform);
        Settings = new GameSettings(server.BaseUrl);
    }

    public TestServer Host { get; }

    /// <summary>Takes effect at the next <see cref="Start"/>.</summary>
    public GameSettings Settings { get; set; }

    public TestHttp Http => (TestHttp)platform.Http;

    public MemoryPreferences Preferences => (MemoryPreferences)platform.Preferences;

    public TestAudio Audio => (TestAudio)platform.Audio;

    public TestDevice Device => (TestDevice)platform.Device;

    public GameManager gm => World.Get<GameManager>();

    /// <summary>What the alert says, or null while it is closed.</summary>
    public string? Alert => IsShown("PopAlert") ? TextOf("PopAlert/Bg/Subject") : null;

    /// <summary>The code on the fatal error popup, or null while it is closed.</summary>
    public ErrorCode? FatalError => IsShown("PopError") ? gm.sErrorMsg : null;

    public bool IsSpinning => IsShown("PopLoading");

    /// <summary>A new player with the main screen to themselves: no tutorial stands in the way.</summary>
    public static GameSession NewPlayer(HeroClass hero = HeroClass.Warrior, string language = "en", TestServer? server = null)
    {
        var game = new GameSession(server, language).Start();
        game.SkipTutorial();
        return game.ChooseFirstHero(hero);
    }

    /// <summary>A player at a level, with a full team and plenty of everything, in the main scene.</summary>
    public static GameSession AtLevel(int level, string language = "en", TestServer? server = null)
    {
        var game = new GameSession(server, language);
        Profile.Install(game.Preferences, game.Host.Server.CreateProfile(level));
        return game.Start().EnterMain();
    }

    /// <summary>Starts the game, killing it first if it runs. The log-in goes as far as it can without the player.</summary>
    public GameSession Start()
    {
        Boot();
        Settle();
        return this;
    }

    /// <summary>Starts the game without taking a step.</summary>
    public void Boot(int seed = 1)
    {
        (World, Device.HasQuit) = (NewWorld(platform, seed), false);
        GameStart.Boot(World, Settings);
    }

    /// <summary>Taps through the comic and the choice of a hero, into the main scene.</summary>
    public GameSession ChooseFirstHero(HeroClass hero)
    {
        Tap("Cartoon/BtnClose");
        Tap($"SelectCharPop/CharList/Btn_{hero:D}");
        Tap("SelectCharPop/BtnMake");
        return EnterMain();
    }

    /// <summary>Kills the game and plays it back to the main scene, with the same preferences.</summary>
    public GameSession Restart() => Start().EnterMain();

    public GameSession EnterMain()
    {
        WaitForScene(Scene.MainGame);
        if (IsShown("RestExp") || IsShown("RestTower")) World.Get<ResetPopup>().ClickCloseExp();
        Settle();
        return this;
    }

    public void WaitForScene(string scene, double atMostSeconds = 60)
    {
        RunUntil(() => World.SceneName == scene, atMostSeconds, $"the scene {scene}");
        Settle();
    }

    /// <summary>Steps until a step sends nothing more, so that every reply and the chain behind it has been handled.</summary>
    public void Settle()
    {
        for (var step = 0; step < LongestChain; step++)
        {
            var sent = Http.Sent.Count;
            Step();
            if (Host.Faults.FirstOrDefault() is { } fault) throw new HarnessException(fault);
            if (Http.Sent.Count == sent) return;
        }

        throw new HarnessException($"The game keeps sending {Http.Sent[^1].Url}.");
    }

    /// <summary>Leaves the game in the background for a while.</summary>
    public void BeAway(TimeSpan span)
    {
        World.Pause();
        Host.Clock.Advance(span);
        World.Resume();
        Settle();
    }

    /// <summary>Changes the stored player behind the game's back.</summary>
    public void Edit(Action<Server.Player> change) =>
        Host.Server.Edit(realm => change(Server.Accounts.PlayerOf(realm, gm.prefs[Pref.UserId])!));

    /// <summary>The bodies sent to an action so far, oldest first.</summary>
    public List<string> Sent(string action) =>
        [.. Http.Sent.Where(request => IsFor(request, action)).Select(request => request.Body ?? "")];

    /// <summary>Answers the next requests to an action in the server's place.</summary>
    public void Answer(string action, HttpReply reply, int times = 1)
    {
        var earlier = Http.Intercept;
        Http.Intercept = request => earlier?.Invoke(request) ?? (IsFor(request, action) && times-- > 0 ? reply : null);
    }

    public void Refuse(string action, ErrorCode code, int times = 1) =>
        Answer(action, new HttpReply(200, Wire.Write(new Reply { result = (int)code })), times);

    /// <summary>Loses the next requests to an action before they reach the server.</summary>
    public void Drop(string action, int times = 1) => Answer(action, HttpReply.ConnectionError, times);

    /// <summary>Lets the next request to an action reach the server, and loses the reply, or puts another in its place.</summary>
    public void LoseReply(string action, HttpReply? instead = null)
    {
        var (earlier, isLost) = (Http.Intercept, false);
        Http.Intercept = request =>
        {
            if (isLost || !IsFor(request, action)) return earlier?.Invoke(request);

            isLost = true;
            TestHttp.Forward(request);
            return instead ?? HttpReply.ConnectionError;
        };
    }

    /// <summary>Keeps the replies to an action on their way until <see cref="Release"/>.</summary>
    public void Hold(string action) => Http.Hold = request => IsFor(request, action);

    public void Release()
    {
        Http.Release();
        Settle();
    }

    public void Dispose()
    {
        if (ownsServer) Host.Dispose();
    }

    protected override void AfterInput() => Settle();

    private static bool IsFor(HttpRequest request, string action) =>
        request.Url.EndsWith("/" + action, StringComparison.Ordinal);

    private static World NewWorld(Platform platform, int seed = 1) =>
        new(platform, Content.Packaged, new Random(seed), typeof(GameStart).Assembly);

    private static Platform NewPlatform(TestServer server, string language) => new(
        new TestHttp(), new MemoryPreferences(), new TestAudio(Content.Packaged), new TestDevice { SystemLanguage = language },
        server.Clock);
}
