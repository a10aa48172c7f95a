namespace Fivefold.Game;

/// <summary>The pages of the main screen.</summary>
public enum Page
{
    /// <summary>The game is still starting.</summary>
    None,
    Quests,
    Dungeons,
    Heroes,
    Crafting,
    Runes,
    Mine,
    Battle,
    Clan,
    Stage,
}

/// <summary>A component on a page's root that lets alarms, quest links and tutorials turn the open page to a tab.</summary>
public interface ITabbedPage
{
    /// <param name="tab">As <see cref="GameManager.iSubMenu"/> counts it.</param>
    void OpenTab(int tab);
}

/// <summary>The tabs that are opened from outside their page.</summary>
public static class PageTab
{
    public const int FirstQuestTab = 1, DailyQuests = 2, MainQuests = 3;
    public const int DevilTower = 1, Raid = 2, Marathon = 3;
    public const int Gear = 1, Skills = 2, Teams = 3, Profile = 4, ItemShop = 5;
    public const int Ladder = 1, Prison = 2, Tournament = 3;
    public const int MyClan = 1, ClanList = 2, ClanWar = 3;
}

// Which page of the main screen is open, and which tab. Until the main screen first shows a page, the log-in works the spinner.
public sealed partial class GameManager
{
    public Page iMenu;

    /// <summary>The tab within the page, and the tab within that, counted from 1.</summary>
    public int iSubMenu = 1, iSubMenu2 = 1;
}
