namespace Fivefold.Game;

/// <summary>The first thing that the player sees. It starts the log-in and shows its progress.</summary>
public sealed class TitleScreen : GameComponent
{
    /// <summary>A refusal ends the log-in, and behind its message there would be nothing left to tap.</summary>
    public void OfferRetry() => Find("BtnRetry").Show();

    public void ShowProgress()
    {
        Find("BtnRetry").Hide();
        SetText("LoadingBar/Text", $"{gm.iLoadingCountNow.ToText()}/{GameManager.iLoadingMaxCount.ToText()}");
        Find<Bar>("LoadingBar/Bar").Amount = (float)gm.iLoadingCountNow / GameManager.iLoadingMaxCount;
    }

    protected override void OnCreate() => OnTap("BtnRetry", gm.StartGame);

    protected override void OnFirstFrame()
    {
        SetText("TxtVer", "ver " + gm.sVer);
        ShowProgress();
        if (gm.settings.TestApiUrl == "") gm.StartGame();
        else Open<SelectServer>();
    }
}
