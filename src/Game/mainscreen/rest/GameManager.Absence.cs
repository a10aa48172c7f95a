namespace Fivefold.Game;

// An absence from the main screen: when the window comes back after a long pause, the heroes' earnings are shown.
public sealed partial class GameManager
{
    /// <summary>The shortest absence for which the heroes' offline gains are fetched.</summary>
    private static readonly TimeSpan LongPause = TimeSpan.FromSeconds(300);

    private DateTime? startPasueTime;

    /// <summary>Asks what the heroes earned while the player was away. The popup that shows it sets time going again.</summary>
    public void CheckPauseTimeGetExp() => Send(
        iStagePosition == StagePosition.Stages
            ? Requests.SetServerUpdate(ServerUpdate.PreviewOfflineGains)
            : Requests.GetTowerOfflineGains(),
        Sender.Resume);

    protected override void OnPause() => startPasueTime = IsOnMainScreen ? Now : null;

    protected override void OnResume()
    {
        var absence = Now - startPasueTime;
        startPasueTime = null;
        if (!IsOnMainScreen || bAdViewMode || !(absence >= LongPause)) return;
        if (Screen<PopOptionLoad>() is { bEnd: true }) return;

        World.TimeScale = 0;
        CheckPauseTimeGetExp();
    }

    private bool IsOnMainScreen => iMenu != Page.None && World.SceneName == Scene.MainGame;
}
