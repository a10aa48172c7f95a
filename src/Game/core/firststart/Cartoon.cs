namespace Fivefold.Game;

/// <summary>A page of comic that fades in from black. The layout says which story it tells.</summary>
public sealed class Cartoon : GameComponent, IBackKey
{
    private const float FadeSeconds = 0.9f;

    private double shownAt;

    public void ClickBtnClose()
    {
        Dismiss();
        if (World.SceneName == Scene.Loading) gm.callApi.EndCartoonAni();
        else gm.MoveScene(Scene.MainGame);
    }

    public void OnBackKey() => ClickBtnClose();

    protected override void OnCreate()
    {
        OnTap("BtnClose", ClickBtnClose);
        OnTap("BtnClose2", ClickBtnClose);
    }

    protected override void OnShow()
    {
        shownAt = World.RealTime;
        OnFrame();
    }

    protected override void OnFrame() =>
        Find("DarkAni").Alpha = Math.Max(0, 1 - (float)(World.RealTime - shownAt) / FadeSeconds);
}
