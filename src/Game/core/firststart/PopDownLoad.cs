namespace Fivefold.Game;

/// <summary>Says that the server expects another version. The player can fetch it, or play on.</summary>
public sealed class PopDownLoad : GameComponent, IBackKey
{
    private Routine? login;

    public void ClickClose() => gm.Device.OpenLink(gm.settings.StoreUrl);

    public void ClickContinue()
    {
        if (World.SceneName != Scene.Loading)
        {
            PlayOn();
        }
        else if (login is not { IsOver: false })
        {
            gm.CheckNowLoadingCount("ClickContinue");
            login = Send(Requests.LoginPlayer());
        }
    }

    public void OffThisPanel() => Hide();

    public void OnBackKey() => ClickContinue();

    protected override void OnCreate()
    {
        // Neither button clicks: one leaves for the store, the other goes on with the log-in.
        OnSilentTap("Bg/BtnClose", ClickClose).SetActive(gm.settings.StoreUrl != "");
        OnSilentTap("Bg/BtnContinue", ClickContinue);
    }

    protected override void OnShow() => Find<Text>("Bg/Subject").Literal =
        $"{gm.Text(VersionUpgradeText.YourVersion)}: {gm.sVer}\n{gm.Text(VersionUpgradeText.LatestVersion)}: {gm.sLastVer}";

    // The idle battle stops itself and the clock when it opens this notice. A fresh main scene starts both again.
    private void PlayOn()
    {
        World.TimeScale = 1;
        gm.MoveScene(Scene.MainGame);
        Hide();
    }
}
