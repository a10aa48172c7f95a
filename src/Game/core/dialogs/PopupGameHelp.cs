/*
 * Draws one help page each time the popup opens. GameManager.PopUpHelp stores the wanted page in
 * iHelpPopNum, and OnShow turns its number into a table key, picks a banner for it and fits the
 * scroll view to the text.
 */
namespace Fivefold.Game;

/// <summary>The pages of the help. Page n is the list "help_n" of its table: a title, then the body.</summary>
public enum HelpPage
{
    /// <summary>
    /// The rest count on from here, so their order is part of the table's keys: inserting a page in
    /// the middle would shift the texts of those after it.
    /// </summary>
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
    private const float TallestBody = 600;

    public void ClickBtnClose() => Dismiss();

    protected override void OnCreate() => OnSilentTap("Bg/CloseBtn", ClickBtnClose);

    protected override void OnShow()
    {
        // The D format writes the number, not the name: Mine gives "help_5".
        var page = gm.texts.List("popupGameHelp", $"help_{gm.iHelpPopNum:D}");
        SetText("Bg/txtTitle", page[0]);
        var (place, icon) = BannerOf(gm.iHelpPopNum);
        Find<Image>("Bg/Banner/Place").Src = $"Img/{place}";
        Find<Image>("Bg/Banner/Subject").Src = $"Img/ui#{icon}";

        var (view, body) = (Find<ScrollView>("Bg/ScrollView"), Find<Text>("Bg/ScrollView/Viewport/Content/txtSub"));
        body.Value = page[1];
        // Measured after the text is set: a body 350 high gets a view of 350, one of 900 gets 600
        // and scrolls.
        view.Height = Math.Min(body.Size.Y, TallestBody);
        view.ScrollToTop();
    }

    /// <summary>
    /// Quests has no arm of its own and takes the last one.
    /// </summary>
    private static (string Place, string Icon) BannerOf(HelpPage page) => page switch
    {
        HelpPage.Dungeons => ("DevilLands", "tabDungeon"),
        HelpPage.Crafting => ("rooms#smithy", "tabCraft"),
        HelpPage.Runes => ("runeShrine", "tabRune"),
        HelpPage.Mine => ("Mine/Caves#0", "tabMine"),
        HelpPage.LadderAndPrison => ("Arenas/Prison", "prison"),
        HelpPage.Skills => ("BgBattle/mainTowerBg2", "book"),
        HelpPage.StageRest => ("camp", "clock"),
        HelpPage.Resources => ("rooms#vault", "gift"),
        HelpPage.Tournament => ("Arenas/Colosseum", "trophy"),
        HelpPage.TowerRest => ("BgBattle/EndlessTower_2", "clock"),
        HelpPage.EndlessTower => ("BgBattle/EndlessTower_1", "endless"),
        HelpPage.Clan => ("clanHall", "tabClan"),
        _ => ("BgBattle/mainTowerBg1", "tabQuest"),
    };
}
