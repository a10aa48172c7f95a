namespace Fivefold.Game;

// The two gates before the log-in (is the server open, is this version current) and the steps that screens ask of it.
public sealed partial class CallApiManager
{
    private const string ServerOpen = "1";

    /// <summary>How long the finished loading bar stays in view, in seconds.</summary>
    private const float LoadedPause = 1;

    public void CheckServer() => StartRoutine(
        Exchange(new HttpRequest(gm.settings.StatusUrlOf(gm.aipUrl)), SendRules.Shared, ServerStatus.Read, StatusArrived));

    public void CheckSeverAppVersion() => Post<GetGoogleStoreAppVersion>(
        new(Api.GetVersionGoogle), SendRules.Shared, store => VersionArrived(store, store.version));

    /// <summary>The version gate of a build for the other store. It waits for the server however long that takes.</summary>
    public void CheckSeveriOSVersion() => Post<GetiOSVersion>(
        new(Api.GetVersion), SendRules.Shared with { Resends = int.MaxValue },
        store => VersionArrived(store, store.versionInfoList.FirstOrDefault()?.version_ios));

    public void EndCartoonAni()
    {
        if (!gm.prefs[Pref.FirstHeroMade])
        {
            Open<SelectCharPop>();
            return;
        }

        gm.ShowSpinner(true);
        Send(Requests.GetUserInfo(), Sender.EndCartoon);
    }

    /// <summary>Logs in when the server expects this very version, and otherwise offers the update.</summary>
    /// <param name="step">How the loading bar names the step: each way of asking has its own name in the log.</param>
    internal void CompareVersion(string? expected, string step = "App Download")
    {
        gm.sLastVer = expected ?? "";
        if (gm.sLastVer != gm.sVer)
        {
            Open<PopDownLoad>();
            return;
        }

        gm.CheckNowLoadingCount(step);
        Send(Requests.LoginPlayer());
    }

    /// <summary>The main scene is built while the finished bar is in view, so that moving there only puts it in place.</summary>
    internal void FinishLoading()
    {
        After(LoadedPause, MoveScene);
        World.PrepareScene(Scene.MainGame);
    }

    private void MoveScene()
    {
        gm.ShowSpinner(false);
        gm.iMenu = Page.None;
        gm.MoveScene(Scene.MainGame);
    }

    private void StatusArrived(ServerStatus server)
    {
        if (server.Error != ErrorCode.None)
        {
            gm.PopupError(server.Error);
        }
        else if (server.Status != ServerOpen)
        {
            gm.sCheckServerTime = server.Maintenance;
            Open<PopServer>();
        }
        else
        {
            gm.CheckNowLoadingCount("not Server Test");
            CheckSeverAppVersion();
        }
    }

    private void VersionArrived(Reply reply, string? version)
    {
        if (reply.Error == ErrorCode.None) CompareVersion(version);
        else gm.PopupError(reply.Error);
    }

    /// <summary>The status file's first two values. It may be written by hand, so it is read by position, not by key.</summary>
    private sealed class ServerStatus : Reply
    {
        public string Status { get; private init; } = "";

        public string Maintenance { get; private init; } = "";

        public static ServerStatus Read(HttpReply file) =>
            file.Body.Split(',').Select(member => member.Split('"').ElementAtOrDefault(3)).ToArray() is [{ } status, .. var rest]
                ? new ServerStatus { Status = status, Maintenance = rest.FirstOrDefault() ?? "" }
                : new ServerStatus { result = (int)ErrorCode.Failed };
    }
}
