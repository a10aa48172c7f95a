namespace Fivefold.Game;

/// <summary>The pages of the help. Page n is the list "help_n" of its table: a title, then the body.</summary>
public enum HelpPage
{
    Quests = 1,
    Dungeons,
    Crafting,
    Runes,
    Mine,
    LadderAndPrison,
    Skills,
    StageRest,
    Resources,
    Tournament,
    TowerRest,
    EndlessTower,
    Clan,
}

/// <summary>Shows the help page that <see cref="GameManager.iHelpPopNum"/> names.</summary>
public sealed class PopupGameHelp : GameComponent
{
    public void ClickBtnClose() => Dismiss();

    protected override void OnCreate() => OnSilentTap("Bg/CloseBtn", ClickBtnClose);

    protected override void OnShow()
    {
        var page = gm.texts.List("popupGameHelp", $"help_{gm.iHelpPopNum:D}");
        SetText("Bg/txtTitle", page[0]);
        SetText("Bg/ScrollView/Viewport/Content/txtSub", page[1]);
        Find<ScrollView>("Bg/ScrollView").ScrollToTop();
    }
}
