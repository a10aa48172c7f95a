namespace Fivefold.Game;

/// <summary>The first thing that the player sees. It starts the log-in and shows its progress.</summary>
public sealed class TitleScreen : GameComponent
{
    public void ShowProgress()
    {
        SetText("LoadingBar/Text", $"{gm.iLoadingCountNow.ToText()}/{GameManager.iLoadingMaxCount.ToText()}");
        Find<Bar>("LoadingBar/Bar").Amount = (float)gm.iLoadingCountNow / GameManager.iLoadingMaxCount;
    }

    protected override void OnFirstFrame()
    {
        SetText("TxtVer", "ver " + gm.sVer);
        ShowProgress();
        if (gm.settings.TestApiUrl == "") gm.StartGame();
        else Open<SelectServer>();
    }
}
