namespace Fivefold.Game;

/// <summary>The shortcuts to the stage panel and the mine. The one whose page is showing is lit.</summary>
public sealed class HotIconPanel : GameComponent
{
    /// <summary>Lights the stage's icon with a click of its own, on top of the page's.</summary>
    public void SetStage()
    {
        Play(Sound.Btn);
        SetIconColor(true, false);
    }

    /// <inheritdoc cref="SetStage"/>
    public void SetMine()
    {
        Play(Sound.Btn);
        SetIconColor(false, true);
    }

    public void SetIconColor(bool isStageActive, bool isMineActive)
    {
        Light("BtnStage", isStageActive);
        Light("BtnMine", isMineActive);
    }

    protected override void OnCreate() => Find("BtnMine").SetActive(gm.mainCon.Has(Page.Mine));

    private void Light(string icon, bool isLit)
    {
        Find($"{icon}/OnImg").SetActive(isLit);
        Find<Text>($"{icon}/Text").Color = World.Content.Theme.Color(isLit ? "gold" : "text");
    }
}
