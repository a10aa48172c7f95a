namespace Fivefold.Game;

/// <summary>The two servers that a build can know.</summary>
public enum ServerMode
{
    Live = 1,
    Test = 2,
}

// How far the log-in has come.
public sealed partial class GameManager
{
    public const int iLoadingMaxCount = 18;

    public ServerMode iTestMode = ServerMode.Live;

    /// <summary>What the gates learnt: the server's version, and its words about the maintenance.</summary>
    public string sLastVer = "", sCheckServerTime = "";

    public int iLoadingCountNow { get; private set; }

    private readonly LoginChain loginChain = new();

    /// <summary>Every feature's hooks, in the order in which they run.</summary>
    internal IReadOnlyList<GameFeature> Features { get; private set; } = [];

    /// <summary>Begins the log-in on the chosen server.</summary>
    public void StartGame()
    {
        iLoadingCountNow = 0;
        Screen<TitleScreen>()?.ShowProgress();
        ShowSpinner(true);
        prefs.IsForTestServer = iTestMode == ServerMode.Test;
        aipUrl = prefs.IsForTestServer ? settings.TestApiUrl : settings.ApiUrl;
        callApi.CheckServer();
    }

    public void CheckNowLoadingCount(string locationMes)
    {
        iLoadingCountNow++;
        Device.Log($"{iLoadingCountNow.ToText()} {locationMes}");
        Screen<TitleScreen>()?.ShowProgress();
    }

    /// <summary>Asks for the log-in's first step, once the account and its language are known.</summary>
    internal void BeginLoginSteps()
    {
        var (request, sender) = loginChain.First;
        Send(request, sender);
    }

    /// <summary>Asks for the log-in's next step, or enters the game after the last.</summary>
    /// <param name="counted">The step was counted on the loading bar as its reply came, before its reply was kept.</param>
    internal void ContinueLogin(LoginStep done, bool counted = false)
    {
        if (loginChain.After(done) is not { } next)
        {
            callApi.FinishLoading();
            return;
        }

        if (!counted) CountLoginStep(done);
        Send(next.Request, next.Sender);
    }

    /// <summary>Moves the loading bar on for a step whose reply has come.</summary>
    internal void CountLoginStep(LoginStep done) =>
        CheckNowLoadingCount(loginChain.LoggedAs(done) ?? callApi.apiCallData.apiType);

    private void StartFeatures()
    {
        Features = GameFeature.AllFor(this);
        foreach (var feature in Features)
        {
            feature.Register(loginChain);
            feature.Start();
        }
    }

    /// <summary>Asks for a new hero: the first one, or a recruit.</summary>
    public void CharacterNewMake(CharacterAction action, int charType, int charSeq = 0, int value = 0)
    {
        // On the main screen the road's own spinner covers the wait; before it, the log-in works the spinner.
        if (iMenu == Page.None) ShowSpinner(true);
        Send(Requests.SetCharacter(action, charSeq, charType, value.ToText()));
    }
}
