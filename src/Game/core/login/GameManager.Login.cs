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

    /// <summary>Asks for a new hero: the first one, or a recruit.</summary>
    public void CharacterNewMake(CharacterAction action, int charType, int charSeq = 0, int value = 0)
    {
        ShowSpinner(true);
        Send(Requests.SetCharacter(action, charSeq, charType, value.ToText()));
    }
}
